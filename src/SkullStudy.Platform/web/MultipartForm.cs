namespace SkullStudy.Platform;

/// <summary>A multipart form: text fields and file parts, sent in the order they were added.</summary>
public sealed class MultipartForm
{
    internal readonly List<Part> parts = new();

    public void AddField(string name, string value) => parts.Add(new Part(name, value, null, null, null));

    public void AddBinaryData(string name, byte[] bytes, string fileName, string contentType) =>
        parts.Add(new Part(name, null, bytes, fileName, contentType));

    internal sealed record Part(string name, string? value, byte[]? bytes, string? fileName, string? contentType);
}
