using System.Text.Json.Serialization;

namespace SkullStudy.Service;

/// <summary>Reply of the bank upload: the app judges only the status, a person reads "msg".</summary>
internal sealed record UploadReply
{
    [JsonPropertyName("success")] public required string Success { get; init; }
    [JsonPropertyName("msg")] public required string Msg { get; init; }
    [JsonPropertyName("upload_id")] public long? UploadId { get; init; }
    [JsonPropertyName("version_number")] public float? VersionNumber { get; init; }

    /// <summary>With a refusal for the version: the version the server serves.</summary>
    [JsonPropertyName("served_version")] public float? ServedVersion { get; init; }

    public static UploadReply Refused(string msg) => new() { Success = "false", Msg = msg };
}
