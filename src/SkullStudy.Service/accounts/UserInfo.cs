using System.Text.Json.Serialization;

namespace SkullStudy.Service;

/// <summary>Reply of "Log In", "Set Nickname", "Send User Data" and "Send Session Info", member for member as the app reads it.</summary>
internal sealed record UserInfo
{
    [JsonPropertyName("success")] public required string Success { get; init; }
    [JsonPropertyName("msg")] public string Msg { get; init; } = "";
    [JsonPropertyName("username")] public string? Username { get; init; }
    [JsonPropertyName("email")] public string? Email { get; init; }
    [JsonPropertyName("lastname")] public string? Lastname { get; init; }
    [JsonPropertyName("firstname")] public string? Firstname { get; init; }
    [JsonPropertyName("nickname")] public string? Nickname { get; init; }
    [JsonPropertyName("graduation_year")] public string? GraduationYear { get; init; }
    [JsonPropertyName("system_time")] public string? SystemTime { get; init; }
    [JsonPropertyName("logged_in")] public string? LoggedIn { get; init; }
    [JsonPropertyName("logged_out")] public string? LoggedOut { get; init; }
    [JsonPropertyName("browser_info")] public string? BrowserInfo { get; init; }
    [JsonPropertyName("platform")] public string? Platform { get; init; }
    [JsonPropertyName("version")] public string? Version { get; init; }
    [JsonPropertyName("history_id")] public int? HistoryId { get; init; }
    [JsonPropertyName("sound_volume")] public float? SoundVolume { get; init; }
    [JsonPropertyName("is_admin")] public string? IsAdmin { get; init; }

    /// <summary>"true" when a log-in named no account and the service would make one if asked (the embedded service).</summary>
    [JsonPropertyName("can_create")] public string? CanCreate { get; init; }

    public static UserInfo Refused(string msg) => new() { Success = "false", Msg = msg };

    /// <summary>The account's own fields, for the replies that accept a request.</summary>
    public static UserInfo Accepted(Account account, string systemTime, bool isAdmin, string msg = "") => new()
    {
        IsAdmin = isAdmin ? "true" : "false",
        Success = "true",
        Msg = msg,
        Username = account.userName,
        Email = account.email,
        Lastname = account.lastName,
        Firstname = account.firstName,
        Nickname = account.nickname ?? "",
        GraduationYear = account.graduationYear,
        SystemTime = systemTime,
        SoundVolume = account.soundVolume,
    };
}
