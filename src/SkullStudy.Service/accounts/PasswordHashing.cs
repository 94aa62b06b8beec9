using Microsoft.AspNetCore.Identity;

namespace SkullStudy.Service;

/// <summary>
/// Salted PBKDF2 hashes through ASP.NET Core Identity's hasher (its current format: HMAC-SHA512, 100 000 rounds,
/// 128-bit salt). A dummy hash is checked for unknown user names so a refusal takes as long either way.
/// </summary>
internal sealed class PasswordHashing
{
    private static readonly PasswordHasher<string> Hasher = new();
    private readonly string dummyHash = Hasher.HashPassword("", Guid.NewGuid().ToString("N"));

    public string Hash(string password) => Hasher.HashPassword("", password);

    /// <summary>Checks a password; <paramref name="rehash"/> is a fresh hash when the stored one uses an older format.</summary>
    public bool Verify(string storedHash, string password, out string? rehash)
    {
        rehash = null;
        var result = Hasher.VerifyHashedPassword("", storedHash, password);
        if (result == PasswordVerificationResult.SuccessRehashNeeded) rehash = Hash(password);
        return result != PasswordVerificationResult.Failed;
    }

    public void SpendVerifyTime(string password) => Hasher.VerifyHashedPassword("", dummyHash, password);
}
