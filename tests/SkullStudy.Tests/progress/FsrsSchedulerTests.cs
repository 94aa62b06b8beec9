namespace SkullStudy.Tests.Progress;

/// <summary>
/// Worked examples, each computed by hand from the FSRS-6 formulas with the default weights (w0 … w20).
/// Common to all: F = 0.9^(−1/w20) − 1 = 0.9^(−6.48508) − 1 = 0.980346.
/// </summary>
public class FsrsSchedulerTests
{
    private static readonly DateTimeOffset Day0 = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
    private static readonly FsrsScheduler Fsrs = FsrsScheduler.Default;

    private static FsrsReview At(double days, FsrsGrade grade) => new(Day0.AddDays(days), grade);

    [Theory]
    // S0(G) = w[G−1]; D0(G) = w4 − e^(w5·(G−1)) + 1 = 7.4133 − e^(0.8334·(G−1)), clamped to [1, 10]; I = round(S), ≥ 1.
    // Again: S 0.212, D 7.4133 − 1 = 6.4133, I = round(0.212) → at least 1.
    [InlineData(FsrsGrade.Again, 0.212, 6.4133, 1)]
    // Hard: S 1.2931, D 7.4133 − e^0.8334 = 7.4133 − 2.301129 = 5.112171, I = 1.
    [InlineData(FsrsGrade.Hard, 1.2931, 5.112171, 1)]
    // Good: S 2.3065, D 7.4133 − e^1.6668 = 7.4133 − 5.295196 = 2.118104, I = 2.
    [InlineData(FsrsGrade.Good, 2.3065, 2.118104, 2)]
    // Easy: S 8.2956, D 7.4133 − e^2.5002 = 7.4133 − 12.184931 < 1, clamped to 1, I = 8.
    [InlineData(FsrsGrade.Easy, 8.2956, 1.0, 8)]
    public void AFirstReviewStartsFromTheInitialStabilityAndDifficulty(FsrsGrade grade, double s, double d, int interval)
    {
        var card = Fsrs.Replay([At(0, grade)])!.Value;
        Assert.Equal(s, card.stability, 6);
        Assert.Equal(d, card.difficulty, 5);
        Assert.Equal(interval, card.intervalDays);
        Assert.Equal(Day0.AddDays(interval), card.due);
    }

    [Fact]
    public void AtDesiredRetentionTheIntervalIsTheStabilityAndRecallThereIsNinetyPercent()
    {
        // I(0.9, S) = S/F·(0.9^(−1/w20) − 1) = S/F·F = S; R(S, S) = (1 + F)^(−w20) = 0.9^(−1/w20·−w20) = 0.9.
        Assert.Equal(0.9, Fsrs.Retrievability(12.5, 12.5), 12);
        Assert.Equal(12, Fsrs.IntervalDays(12.4));
        Assert.Equal(13, Fsrs.IntervalDays(12.5));
        Assert.Equal(1, Fsrs.IntervalDays(0.01));
        // A lower target brings questions back later: r = 0.8 gives S/F·(0.8^−6.48508 − 1) = 10·(4.250790 − 1)/0.980346 = 33.16.
        Assert.Equal(33, new FsrsScheduler(FsrsScheduler.DefaultWeights, 0.8).IntervalDays(10));
    }

    [Fact]
    public void WrongThenRightNextDayGrowsTheStability()
    {
        // Day 0, wrong: S 0.212, D 6.4133 (above).
        // Day 1, right: t = 1, R = (1 + 0.980346·1/0.212)^(−0.1542) = 5.624276^(−0.1542) = 0.766196.
        //   S′ = 0.212·(1 + e^1.8722·(11 − 6.4133)·0.212^(−0.1666)·(e^(0.796·0.233804) − 1))
        //      = 0.212·(1 + 6.502586·4.5867·1.294889·(1.204553 − 1)) = 0.212·(1 + 7.899942) = 1.886788.
        //   D: ΔD = −w6·(3 − 3) = 0, D′ = 6.4133; D″ = 0.001·D0(4) + 0.999·6.4133, D0(4) = 7.4133 − 12.184931 = −4.771631,
        //      so D″ = −0.004772 + 6.406887 = 6.402115.
        //   I = round(1.886788) = 2: due on day 3.
        var card = Fsrs.Replay([At(0, FsrsGrade.Again), At(1, FsrsGrade.Good)])!.Value;
        Assert.Equal(0.766196, Fsrs.Retrievability(1, 0.212), 6);
        Assert.Equal(1.886788, card.stability, 6);
        Assert.Equal(6.402115, card.difficulty, 6);
        Assert.Equal(2, card.intervalDays);
        Assert.Equal(Day0.AddDays(3), card.due);
        Assert.Equal(2, card.reviews);
    }

