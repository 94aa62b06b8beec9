using System.Formats.Nrbf;
using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// The question bank file: an MS-NRBF stream of one "QuizQuestions" class record. Written record by record by our
/// own writer; read with the platform's payload decoder, which only parses records and never resolves or loads a
/// type named in the stream, so a downloaded file can at worst be refused.
/// </summary>
public static class BankStream
{
    /// <summary>The library the root class is said to live in. Readers ignore it.</summary>
    public const string LibraryName = "SkullStudy, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string RootClassName = "QuizQuestions";

    public const string StringListTypeName =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    /// <summary>No bank comes near this; anything larger is refused before it is parsed.</summary>
    public const int MaxStreamBytes = 64 * 1024 * 1024;

    // A list's capacity may exceed its entries, and null runs make long arrays cheap to declare, so an array may be
    // longer than the stream, but never by more than this floor allows.
    private const int MinArrayLengthLimit = 1 << 16;

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int CategoriesId = 3;
    private const int QuestionsId = 4;
    private const int CategoryItemsId = 5;
    private const int QuestionItemsId = 6;
    private const int FirstStringId = 7;

    private static readonly PayloadOptions DecoderOptions = new() { UndoTruncatedTypeNames = false };

    public static byte[] Write(BankContents bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        var w = new NrbfWriter(EstimateSize(bank));
        w.Header(RootId);
        w.Library(LibraryId, LibraryName);

        w.Byte(NrbfWriter.ClassWithMembersAndTypes);
        w.Int32(RootId);
        w.String(RootClassName);
        w.Int32(3);
        w.String("versionNumber");
        w.String("categories");
        w.String("questions");
        w.Byte(NrbfWriter.BinaryTypePrimitive);
        w.Byte(NrbfWriter.BinaryTypeSystemClass);
        w.Byte(NrbfWriter.BinaryTypeSystemClass);
        w.Byte(NrbfWriter.PrimitiveSingle);
        w.String(StringListTypeName);
        w.String(StringListTypeName);
        w.Int32(LibraryId);
        w.Single(bank.versionNumber);
        w.Reference(CategoriesId);
        w.Reference(QuestionsId);

        // The first list carries the metadata of the list class; the second one points back at it.
        w.Byte(NrbfWriter.SystemClassWithMembersAndTypes);
        w.Int32(CategoriesId);
        w.String(StringListTypeName);
        w.Int32(3);
        w.String("_items");
        w.String("_size");
        w.String("_version");
        w.Byte(NrbfWriter.BinaryTypeStringArray);
        w.Byte(NrbfWriter.BinaryTypePrimitive);
        w.Byte(NrbfWriter.BinaryTypePrimitive);
        w.Byte(NrbfWriter.PrimitiveInt32);
        w.Byte(NrbfWriter.PrimitiveInt32);
        WriteListValues(w, CategoryItemsId, bank.categories.Count);

        w.Byte(NrbfWriter.ClassWithId);
        w.Int32(QuestionsId);
        w.Int32(CategoriesId);
        WriteListValues(w, QuestionItemsId, bank.questions.Count);

        var written = new Dictionary<string, int>(StringComparer.Ordinal);
        int nextId = FirstStringId;
        WriteItems(w, CategoryItemsId, bank.categories, written, ref nextId);
        WriteItems(w, QuestionItemsId, bank.questions, written, ref nextId);
        w.End();
        return w.ToArray();
    }

