namespace SkullStudy;

/// <summary>How well a question was recalled. A quiz gives only two: a wrong (or unanswered) question is Again, a right one Good.</summary>
public enum FsrsGrade
{
    Again = 1,
    Hard = 2,
    Good = 3,
    Easy = 4,
}