    [Fact]
    public void RightThenWrongThreeDaysLaterIsALapse()
    {
        // Day 0, right: S 2.3065, D 2.118104.
        // Day 3, wrong: t = 3, R = (1 + 0.980346·3/2.3065)^(−0.1542) = 2.275109^(−0.1542) = 0.880948.
        //   S′ = w11·D^(−w12)·((S + 1)^w13 − 1)·e^(w14·(1 − R))
        //      = 1.4835·2.118104^(−0.0614)·(3.3065^0.2629 − 1)·e^(1.6483·0.119052)
        //      = 1.416689·0.369437·1.216811 = 0.636851; the cap S/e^(w17·w18) = 2.3065/e^0.049476 = 2.195161 does not bind.
        //   D: ΔD = −3.0194·(1 − 3) = 6.0388, D′ = 2.118104 + 6.0388·(10 − 2.118104)/9 = 7.406681;
        //      D″ = 0.001·(−4.771631) + 0.999·7.406681 = 7.394503.
        //   I = round(0.636851) = 1: due on day 4.
        var card = Fsrs.Replay([At(3, FsrsGrade.Again), At(0, FsrsGrade.Good)])!.Value;
        Assert.Equal(0.636851, card.stability, 6);
        Assert.Equal(7.394503, card.difficulty, 6);
        Assert.Equal(Day0.AddDays(4), card.due);
    }

    [Fact]
    public void TheLapseCapKeepsAForgottenQuestionFromGainingStability()
    {
        // Day 0 wrong (S 0.212, D 6.4133), day 1 right (S 1.886788, D 6.402115), day 3 wrong: t = 2,
        //   R = (1 + 0.980346·2/1.886788)^(−0.1542) = 2.039184^(−0.1542) = 0.895947.
        //   S′ = 1.4835·6.402115^(−0.0614)·(2.886788^0.2629 − 1)·e^(1.6483·0.104053) = 0.505065, under the cap
        //   1.886788/e^0.049476 = 1.795709.
        //   D: D′ = 6.402115 + 6.0388·(10 − 6.402115)/9 = 8.816216; D″ = −0.004772 + 0.999·8.816216 = 8.802628.
        var card = Fsrs.Replay([At(0, FsrsGrade.Again), At(1, FsrsGrade.Good), At(3, FsrsGrade.Again)])!.Value;
        Assert.Equal(0.505065, card.stability, 6);
        Assert.Equal(8.802628, card.difficulty, 6);
        Assert.Equal(1, card.intervalDays);
        // The cap itself: a very stable question forgotten keeps at most S/e^(w17·w18).
        var stable = new FsrsCard(0.05, 9.5, Day0, 1, 1);
        Assert.True(Fsrs.Review(stable, At(1, FsrsGrade.Again)).stability <= 0.05 / Math.Exp(0.5425 * 0.0912) + 1e-12);
    }

    [Theory]
    // Day 0 wrong (S 0.212), again wrong 5 hours later: S′ = S·e^(w17·(1 − 3 + w18))·S^(−w19)
    //   = 0.212·e^(0.5425·−1.9088)·0.212^(−0.0658) = 0.212·0.355040·1.107458 = 0.083357.
    [InlineData(FsrsGrade.Again, 0.083357)]
    // Right 5 hours later: factor e^(0.5425·0.0912)·0.212^(−0.0658) = 1.050720·1.107458 = 1.163628, S′ = 0.212·1.163628 = 0.246689.
    [InlineData(FsrsGrade.Good, 0.246689)]
    public void ASecondReviewOnTheSameDayUsesTheShortTermFormula(FsrsGrade second, double s)
    {
        var card = Fsrs.Replay([At(0, FsrsGrade.Again), new FsrsReview(Day0.AddHours(5), second)])!.Value;
        Assert.Equal(s, card.stability, 6);
        Assert.Equal(Day0.AddHours(5).AddDays(1), card.due);
    }

    [Fact]
    public void ARightAnswerOnTheSameDayNeverLowersTheStability()
    {
        // Right on day 0 (S 2.3065) and right again an hour later: e^(0.5425·0.0912)·2.3065^(−0.0658) = 0.994500 < 1,
        // which would lower S; the factor is held at 1.
        var card = Fsrs.Replay([At(0, FsrsGrade.Good), At(1 / 24.0, FsrsGrade.Good)])!.Value;
        Assert.Equal(2.3065, card.stability, 6);
    }

    [Fact]
    public void DueAnswersFromThePastReviewsAndATime()
    {
        FsrsReview[] reviews = [At(0, FsrsGrade.Again)];
        Assert.Null(Fsrs.NextDue([]));
        Assert.False(Fsrs.IsDue([], Day0));
        Assert.Equal(Day0.AddDays(1), Fsrs.NextDue(reviews));
        Assert.False(Fsrs.IsDue(reviews, Day0.AddHours(23)));
        Assert.True(Fsrs.IsDue(reviews, Day0.AddDays(1)));
    }

    [Fact]
    public void AnswersKeepGrowingTheIntervalWhileTheyAreRight()
    {
        // Wrong once, then right each time it comes back: every interval is at least as long as the one before.
        var reviews = new List<FsrsReview> { At(0, FsrsGrade.Again) };
        var intervals = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            var card = Fsrs.Replay(reviews)!.Value;
            intervals.Add(card.intervalDays);
            reviews.Add(new FsrsReview(card.due, FsrsGrade.Good));
        }
        Assert.Equal(intervals.Order(), intervals);
        Assert.True(intervals[^1] > 10 * intervals[0], string.Join(", ", intervals));
    }
}
