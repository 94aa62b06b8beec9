namespace SkullStudy.Service;

/// <summary>A quiz run as the store keeps it, with the account it belongs to and the time the service received it.</summary>
internal sealed record StoredQuizRun(long accountId, string runKey, string kind, DateTimeOffset receivedAt, IReadOnlyList<QuizAnswer> answers);
