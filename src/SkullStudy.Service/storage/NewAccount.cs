namespace SkullStudy.Service;

/// <summary>An account to add: the user name as typed, its key, the password's salted hash and the profile.</summary>
internal sealed record NewAccount(string userName, string userKey, string passwordHash, bool isAdmin, AccountProfile profile);
