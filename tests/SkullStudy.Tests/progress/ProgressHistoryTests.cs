/*
 * Checks how a student's history of quiz runs becomes review cards, due questions, scores per
 * category, most missed structures and the wording of a return date. Small helpers build
 * questions, answers and runs placed in days after one fixed morning, so each test adds runs to a
 * fresh history and compares what it derives with values worked out by hand. Expected cards come
 * from the scheduler's own replay, so the formulas themselves are not tested here.
 */
namespace SkullStudy.Tests.Progress;

public class ProgressHistoryTests
{
    private static readonly DateTimeOffset Day0 = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    private static MultiChoiceQuestion Q(string text, string category = "Structures Vault") =>
        Quiz.QuizRunScene.Question(text, category);

    /// <summary>
    /// A wrong record takes the question's first fake answer, so the question needs at least one.
    /// The category is the main one used for scoring, separate from the question's own.
    /// </summary>
    private static QuizAnswerRecord A(MultiChoiceQuestion q, bool correct, string category = "Structures", string piece = "", string structure = "") => new()
    {
        question_id = QuestionId.Of(q),
        question = q.question,
        category = category,
        piece = piece,
        structure = structure,
        answer = correct ? q.answer : q.fakeAnswers[0],
        correct = correct,
    };

    /// <summary>
    /// Each run gets a fresh id, and its time is written in round-trip form so that parsing it
    /// gives back the exact instant.
    /// </summary>
    private static QuizRunRecord Run(double day, params QuizAnswerRecord[] answers) => new()
    {
        run_id = Guid.NewGuid().ToString("N"),
        username = "ada",
        at = Day0.AddDays(day).ToString("O"),
        answers = answers.ToList(),
    };

    [Fact]
    public void OnlyQuestionsEverMissedAreReviewedAndARunIsOneReviewOfEachQuestion()
    {
        var one = Q("One");
        var two = Q("Two");
        var history = new ProgressHistory("ada");
        // "One" asked twice in one run (two chosen categories), wrong once: one review, graded wrong.
        history.Add(Run(0, A(one, true), A(one, false), A(two, true)));
        history.Add(Run(1, A(one, true), A(two, true)));

        var cards = history.ReviewCards(FsrsScheduler.Default);
        // "Two" was right in both runs, so it gets no card.
        Assert.Equal([QuestionId.Of(one)], cards.Keys);
        var expected = FsrsScheduler.Default.Replay([new FsrsReview(Day0, FsrsGrade.Again), new FsrsReview(Day0.AddDays(1), FsrsGrade.Good)]);
        Assert.Equal(expected, cards[QuestionId.Of(one)]);
    }

    [Fact]
    public void DueQuestionsAreThoseOfTheBankDueBeforeTheEndOfTheDayMostOverdueFirst()
    {
        var early = Q("Early");
        var late = Q("Late");
        var notYet = Q("Not yet");
        var gone = Q("No longer in the bank");
        var history = new ProgressHistory("ada");
        history.Add(Run(0, A(early, false), A(gone, false)));            // due day 1
        history.Add(Run(2, A(late, false)));                            // due day 3
        history.Add(Run(3.5, A(notYet, false)));                        // due day 4.5

        // Day 3 plus one hour is 10:00, and the day ends at the next midnight: nine hours before
        // day 4's 09:00. "Not yet", due at day 4.5, falls after it.
        var until = ProgressClock.EndOfDay(Day0.AddDays(3).AddHours(1), TimeZoneInfo.Utc);
        Assert.Equal(Day0.AddDays(4).AddHours(-9), until);
        // "Late" stands twice in the bank but must come back once, behind "Early", which has been
        // due two days longer.
        var due = history.Due([notYet, late, early, late], FsrsScheduler.Default, until);
        Assert.Equal(["Early", "Late"], due.Select(d => d.question.question));
    }

    [Fact]
    public void ScoresPerMainCategoryComeFromTheLastRunsOldestFirst()
    {
        var q = Q("Q");
        var history = new ProgressHistory("ada");
        history.Add(Run(2, A(q, true, "Landmarks"), A(q, false, "Landmarks"), A(q, true, "Landmarks")));
        history.Add(Run(0, A(q, false)));
        history.Add(Run(1, A(q, true), A(q, true, "Post Test"), A(q, false, "")));

        var runs = history.LastRuns(2);
        Assert.Equal([Day0.AddDays(1), Day0.AddDays(2)], runs.Select(r => r.at));
        // The slots follow the main categories: "Structures" is first, "Landmarks" second, "Post
        // Test" last. A category without answers gives null rather than 0, and the wrong answer
        // with an empty category counts nowhere. Two of three right rounds to 67.
        Assert.Equal([100, null, null, 100], Enumerable.Range(0, 4).Select(runs[0].Percent));
        Assert.Equal([null, 67, null, null], Enumerable.Range(0, 4).Select(runs[1].Percent));
    }

    [Fact]
    public void TheMostMissedStructuresComeFirstAndTiesGoToTheLatestMiss()
    {
        var q = Q("Q");
        var history = new ProgressHistory("ada");
        history.Add(Run(0, A(q, false, piece: "/a/vomer", structure: "Vomer"), A(q, false, piece: "/a/nasal", structure: "Nasal Bone"),
            A(q, true, piece: "/a/hyoid", structure: "Hyoid")));
        history.Add(Run(1, A(q, false, piece: "/a/vomer", structure: "Vomer"), A(q, true, piece: "/a/nasal", structure: "Nasal Bone"),
            A(q, false, piece: "/a/lacrimal")));

        var missed = history.MostMissed(10);
        // Lacrimal and nasal tie at one miss, but the lacrimal miss is a day later. With no
        // structure name, the last part of the piece's path is used. The hyoid, never missed, is
        // left out.
        Assert.Equal(["Vomer", "lacrimal", "Nasal Bone"], missed.Select(m => m.structure));
        Assert.Equal([(2, 2), (1, 1), (1, 2)], missed.Select(m => (m.misses, m.asked)));
        Assert.Single(history.MostMissed(1));
    }

    [Fact]
    public void TheServicesRunsReplaceTheOwnButRunsStillWaitingStay()
    {
        var q = Q("Q");
        var history = new ProgressHistory("ada");
        var sent = Run(0, A(q, false));
        var waiting = Run(1, A(q, true));
        history.Add(sent);
        history.Add(waiting);
        var stamped = Run(0.01, A(q, false));
        // The same id under a slightly later time marks this as the service's copy of the sent
        // run, so it must take that run's place.
        stamped.run_id = sent.run_id;

        int before = history.version;
        history.Replace([stamped], [waiting]);
        Assert.Equal([stamped, waiting], history.Runs);
        Assert.True(history.loadedFromService);
        Assert.True(history.version > before);
    }

    /// <summary>
    /// Calendar days decide, not elapsed hours: from 09:00, 0.6 days reaches 23:24 the same day,
    /// while 0.7 reaches 01:48 the next. An overdue question reads as today.
    /// </summary>
    [Theory]
    [InlineData(0, "comes back today")]
    [InlineData(0.6, "comes back today")]
    [InlineData(0.7, "comes back tomorrow")]
    [InlineData(3, "comes back on Thu 5 Mar")]
    [InlineData(-2, "comes back today")]
    public void TheResultsSayWhenAQuestionComesBack(double days, string text) =>
        Assert.Equal(text, QuizProgress.ComesBackText(Day0.AddDays(days), Day0, TimeZoneInfo.Utc));
}
