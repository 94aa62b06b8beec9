namespace SkullStudy;

/// <summary>
/// The Free Spaced Repetition Scheduler, version 6, with its published default weights. Pure: the past reviews
/// of one question go in, its state and next due time come out; there is no clock and no I/O, so the same
/// reviews always give the same answer.
/// </summary>
/// <remarks>
/// Time is counted in whole days since the previous review, as the published implementation does: R is taken
/// from them, and a review less than a day after the previous one is a same-day review.
/// </remarks>
public sealed class FsrsScheduler
{
    public static readonly IReadOnlyList<double> DefaultWeights =
    [
        0.212, 1.2931, 2.3065, 8.2956, 6.4133, 0.8334, 3.0194, 0.001, 1.8722, 0.1666, 0.796,
        1.4835, 0.0614, 0.2629, 1.6483, 0.6014, 1.8729, 0.5425, 0.0912, 0.0658, 0.1542,
    ];

    public static readonly FsrsScheduler Default = new(DefaultWeights);

    public const double DefaultRetention = 0.9;

    /// <summary>No interval grows past about a hundred years, whatever the weights.</summary>
    public const int MaxIntervalDays = 36500;

    private readonly double[] w;
    private readonly double factor;

    public FsrsScheduler(IReadOnlyList<double> weights, double desiredRetention = DefaultRetention)
    {
        if (weights.Count != 21) throw new ArgumentException("FSRS-6 takes 21 weights.", nameof(weights));
        if (!(desiredRetention > 0 && desiredRetention < 1)) throw new ArgumentOutOfRangeException(nameof(desiredRetention));
        w = weights.ToArray();
        retention = desiredRetention;
        factor = Math.Pow(0.9, -1 / w[20]) - 1;
    }

    public double retention { get; }

    /// <summary>R(t, S) = (1 + F·t/S)^(−w20): the chance of recall t days after a review, 0.9 at t = S.</summary>
    public double Retrievability(double elapsedDays, double stability) =>
        Math.Pow(1 + factor * Math.Max(0, elapsedDays) / stability, -w[20]);

    /// <summary>I(r, S) = S/F·(r^(−1/w20) − 1), in whole days, at least one.</summary>
    public int IntervalDays(double stability)
    {
        double days = stability / factor * (Math.Pow(retention, -1 / w[20]) - 1);
        return (int)Math.Clamp(Math.Round(days, MidpointRounding.AwayFromZero), 1, MaxIntervalDays);
    }

    /// <summary>The state after all these reviews, taken in time order; none without reviews.</summary>
    public FsrsCard? Replay(IEnumerable<FsrsReview> reviews)
    {
        FsrsCard? card = null;
        foreach (var review in reviews.OrderBy(r => r.at)) card = Review(card, review);
        return card;
    }

    /// <summary>When the question is next due after these reviews; none without reviews.</summary>
    public DateTimeOffset? NextDue(IEnumerable<FsrsReview> reviews) => Replay(reviews)?.due;

    /// <summary>Whether these reviews make the question due at <paramref name="now"/>.</summary>
    public bool IsDue(IEnumerable<FsrsReview> reviews, DateTimeOffset now) => NextDue(reviews) is { } due && due <= now;

    /// <summary>One more review of a question (the first when <paramref name="card"/> is none).</summary>
    public FsrsCard Review(FsrsCard? card, FsrsReview review)
    {
        int g = (int)review.grade;
        if (g is < 1 or > 4) throw new ArgumentOutOfRangeException(nameof(review), "Grades run from 1 to 4.");
        if (card is not { } c)
        {
            double s0 = w[g - 1];
            return new FsrsCard(s0, Math.Clamp(InitialDifficulty(g), 1, 10), review.at, IntervalDays(s0), 1);
        }

        // A review given before the previous one (clocks of two machines) counts as given with it.
        int elapsed = (int)Math.Max(0, Math.Floor((review.at - c.lastReview).TotalDays));
        double s = elapsed < 1
            ? SameDayStability(c.stability, g)
            : g == 1
                ? LapseStability(c.stability, c.difficulty, Retrievability(elapsed, c.stability))
                : RecallStability(c.stability, c.difficulty, Retrievability(elapsed, c.stability), g);
        var last = review.at > c.lastReview ? review.at : c.lastReview;
        return new FsrsCard(s, NextDifficulty(c.difficulty, g), last, IntervalDays(s), c.reviews + 1);
    }

    /// <summary>D0(G) = w4 − e^(w5·(G−1)) + 1, before clamping.</summary>
    private double InitialDifficulty(int g) => w[4] - Math.Exp(w[5] * (g - 1)) + 1;

    /// <summary>
    /// D′ = D − w6·(G − 3)·(10 − D)/9, then D″ = w7·D0(4) + (1 − w7)·D′, clamped to [1, 10]. The reversion target
    /// is D0(4) before clamping, as in the published implementation.
    /// </summary>
    private double NextDifficulty(double d, int g)
    {
        double delta = -w[6] * (g - 3);
        double damped = d + delta * (10 - d) / 9;
        return Math.Clamp(w[7] * InitialDifficulty(4) + (1 - w[7]) * damped, 1, 10);
    }

    /// <summary>S′ = S·(1 + e^w8·(11 − D)·S^(−w9)·(e^(w10·(1 − R)) − 1)·h·e).</summary>
    private double RecallStability(double s, double d, double r, int g)
    {
        double hard = g == 2 ? w[15] : 1;
        double easy = g == 4 ? w[16] : 1;
        return s * (1 + Math.Exp(w[8]) * (11 - d) * Math.Pow(s, -w[9]) * (Math.Exp(w[10] * (1 - r)) - 1) * hard * easy);
    }

    /// <summary>S′ = w11·D^(−w12)·((S + 1)^w13 − 1)·e^(w14·(1 − R)), never more than S / e^(w17·w18).</summary>
    private double LapseStability(double s, double d, double r)
    {
        double next = w[11] * Math.Pow(d, -w[12]) * (Math.Pow(s + 1, w[13]) - 1) * Math.Exp(w[14] * (1 - r));
        return Math.Min(next, s / Math.Exp(w[17] * w[18]));
    }

    /// <summary>
    /// S′ = S·e^(w17·(G − 3 + w18))·S^(−w19). As in the published implementation, a right answer (good or easy)
    /// never lowers the stability: for it the factor is at least 1.
    /// </summary>
    private double SameDayStability(double s, int g)
    {
        double increase = Math.Exp(w[17] * (g - 3 + w[18])) * Math.Pow(s, -w[19]);
        if (g >= 3) increase = Math.Max(increase, 1);
        return s * increase;
    }
}
