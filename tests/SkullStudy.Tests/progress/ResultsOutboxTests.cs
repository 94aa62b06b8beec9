/*
 * Exercises the store of quiz runs that wait on disk as JSON files under Progress/Outbox, one per
 * run and named by its run id. Runs added openly are listed per student by Pending, while runs
 * added with a password seal appear only in Sealed until Unseal moves them over. The remaining
 * tests check that a seal matches its own password alone and that a damaged one fails quietly.
 * Each test works in its own temporary folder, which Dispose removes.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Progress;

public sealed class ResultsOutboxTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the runs of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("skullstudy-outbox-").FullName;

    /// <summary>
    /// Each call takes a fresh run id, so two runs of one student never share a file name; the
    /// tests tell runs apart by that id.
    /// </summary>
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
        // The later run is added first and the names differ in case, so the expected order can
        // only come from the time in the run, and "Ada", "ada" and "ADA" must count as one
        // student.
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
        // An empty name matches nobody; it does not mean all students.
        Assert.Empty(outbox.Pending(""));

        outbox.Remove(earlier.run_id);
        // An id that is not a proper run id must be ignored without an exception, and the later
        // run must still be there afterwards.
        outbox.Remove("../../etc/passwd");
        Assert.Equal([later.run_id], outbox.Pending("ada").Select(r => r.run_id));
        Assert.True(File.Exists(Path.Combine(folder, "Progress", "Outbox", "broken.json")));
        // Files under a temporary name may not stay behind once a run has been added.
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "Progress", "Outbox"), "*.tmp"));
    }

    [Fact]
    public void ARunWithoutAProperIdIsNotWritten()
    {
        var outbox = new ResultsOutbox(new DataFolder(folder));
        var run = Run("ada", "2026-03-01T10:00:00Z");
        run.run_id = "../escape";
        Assert.Throws<ArgumentException>(() => outbox.Add(run));
        // The folder may be missing or present but empty. The existence check comes first because
        // listing a missing folder would throw.
        Assert.False(Directory.Exists(Path.Combine(folder, "Progress", "Outbox")) && Directory.EnumerateFileSystemEntries(Path.Combine(folder, "Progress", "Outbox")).Any());
    }

    [Fact]
    public void ASealedRunWaitsApartUntilUnsealedAndThenIsTheSameRunAsBefore()
    {
        var outbox = new ResultsOutbox(new DataFolder(folder));
        var online = Run("ada", "2026-03-01T10:00:00Z");
        var offline = Run("ada", "2026-03-02T10:00:00Z");
        outbox.Add(online);
        outbox.AddSealed(offline, OfflineSeal.Of("pass-ada"));
        // A seal that cannot be read still keeps its run apart: it can never match, so the run is never sent.
        var garbled = Run("ada", "2026-03-03T10:00:00Z");
        // The file is written by hand because AddSealed takes only a real seal. The closing brace
        // is cut off and put back after the extra member, so the JSON stays valid and only the
        // seal is unreadable.
        File.WriteAllText(Path.Combine(folder, "Progress", "Outbox", garbled.run_id + ".json"),
            JsonRecords.ToJson(garbled).TrimEnd('}') + ",\"offline_seal\":\"not a seal\"}");

        Assert.Equal([online.run_id], outbox.Pending("ada").Select(r => r.run_id));
        var seals = outbox.Sealed().ToDictionary(s => s.run.run_id, s => s.seal);
        // Both sides are sorted, since the order in which Sealed lists the runs is not part of the
        // test.
        Assert.Equal(new[] { offline.run_id, garbled.run_id }.Order(), seals.Keys.Order());
        Assert.True(seals[offline.run_id].Matches("pass-ada"));
        Assert.False(seals[garbled.run_id].Matches("pass-ada"));

        // Unseal takes the run as Sealed returned it. Afterwards the run joins the pending ones in
        // its place by time, behind the run of the day before.
        outbox.Unseal(outbox.Sealed().Single(s => s.run.run_id == offline.run_id).run);
        Assert.Equal([online.run_id, offline.run_id], outbox.Pending("ADA").Select(r => r.run_id));
        // What goes to the service is the run as it was taken: nothing of the seal is left in it.
        Assert.Equal(JsonRecords.ToJson(offline), JsonRecords.ToJson(outbox.Pending("ada")[1]));
        Assert.DoesNotContain(ResultsOutbox.SealMember, File.ReadAllText(Path.Combine(folder, "Progress", "Outbox", offline.run_id + ".json")));
        Assert.Equal([garbled.run_id], outbox.Sealed().Select(s => s.run.run_id));
    }

    [Theory]
    [InlineData("pass-ada", "pass-ada", true)]
    [InlineData("Ossa Crânii ✓", "Ossa Crânii ✓", true)]
    [InlineData("pass-ada", "Pass-ada", false)]
    [InlineData("pass-ada", "pass-ada ", false)]
    [InlineData("pass-ada", "", false)]
    public void ASealMatchesOnlyItsOwnPassword(string sealedWith, string typed, bool matches)
    {
        var seal = OfflineSeal.Of(sealedWith);
        // The salt is kept as base64 text, so its length is checked on the decoded bytes.
        Assert.Equal(OfflineSeal.SaltBytes, Convert.FromBase64String(seal.salt).Length);
        Assert.Equal(matches, seal.Matches(typed));
    }

    [Theory]
    [InlineData("iterations", "0")]
    [InlineData("iterations", "2000000000")]
    [InlineData("salt", "not base64!")]
    [InlineData("salt", "")]
    [InlineData("hash", "AAAA")]
    public void ATamperedSealNeverMatches(string member, string value)
    {
        var seal = OfflineSeal.Of("pass-ada");
        switch (member)
        {
            // 2000000000 still fits an int, whose largest value is 2147483647, so the case reaches
            // the seal instead of failing here.
            case "iterations": seal.iterations = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture); break;
            case "salt": seal.salt = value; break;
            default: seal.hash = value; break;
        }
        // Matches has to answer false for each damaged member; an exception would fail the test as
        // well.
        Assert.False(seal.Matches("pass-ada"));
    }

    public void Dispose()
    {
        try
        {
            // A file still in use must not turn a passed test into a failed one, so an IOException
            // during the clean-up is swallowed.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