    /// <summary>Reads a bank file. Never throws: a stream that is not a bank gives false and the reason.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out BankContents? bank, out string error)
    {
        bank = null;
        if (bytes.Length > MaxStreamBytes)
        {
            error = $"The stream is {bytes.Length} bytes long, more than a bank may be.";
            return false;
        }
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            error = "The stream does not begin with a binary serialization header.";
            return false;
        }
        try
        {
            int arrayLimit = Math.Max(MinArrayLengthLimit, bytes.Length);
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            SerializationRecord root = NrbfDecoder.Decode(stream, DecoderOptions);
            if (root is not ClassRecord record || record.TypeName.FullName != RootClassName)
            {
                error = $"The root record is {Describe(root)}, not a {RootClassName} record.";
                return false;
            }
            if (!record.HasMember("versionNumber"))
            {
                error = "The bank record has no versionNumber.";
                return false;
            }
            float version = record.GetSingle("versionNumber");
            if (!TryReadList(record, "categories", arrayLimit, out var categories, out error)) return false;
            if (!TryReadList(record, "questions", arrayLimit, out var questions, out error)) return false;
            bank = new BankContents(version, categories, questions);
            error = "";
            return true;
        }
        catch (Exception ex)
        {
            // The decoder reports malformed, truncated and inconsistent streams by throwing; none of that is ours to
            // propagate, the caller only needs to know the bytes are not a bank.
            error = $"The stream is not a valid bank: {ex.GetType().Name}: {ex.Message}";
            return false;
        }
    }

    private static bool TryReadList(ClassRecord record, string member, int arrayLimit, out string[] entries, out string error)
    {
        entries = [];
        if (!record.HasMember(member))
        {
            error = $"The bank record has no {member} member.";
            return false;
        }
        ClassRecord? list = record.GetClassRecord(member);
        if (list == null)
        {
            error = $"The bank's {member} list is null.";
            return false;
        }
        if (!list.HasMember("_items") || !list.HasMember("_size"))
        {
            error = $"The bank's {member} is not a list of texts.";
            return false;
        }
        int size = list.GetInt32("_size");
        if (size < 0)
        {
            error = $"The bank's {member} list has a negative size.";
            return false;
        }
        ArrayRecord? items = list.GetArrayRecord("_items");
        if (items == null)
        {
            if (size == 0)
            {
                error = "";
                return true;
            }
            error = $"The bank's {member} list has no items.";
            return false;
        }
        if (items is not SZArrayRecord<string> strings)
        {
            error = $"The bank's {member} items are not an array of texts.";
            return false;
        }
        if (strings.Length > arrayLimit)
        {
            error = $"The bank's {member} array declares {strings.Length} entries, too many for a stream of this size.";
            return false;
        }
        if (size > strings.Length)
        {
            error = $"The bank's {member} list counts {size} entries but holds {strings.Length}.";
            return false;
        }
        string?[] all = strings.GetArray();
        entries = new string[size];
        for (int i = 0; i < size; i++)
        {
            if (all[i] is not { } text)
            {
                error = $"The bank's {member} list has a null entry at {i}.";
                return false;
            }
            entries[i] = text;
        }
        error = "";
        return true;
    }

    private static string Describe(SerializationRecord record) => record is ClassRecord c
        ? $"the class \"{c.TypeName.FullName}\""
        : $"a {record.RecordType} record";

    private static void WriteListValues(NrbfWriter w, int itemsId, int count)
    {
        w.Reference(itemsId);
        w.Int32(count);
        w.Int32(count);
    }

    private static void WriteItems(NrbfWriter w, int arrayId, IReadOnlyList<string> items,
        Dictionary<string, int> written, ref int nextId)
    {
        int capacity = Capacity(items.Count);
        w.Byte(NrbfWriter.ArraySingleString);
        w.Int32(arrayId);
        w.Int32(capacity);
        foreach (string item in items)
        {
            ArgumentNullException.ThrowIfNull(item, nameof(items));
            if (written.TryGetValue(item, out int id))
            {
                w.Reference(id);
            }
            else
            {
                written.Add(item, nextId);
                w.ObjectString(nextId++, item);
            }
        }
        w.Nulls(capacity - items.Count);
    }

    /// <summary>The capacity a list grown one entry at a time ends up with.</summary>
    private static int Capacity(int count) => count switch
    {
        0 => 0,
        <= 4 => 4,
        > 1 << 30 => count,
        _ => (int)BitOperations.RoundUpToPowerOf2((uint)count),
    };

    private static int EstimateSize(BankContents bank)
    {
        long size = 512;
        foreach (string s in bank.categories) size += s.Length + 10;
        foreach (string s in bank.questions) size += s.Length + 10;
        return (int)Math.Min(size, int.MaxValue / 2);
    }
}
