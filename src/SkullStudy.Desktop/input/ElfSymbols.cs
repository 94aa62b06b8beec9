/*
 * Looks up function offsets by walking a library file's bytes: the file header leads to the
 * section headers, each symbol table section links to the section holding its names, and every
 * named function is compared with the wanted set. It keeps no state. Data that fails a check is
 * skipped or ends the search, so callers must test for each name they need.
 */
using System.Buffers.Binary;
using System.Text;

namespace SkullStudy.Desktop;

/// <summary>
/// Reads the function symbols of a 64-bit little-endian ELF shared library from its full symbol table (".symtab"),
/// which also lists the functions the library keeps to itself. Values are offsets from the library's load base.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableSection = 2; // SHT_SYMTAB
    private const int FunctionSymbol = 2;     // STT_FUNC

    /// <summary>The offsets of the wanted function names that the file defines; missing names are left out.</summary>
    public static Dictionary<string, ulong> Find(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var span = file.AsSpan();
        // "\x7FELF", 64-bit (2), little-endian (1).
        if (span.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F'
            || span[4] != 2 || span[5] != 1)
            return found;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        // The whole section header table must lie in the file: 40 entries of 64 bytes need 2560
        // bytes from its start.
        if (entrySize < 64 || sectionsAt == 0 || sectionsAt + (ulong)(entrySize * count) > (ulong)span.Length) return found;

        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (int s = 0; s < count; s++)
        {
            var header = span.Slice((int)sectionsAt + s * entrySize, entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            ulong symbolSize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            // A 64-bit symbol record takes 24 bytes. Larger records are stepped over by their
            // stated size, and refusing smaller ones also keeps a size of zero from looping
            // forever below.
            if (symbolSize < 24 || link >= count || offset + size > (ulong)span.Length) continue;
            var strings = span.Slice((int)sectionsAt + link * entrySize, entrySize);
            ulong stringsAt = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            ulong stringsSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (stringsAt + stringsSize > (ulong)span.Length) continue;
            var table = span.Slice((int)stringsAt, (int)stringsSize);

            for (ulong at = offset; at + symbolSize <= offset + size; at += symbolSize)
            {
                var sym = span.Slice((int)at, (int)symbolSize);
                // The low four bits hold the type and the high four the binding, so local (0x02)
                // and global (0x12) functions both pass.
                if ((sym[4] & 0xF) != FunctionSymbol) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                // Functions imported from elsewhere have no address in this file.
                if (value == 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (nameAt <= 0 || nameAt >= table.Length) continue;
                int end = table[nameAt..].IndexOf((byte)0);
                // Negative when no terminator follows, zero for an empty name.
                if (end <= 0) continue;
                string name = Encoding.ASCII.GetString(table.Slice(nameAt, end));
                // The first definition wins when a name occurs more than once.
                if (wanted.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }
}
