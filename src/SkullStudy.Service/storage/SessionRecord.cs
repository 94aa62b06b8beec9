namespace SkullStudy.Service;

/// <summary>What the app reports about one session when it logs out; the clock texts are kept as the app sent them.</summary>
internal sealed record SessionRecord(string loggedIn, string loggedOut, string browserInfo, string version, string platform);
