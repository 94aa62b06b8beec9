using System.Buffers.Binary;

namespace SkullStudy.Desktop.Tests;

/// <summary>Reads the size of a PNG file from its header.</summary>
internal static class PngFile
{
    public static (int width, int height) Size(string path)
    {
        byte[] head = new byte[24];
        using var f = File.OpenRead(path);
        f.ReadExactly(head);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, head[..4]);
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
