/*
 * Answers an upload: a stored run fills in its id, time and answer count, while Refused leaves
 * those three null and gives only the reason.
 */
using System.Text.Json.Serialization;

namespace SkullStudy.Service;

/// <summary>Reply of "Send Results".</summary>
internal sealed record ResultsReplyJson
{
    [JsonPropertyName("success")] public required string Success { get; init; }
    [JsonPropertyName("msg")] public string Msg { get; init; } = "";
    [JsonPropertyName("run_id")] public string? RunId { get; init; }
    [JsonPropertyName("at")] public string? At { get; init; }
    [JsonPropertyName("stored")] public int? Stored { get; init; }

    public static ResultsReplyJson Refused(string msg) => new() { Success = "false", Msg = msg };
}
