using System.Text.Json.Serialization;

namespace SkullStudy.Service;

/// <summary>A quiz run on the wire: what "Send Results" takes and "My Results" gives back.</summary>
internal sealed record QuizRunJson
{
    [JsonPropertyName("run_id")] public string? RunId { get; init; }
    [JsonPropertyName("username")] public string? Username { get; init; }
    [JsonPropertyName("kind")] public string? Kind { get; init; }
    /// <summary>
    /// When the run was taken (ISO 8601, UTC). The app sends its own clock's time of finishing it; the service keeps
    /// what <see cref="ResultsValidation.TakenAt"/> makes of it and gives that back.
    /// </summary>
    [JsonPropertyName("at")] public string? At { get; init; }
    /// <summary>The app's clock as it sent the run: with <see cref="At"/>, how long the run waited, whatever that clock's error.</summary>
    [JsonPropertyName("sent_at")] public string? SentAt { get; init; }
    [JsonPropertyName("answers")] public IReadOnlyList<QuizAnswerJson>? Answers { get; init; }
}
