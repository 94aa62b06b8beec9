namespace SkullStudy.Service;

/// <summary>
/// One session's history: <see cref="loggedIn"/> and <see cref="loggedOut"/> are the service's own clock (stamped at
/// log-in and when the ending record arrived); <see cref="client"/> is what the app reported, null until it did.
/// </summary>
internal sealed record HistoryEntry(string loggedIn, string loggedOut, SessionRecord? client);
