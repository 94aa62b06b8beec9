using System.Text.Json.Serialization;

namespace SkullStudy.Service;

/// <summary>A quiz run on the wire: what "Send Results" takes and "My Results" gives back.</summary>
internal sealed record QuizRunJson
{
    [JsonPropertyName("run_id")] public string? RunId { get; init; }
    [JsonPropertyName("username")] public string? Username { get; init; }
    [JsonPropertyName("kind")] public string? Kind { get; init; }
    /// <summary>When the service stored it (ISO 8601, UTC); whatever an app sends here is ignored.</summary>
    [JsonPropertyName("at")] public string? At { get; init; }
    [JsonPropertyName("answers")] public IReadOnlyList<QuizAnswerJson>? Answers { get; init; }
}
