/*
 * Times one question bank going out to bytes and coming back, with the platform's NRBF decoder as
 * the yardstick. Setup must run first: it fills the two shared fields, the bank and the bytes
 * written from it. Write starts from the bank, while the other benchmarks all start from those
 * same bytes, so their times compare directly. No benchmark changes either field, so iterations
 * stay alike.
 */
using System.Formats.Nrbf;
using BenchmarkDotNet.Attributes;
using SkullStudy;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// A bank of 10 000 questions: our writer, our reader (with and without turning the lines into records), against
/// the platform decoder's plain decoding of the same bytes.
/// </summary>
[MemoryDiagnoser]
public class BankStreamBenchmarks
{
    private BankContents bank = null!;
    private byte[] bytes = [];

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the same draws on each run; adding or reordering a draw changes the
        // questions after it.
        var random = new Random(10_000);
        string[] categories = Enumerable.Range(0, 30).Select(i => $"Category {i}").ToArray();
        var questions = new string[10_000];
        for (int i = 0; i < questions.Length; i++)
        {
            // Next excludes its upper bound: a draw of 45 puts the camera at z = -4.5, within -2.0
            // to -8.9.
            var q = new MultiChoiceQuestion
            {
                question = $"Which structure is marked on the skull in view {i}?",
                answer = $"Structure {random.Next(500)}",
                fakeAnswers = [$"Wrong {random.Next(500)}", $"Wrong {random.Next(500)}", $"Wrong {random.Next(500)}", $"Wrong {random.Next(500)}"],
                cameraPos = new(0f, 0f, -random.Next(20, 90) / 10f),
                cameraRot = new(random.Next(-900, 900) / 10f, random.Next(0, 3600) / 10f, 0f),
                sMode = (MultiChoiceQuestion.SkullMode)random.Next(7),
                selectedSkullPieceName = $"/cranium_overview/individual_bones/bone_{random.Next(40)}",
            };
            q.applicableCategories.Add(categories[random.Next(30)], random.Next(200));
            questions[i] = q.ToString();
        }
        bank = new BankContents(4.2f, categories, questions);
        bytes = BankStream.Write(bank);
    }

    [Benchmark]
    public byte[] Write() => BankStream.Write(bank);

    [Benchmark]
    public BankContents? Read() => BankStream.TryRead(bytes, out var read, out _) ? read : null;

    [Benchmark]
    public int ReadIntoQuestions()
    {
        if (!BankStream.TryRead(bytes, out var read, out _)) return -1;
        var questions = QuizQuestions.FromBankContents(read!);
        int total = 0;
        foreach (string line in questions.questions)
        {
            var q = new MultiChoiceQuestion();
            q.CopyQuestionInfo(line);
            // Summing a parsed field and returning the total keeps the parsing from being
            // optimised away as unused work.
            total += q.animationNumber;
        }
        return total;
    }

    [Benchmark(Baseline = true)]
    public int DecodeWithPlatformDecoder()
    {
        // Decoding advances the stream, so each call wraps the bytes anew.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes, writable: false));
        var list = root.GetClassRecord("questions")!;
        // "_items" is the list's backing array, so this length counts its slots, spare capacity
        // included; GetArray is what builds the string array.
        return ((SZArrayRecord<string>)list.GetArrayRecord("_items")!).GetArray().Length;
    }
}
