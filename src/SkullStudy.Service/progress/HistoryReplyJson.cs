using System.Text.Json.Serialization;

namespace SkullStudy.Service;

/// <summary>Reply of "My Results": the student's own runs, oldest first, and the service's clock.</summary>
internal sealed record HistoryReplyJson
{
    [JsonPropertyName("success")] public required string Success { get; init; }
    [JsonPropertyName("msg")] public string Msg { get; init; } = "";
    [JsonPropertyName("now")] public string? Now { get; init; }
    [JsonPropertyName("runs")] public IReadOnlyList<QuizRunJson>? Runs { get; init; }
}
