/*
 * Checks that question banks survive writing and reading, that the platform's NRBF decoder accepts
 * the written bytes, and that unsuitable input is refused. BankStream.Write supplies the regular
 * streams, while HandMadeBank and NrbfWriter lay out records that Write would not produce. The
 * reader reports failure through its return value, a null bank and an error text, so the refusal
 * tests expect no exception.
 */
using System.Formats.Nrbf;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Formats;

public class BankStreamTests
{
    /// <summary>
    /// The rows cover empty lists, a single item, a text repeated within and across the lists, and
    /// 300 questions beside a category with non-ASCII letters.
    /// </summary>
    public static TheoryData<float, string[], string[]> Banks => new()
    {
        { 0f, [], [] },
        { 1f, ["Sutures"], [] },
        { 1.1f, ["Sutures", "Landmarks", "Foramina"], ["q1|", "q2|", "q1|", "Sutures"] },
        { 12.7f, ["Ünïcødé – 頭蓋骨"], Enumerable.Range(0, 300).Select(i => $"Q{i % 7}|Answer {i}|").ToArray() },
    };

    [Theory]
    [MemberData(nameof(Banks))]
    public void WrittenBankReadsBack(float version, string[] categories, string[] questions)
    {
        byte[] bytes = BankStream.Write(new BankContents(version, categories, questions));

        Assert.True(BankStream.TryRead(bytes, out var bank, out string error), error);
        // Exact equality is right here, because the version is stored as a single and is not
        // rounded.
        Assert.Equal(version, bank!.versionNumber);
        Assert.Equal(categories, bank.categories);
        Assert.Equal(questions, bank.questions);
    }

