using System.Numerics;
using System.Runtime.InteropServices;

namespace SkullStudy;

/// <summary>
/// The procedural model kept in a file of the data folder, so that a later start reads it in milliseconds instead of
/// building it again on every core for a second or more. The file is bound to the build of the app that wrote it (the
/// version ids of the assemblies that make the model, which change with any change of that code): another build's file
/// is ignored and written again. Everything read is checked (sizes against what is left of the file, every triangle's
/// corners against its mesh), so a damaged or foreign file is ignored too, never half used.
/// </summary>
public static class SkullModelCache
{
    /// <summary>Where the model is kept, inside the data folder.</summary>
    public const string RelativePath = "Cache/skull-model.bin";

    private const uint Magic = 0x4D4B5353; // "SSKM"
    private const int FormatVersion = 1;

    /// <summary>
    /// What a file must carry to be read: the version ids of the assemblies whose code makes the model (this one and the
    /// engine's mesh operations). Both count, since a change inside the engine alone need not rebuild this assembly.
    /// </summary>
    public static Guid BuildKey { get; } = KeyOf(typeof(SkullModelCache).Assembly, typeof(SkullStudy.Platform.Mesh).Assembly);

    private static Guid KeyOf(params System.Reflection.Assembly[] assemblies)
    {
        var bytes = assemblies.SelectMany(a => a.ManifestModule.ModuleVersionId.ToByteArray()).ToArray();
        return new Guid(System.Security.Cryptography.SHA256.HashData(bytes).AsSpan(0, 16));
    }

    /// <summary>The model in the file, or null when there is none, or it is another build's, damaged or unreadable.</summary>
    public static SkullModelData? TryRead(string path, IReadOnlyDictionary<string, Vector3> explodeOffsets, Guid? key = null)
    {
        if (!BitConverter.IsLittleEndian) return null;
        try
        {
            if (!File.Exists(path)) return null;
            byte[] bytes = File.ReadAllBytes(path);
            var reader = new Reader(bytes);
            if (reader.UInt() != Magic || reader.Int() != FormatVersion || reader.Guid() != (key ?? BuildKey)) return null;
            int count = reader.Count(1 << 16);
            var pieces = new List<ModelPiece>(count);
            for (int i = 0; i < count; i++)
            {
                string path_ = reader.String();
                string bone = reader.String();
                int kind = reader.Int();
                if (!Enum.IsDefined((PieceKind)kind)) return null;
                var centre = reader.Vector();
                var mesh = reader.Mesh();
                var exploded = reader.Bool() ? reader.Mesh() : null;
                pieces.Add(new ModelPiece(path_, mesh, bone, (PieceKind)kind, centre) { ExplodedMesh = exploded });
            }
            if (!reader.AtEnd) return null;
            return new SkullModelData(pieces, explodeOffsets);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Writes the model to the file (through a temporary file, so that a reader never sees half of it).</summary>
    public static void Write(SkullModelData model, string path, Guid? key = null)
    {
        if (!BitConverter.IsLittleEndian) return;
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        string temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            using (var w = new BinaryWriter(stream))
            {
                w.Write(Magic);
                w.Write(FormatVersion);
                w.Write((key ?? BuildKey).ToByteArray());
                w.Write(model.Pieces.Count);
                foreach (var p in model.Pieces)
                {
                    w.Write(p.Path);
                    w.Write(p.Bone);
                    w.Write((int)p.Kind);
                    WriteVector(w, p.Centre);
                    WriteMesh(w, p.Mesh);
                    w.Write(p.ExplodedMesh != null);
                    if (p.ExplodedMesh != null) WriteMesh(w, p.ExplodedMesh);
                }
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    private static void WriteVector(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static void WriteMesh(BinaryWriter w, ModelMesh m)
    {
        w.Write(m.Positions.Length);
        w.Write(MemoryMarshal.AsBytes(m.Positions.AsSpan()));
        // Normals may be missing (an empty array) or one per position.
        w.Write(m.Normals.Length);
        w.Write(MemoryMarshal.AsBytes(m.Normals.AsSpan()));
        w.Write(m.Indices.Length);
        w.Write(MemoryMarshal.AsBytes(m.Indices.AsSpan()));
    }

    /// <summary>Reads the file's parts, checking each size against what is left; any fault throws FormatException.</summary>
    private sealed class Reader(byte[] bytes)
    {
        private int at;

        public bool AtEnd => at == bytes.Length;

        private ReadOnlySpan<byte> Take(int n)
        {
            if (n < 0 || n > bytes.Length - at) throw new FormatException("The model file ends early.");
            var span = bytes.AsSpan(at, n);
            at += n;
            return span;
        }

        public uint UInt() => BitConverter.ToUInt32(Take(4));

        public int Int() => BitConverter.ToInt32(Take(4));

        public bool Bool() => Take(1)[0] switch
        {
            0 => false,
            1 => true,
            _ => throw new FormatException("Not a flag."),
        };

        public Guid Guid() => new(Take(16));

        public int Count(int most)
        {
            int n = Int();
            return n < 0 || n > most ? throw new FormatException("A count out of range.") : n;
        }

        public Vector3 Vector() => MemoryMarshal.Read<Vector3>(Take(12));

        public string String()
        {
            // BinaryWriter's length prefix: 7 bits a byte, lowest first.
            int length = 0;
            for (int shift = 0; ; shift += 7)
            {
                if (shift > 28) throw new FormatException("A string's length is out of range.");
                byte b = Take(1)[0];
                length |= (b & 0x7F) << shift;
                if ((b & 0x80) == 0) break;
            }
            return System.Text.Encoding.UTF8.GetString(Take(length));
        }

        private T[] Array<T>(int most) where T : struct
        {
            int n = Count(most);
            var result = new T[n];
            Take(n * Marshal.SizeOf<T>()).CopyTo(MemoryMarshal.AsBytes(result.AsSpan()));
            return result;
        }

        public ModelMesh Mesh()
        {
            const int Most = 1 << 24;
            var positions = Array<Vector3>(Most);
            var normals = Array<Vector3>(Most);
            var indices = Array<int>(Most * 3);
            if (normals.Length != 0 && normals.Length != positions.Length) throw new FormatException("Normals do not match.");
            if (indices.Length % 3 != 0) throw new FormatException("A triangle is cut short.");
            foreach (int i in indices)
                if ((uint)i >= (uint)positions.Length) throw new FormatException("A corner outside its mesh.");
            return new ModelMesh(positions, normals, indices);
        }
    }
}
