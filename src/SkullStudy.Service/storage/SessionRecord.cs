namespace SkullStudy.Service;

/// <summary>What the app reports about one session when it logs out, kept as the app sent it (its own view of the times).</summary>
internal sealed record SessionRecord(string loggedIn, string loggedOut, string browserInfo, string version, string platform);