    [Theory]
    [MemberData(nameof(Banks))]
    public void WrittenBankIsAWellFormedStreamForThePlatformDecoder(float version, string[] categories, string[] questions)
    {
        byte[] bytes = BankStream.Write(new BankContents(version, categories, questions));

        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes), out var records);
        Assert.Equal("QuizQuestions", root.TypeName.FullName);
        Assert.Equal(BankStream.LibraryName, root.TypeName.AssemblyName!.FullName);
        Assert.Equal(["versionNumber", "categories", "questions"], root.MemberNames);
        Assert.Equal(version, root.GetSingle("versionNumber"));
        var categoryList = root.GetClassRecord("categories")!;
        var questionList = root.GetClassRecord("questions")!;
        // The first list record carries the full type description; the second is a ClassWithId
        // record that borrows it by id. That is why the two record types differ although the type
        // names agree.
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, categoryList.RecordType);
        Assert.Equal(SerializationRecordType.ClassWithId, questionList.RecordType);
        Assert.StartsWith("System.Collections.Generic.List`1[[System.String", categoryList.TypeName.FullName);
        Assert.Equal(questionList.TypeName.FullName, categoryList.TypeName.FullName);
        AssertList(categoryList, categories);
        AssertList(questionList, questions);
        Assert.Contains(records.Values, r => r.RecordType == SerializationRecordType.BinaryLibrary);
    }

    /// <summary>
    /// Checks the stored form of a List&lt;string&gt;: a used size, a backing array that may be
    /// longer, and nulls in the unused tail.
    /// </summary>
    private static void AssertList(ClassRecord list, string[] expected)
    {
        Assert.Equal(expected.Length, list.GetInt32("_size"));
        var items = (SZArrayRecord<string>)list.GetArrayRecord("_items")!;
        string?[] all = items.GetArray();
        // Capacity is zero for no items, otherwise the next power of two but at least 4: 1 gives
        // 4, 3 gives 4 and 300 gives 512.
        int capacity = expected.Length == 0 ? 0 : Math.Max(4, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)expected.Length));
        Assert.Equal(capacity, all.Length);
        Assert.Equal(expected, all.Take(expected.Length));
        Assert.All(all.Skip(expected.Length), Assert.Null);
    }

    [Fact]
    public void EqualTextsAreWrittenOnceAndReferenced()
    {
        string[] questions = Enumerable.Repeat("the same question text, long enough to notice", 50).ToArray();
        byte[] once = BankStream.Write(new BankContents(1f, [], questions.Take(1).ToArray()));
        byte[] fifty = BankStream.Write(new BankContents(1f, [], questions));

        // A reference takes 5 bytes, one for the record type and four for the id, so 50 of them
        // add at most 250, with 8 to spare. Repeating the 45-character text 49 times would add
        // over 2000.
        Assert.True(fifty.Length < once.Length + 50 * 5 + 8);
        Assert.True(BankStream.TryRead(fifty, out var bank, out _));
        Assert.Equal(questions, bank!.questions);
    }

    [Fact]
    public void HandMadeStreamWithReferencesNullRunsAndOtherLibraryReads()
    {
        // Categories: a string, a null, then a reference to a string that only comes later in the questions array.
        var categories = HandMadeBank.Array(5, 3, w =>
        {
            w.ObjectString(20, "Bones");
            // Object 21 is only defined in the questions array, so references can be resolved only
            // after later records have been read.
            w.Reference(21);
            w.Nulls(1);
        });
        // Questions: capacity 600 with every kind of null run after the entries.
        var questions = HandMadeBank.Array(6, 600, w =>
        {
            w.ObjectString(21, "Sutures");
            w.Reference(20);
            w.Reference(21);
            // Three entries and 1 + 200 + 396 nulls fill the declared 600 slots exactly. A run of
            // 200 fits the format's one-byte count, and 396 needs the four-byte one.
            w.Nulls(1);
            w.Nulls(200);
            w.Nulls(396);
        });
        // The sizes 2 and 3 count the entries in use, not the array lengths of 3 and 600.
        byte[] bytes = HandMadeBank.Build(categories, 2, questions, 3);

        Assert.True(BankStream.TryRead(bytes, out var bank, out string error), error);
        Assert.Equal(3.5f, bank!.versionNumber);
        Assert.Equal(["Bones", "Sutures"], bank.categories);
        Assert.Equal(["Sutures", "Bones", "Sutures"], bank.questions);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    public void ListsAsLibraryClassesAndExactCapacitiesRead(bool listsAsClass, int spare)
    {
        // With no spare slot the array length is 1, a capacity that BankStream.Write would not
        // choose, since it starts at 4.
        var categories = HandMadeBank.Array(5, 1 + spare, w => { w.ObjectString(8, "A"); w.Nulls(spare); });
        var questions = HandMadeBank.Array(6, 0, _ => { });
        byte[] bytes = HandMadeBank.Build(categories, 1, questions, 0, listsAsClass: listsAsClass);

        Assert.True(BankStream.TryRead(bytes, out var bank, out string error), error);
        Assert.Equal(["A"], bank!.categories);
        Assert.Empty(bank.questions);
    }

    public static TheoryData<string, byte[]> Refused()
    {
        var empty5 = HandMadeBank.Array(5, 0, _ => { });
        var empty6 = HandMadeBank.Array(6, 0, _ => { });
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(8);
        byte[] noise = new byte[4096];
        random.NextBytes(noise);
        // The first 17 bytes are the stream header: one byte for the record type and four 32-bit
        // integers.
        byte[] headerThenNoise = BankStream.Write(new BankContents(1f, [], [])).Take(17).Concat(noise).ToArray();
        // Each hand-made row breaks one thing. The two long arrays declare a list size of 0, so
        // they must be refused for their length alone.
        return new()
        {
            { "another root class", HandMadeBank.Build(empty5, 0, empty6, 0, rootName: "PlayerData") },
            { "a namespaced root class", HandMadeBank.Build(empty5, 0, empty6, 0, rootName: "Other.QuizQuestions") },
            { "a string root", StringRoot() },
            { "random bytes", noise },
            { "a header then random bytes", headerThenNoise },
            { "no bytes", [] },
            { "a size beyond the array", HandMadeBank.Build(empty5, 1, empty6, 0) },
            { "a negative size", HandMadeBank.Build(empty5, -1, empty6, 0) },
            { "a null entry", HandMadeBank.Build(HandMadeBank.Array(5, 1, w => w.Nulls(1)), 1, empty6, 0) },
            { "a huge declared array", HandMadeBank.Build(HandMadeBank.Array(5, int.MaxValue, w => w.Nulls(int.MaxValue)), 0, empty6, 0) },
            { "a long array of nulls", HandMadeBank.Build(HandMadeBank.Array(5, 100_000_000, w => w.Nulls(100_000_000)), 0, empty6, 0) },
            { "a dangling reference", HandMadeBank.Build(HandMadeBank.Array(5, 1, w => w.Reference(99)), 1, empty6, 0) },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void StreamsThatAreNoBankAreRefusedWithAReason(string _, byte[] bytes)
    {
        Assert.False(BankStream.TryRead(bytes, out var bank, out string error));
        Assert.Null(bank);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// Tries each shorter prefix, from no bytes up to the one lacking only the last byte, so even a
    /// missing end record must be noticed.
    /// </summary>
    [Fact]
    public void EveryTruncationOfABankIsRefused()
    {
        byte[] bytes = BankStream.Write(new BankContents(2f, ["Sutures", "Bones"], ["a|b|", "c|d|", "a|b|", "e", "f"]));

        for (int length = 0; length < bytes.Length; length++)
            Assert.False(BankStream.TryRead(bytes.AsSpan(0, length), out _, out _), $"prefix of {length} bytes");
    }

    /// <summary>
    /// The text equals the expected class name, but the root is a string record, so the reader must
    /// check the kind of record as well.
    /// </summary>
    private static byte[] StringRoot()
    {
        var w = new NrbfWriter();
        w.Header(1);
        w.ObjectString(1, "QuizQuestions");
        w.End();
        return w.ToArray();
    }
}
