namespace SkullStudy.Service;

/// <summary>A quiz run as the store keeps it, with the account it belongs to and when it was taken (see <see cref="ResultsValidation.TakenAt"/>).</summary>
internal sealed record StoredQuizRun(long accountId, string runKey, string kind, DateTimeOffset takenAt, IReadOnlyList<QuizAnswer> answers);
