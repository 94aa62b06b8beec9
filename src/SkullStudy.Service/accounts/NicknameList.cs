/*
 * Carries the nickname check's reply as JSON; the list may be null, while success is text that
 * must be set.
 */
using System.Text.Json.Serialization;

namespace SkullStudy.Service;

/// <summary>Reply of "Nickname Check".</summary>
internal sealed record NicknameList
{
    [JsonPropertyName("success")] public required string Success { get; init; }
    [JsonPropertyName("msg")] public string Msg { get; init; } = "";
    [JsonPropertyName("nick_names")] public IReadOnlyList<string>? NickNames { get; init; }
}
