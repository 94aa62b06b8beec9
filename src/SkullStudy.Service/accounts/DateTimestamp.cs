/*
 * Carries the clock reply as JSON under fixed member names; success is text, and creating a reply
 * without it does not compile.
 */
using System.Text.Json.Serialization;

namespace SkullStudy.Service;

/// <summary>Reply of "Sever Date-Time".</summary>
internal sealed record DateTimestamp
{
    [JsonPropertyName("success")] public required string Success { get; init; }
    [JsonPropertyName("msg")] public string Msg { get; init; } = "";
    [JsonPropertyName("system_time")] public string? SystemTime { get; init; }
}
