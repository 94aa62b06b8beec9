namespace SkullStudy.Service;

/// <summary>A quiz run as a student's app sends it: its own id (so a resend is stored once), its kind and its answers.</summary>
internal sealed record QuizRun(string runKey, string kind, IReadOnlyList<QuizAnswer> answers);
