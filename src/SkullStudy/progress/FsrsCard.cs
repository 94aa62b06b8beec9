namespace SkullStudy;

/// <summary>
/// What the scheduler knows of one question after its reviews: stability S (days until recall falls to 90 %),
/// difficulty D (1 to 10), the last review and the whole days until the next one.
/// </summary>
public readonly record struct FsrsCard(double stability, double difficulty, DateTimeOffset lastReview, int intervalDays, int reviews)
{
    public DateTimeOffset due => lastReview.AddDays(intervalDays);
}
