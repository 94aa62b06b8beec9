/*
 * Builds the byte stream that BankStream.Write assembles one record at a time. The record methods
 * put a type byte first and then their fields, and all output goes through Reserve, which grows
 * the shared buffer and advances the length. Nothing here checks the order of records or that a
 * referenced id gets defined; the caller must call Header first, End last, and keep ids
 * consistent.
 */
using System.Buffers.Binary;
using System.Text;

namespace SkullStudy.Platform;

/// <summary>
/// Appends MS-NRBF records to a growing buffer. Only the handful of record kinds the bank file needs; every value is
/// little-endian and every string is length-prefixed UTF-8 with a 7-bit encoded length.
/// </summary>
internal sealed class NrbfWriter
{
    internal const byte SerializedStreamHeader = 0;
    internal const byte ClassWithId = 1;
    internal const byte SystemClassWithMembersAndTypes = 4;
    internal const byte ClassWithMembersAndTypes = 5;
    internal const byte BinaryObjectString = 6;
    internal const byte MemberReference = 9;
    internal const byte ObjectNull = 10;
    internal const byte MessageEnd = 11;
    internal const byte BinaryLibrary = 12;
    internal const byte ObjectNullMultiple256 = 13;
    internal const byte ObjectNullMultiple = 14;
    internal const byte ArraySingleString = 17;

    internal const byte BinaryTypePrimitive = 0;
    internal const byte BinaryTypeSystemClass = 3;
    internal const byte BinaryTypeStringArray = 6;

    internal const byte PrimitiveInt32 = 8;
    internal const byte PrimitiveSingle = 11;

    /// <summary>
    /// Only the first length bytes are output; the rest is spare room.
    /// </summary>
    private byte[] buffer;
    private int length;

    public NrbfWriter(int initialCapacity = 256) => buffer = new byte[Math.Max(16, initialCapacity)];

    public int Length => length;

    public byte[] ToArray() => buffer.AsSpan(0, length).ToArray();

    public void Byte(byte value) => Reserve(1)[0] = value;

    public void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void Single(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    /// <summary>A LengthPrefixedString: the UTF-8 byte count in 7-bit groups, then the bytes.</summary>
    public void String(string value)
    {
        // The prefix counts UTF-8 bytes, not chars, so it must be computed before the text is
        // encoded.
        int count = Encoding.UTF8.GetByteCount(value);
        uint n = (uint)count;
        while (n >= 0x80)
        {
            // The high bit says another group follows, lowest group first: 300 gives 0xAC, then
            // 0x02.
            Byte((byte)(n | 0x80));
            n >>= 7;
        }
        Byte((byte)n);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    public void Header(int rootId)
    {
        // After the root id come header id -1 and format version 1.0.
        Byte(SerializedStreamHeader);
        Int32(rootId);
        Int32(-1);
        Int32(1);
        Int32(0);
    }

    public void Library(int libraryId, string name)
    {
        Byte(BinaryLibrary);
        Int32(libraryId);
        String(name);
    }

    public void Reference(int idRef)
    {
        Byte(MemberReference);
        Int32(idRef);
    }

    public void ObjectString(int objectId, string value)
    {
        Byte(BinaryObjectString);
        Int32(objectId);
        String(value);
    }

    /// <summary>A run of nulls in the shortest form the format has for it.</summary>
    public void Nulls(int count)
    {
        // A list that fills its capacity has no nulls to pad, so no record is written.
        if (count <= 0) return;
        if (count == 1)
        {
            Byte(ObjectNull);
        }
        else if (count < 256)
        {
            // The count must fit one byte here: 3 spare slots give bytes 13 and 3, while 256 would
            // wrap to 0.
            Byte(ObjectNullMultiple256);
            Byte((byte)count);
        }
        else
        {
            Byte(ObjectNullMultiple);
            Int32(count);
        }
    }

    public void End() => Byte(MessageEnd);

    /// <summary>
    /// Fill the returned span before reserving again, since growth moves the data to a new array
    /// and leaves older spans on the old one.
    /// </summary>
    private Span<byte> Reserve(int count)
    {
        if (length + count > buffer.Length)
        {
            int size = Math.Max(buffer.Length * 2, length + count);
            Array.Resize(ref buffer, size);
        }
        var span = buffer.AsSpan(length, count);
        length += count;
        return span;
    }
}
