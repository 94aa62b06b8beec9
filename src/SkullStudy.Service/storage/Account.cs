namespace SkullStudy.Service;

/// <summary>One student or admin account as the store keeps it. The password is only ever a salted hash.</summary>
internal sealed record Account(
    long id,
    string userName,
    string passwordHash,
    bool isAdmin,
    string email,
    string firstName,
    string lastName,
    string graduationYear,
    string? nickname,
    float soundVolume);
