namespace SkullStudy;

/// <summary>One answer to a question: when it was given and how well.</summary>
public readonly record struct FsrsReview(DateTimeOffset at, FsrsGrade grade)
{
    public static FsrsReview FromAnswer(DateTimeOffset at, bool correct) => new(at, correct ? FsrsGrade.Good : FsrsGrade.Again);
}
