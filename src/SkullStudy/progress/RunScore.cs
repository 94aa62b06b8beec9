namespace SkullStudy;

/// <summary>One run's right answers and askings per main category, in the order of <see cref="MainCategories.Names"/>.</summary>
public sealed record RunScore(DateTimeOffset at, string kind, int[] correct, int[] total)
{
    /// <summary>The share of right answers in a main category, 0 to 100, or none when the run asked nothing there.</summary>
    public int? Percent(int category) =>
        total[category] == 0 ? null : QuizManager.ScorePercent(correct[category], total[category]);
}
