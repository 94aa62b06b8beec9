namespace SkullStudy.Service;

internal enum QuizRunOutcome
{
    Stored,
    /// <summary>The same account sent a run with this id before (a resend after a lost reply); nothing changed.</summary>
    AlreadyStored,
}
