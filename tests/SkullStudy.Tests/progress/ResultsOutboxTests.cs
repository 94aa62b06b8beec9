using SkullStudy.Platform;

namespace SkullStudy.Tests.Progress;

public sealed class ResultsOutboxTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skullstudy-outbox-").FullName;

    private static QuizRunRecord Run(string user, string at) => new()
    {
        run_id = ResultsOutbox.NewRunId(),
        username = user,
        at = at,
        answers = [new QuizAnswerRecord { question_id = "00112233aabbccdd", question = "Q", correct = false }],
    };

    [Fact]
    public void RunsWaitPerStudentOldestFirstUntilTheyAreRemoved()
    {
        var outbox = new ResultsOutbox(new DataFolder(folder));
        var later = Run("Ada", "2026-03-02T10:00:00Z");
        var earlier = Run("ada", "2026-03-01T10:00:00Z");
        var bobs = Run("bob", "2026-03-01T08:00:00Z");
        outbox.Add(later);
        outbox.Add(earlier);
        outbox.Add(bobs);
        // A broken file (a crash while another program wrote it, say) is left alone and does not stop the others.
        File.WriteAllText(Path.Combine(folder, "Progress", "Outbox", "broken.json"), "{\"run_id\":");

        Assert.Equal([earlier.run_id, later.run_id], outbox.Pending("ADA").Select(r => r.run_id));
        Assert.Equal("Q", outbox.Pending("ada")[0].answers[0].question);
        Assert.Equal([bobs.run_id], outbox.Pending("bob").Select(r => r.run_id));
        Assert.Empty(outbox.Pending(""));

        outbox.Remove(earlier.run_id);
        outbox.Remove("../../etc/passwd");
        Assert.Equal([later.run_id], outbox.Pending("ada").Select(r => r.run_id));
        Assert.True(File.Exists(Path.Combine(folder, "Progress", "Outbox", "broken.json")));
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "Progress", "Outbox"), "*.tmp"));
    }

    [Fact]
    public void ARunWithoutAProperIdIsNotWritten()
    {
        var outbox = new ResultsOutbox(new DataFolder(folder));
        var run = Run("ada", "2026-03-01T10:00:00Z");
        run.run_id = "../escape";
        Assert.Throws<ArgumentException>(() => outbox.Add(run));
        Assert.False(Directory.Exists(Path.Combine(folder, "Progress", "Outbox")) && Directory.EnumerateFileSystemEntries(Path.Combine(folder, "Progress", "Outbox")).Any());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
