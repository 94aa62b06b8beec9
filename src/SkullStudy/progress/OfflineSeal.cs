using System.Security.Cryptography;
using System.Text;

namespace SkullStudy;

/// <summary>
/// What ties a quiz taken offline to the password typed with its user name: a salted PBKDF2-SHA256 hash, never the
/// password. Only a later log-in that the service accepts with the same password sends the run, so a name typed
/// by someone else cannot add runs to that student's results.
/// </summary>
public sealed class OfflineSeal
{
    /// <summary>Of the order of the service's own password hashes: slow to guess from a copied data folder.</summary>
    public const int Iterations = 100_000;
    public const int SaltBytes = 16;
    public const int HashBytes = 32;

    // A seal asking for far more work than this was not written by the app; it never matches rather than stall a log-in.
    private const int MostIterations = 10 * Iterations;

    /// <summary>Base64.</summary>
    public string salt = "";
    /// <summary>Base64.</summary>
    public string hash = "";
    public int iterations = Iterations;

    /// <summary>A fresh seal of this password, with its own random salt.</summary>
    public static OfflineSeal Of(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new OfflineSeal
        {
            salt = Convert.ToBase64String(salt),
            hash = Convert.ToBase64String(Derive(password, salt, Iterations)),
        };
    }

    /// <summary>True when <paramref name="password"/> is the one sealed (compared in constant time).</summary>
    public bool Matches(string password)
    {
        if (password.Length == 0 || iterations < 1 || iterations > MostIterations) return false;
        byte[] saltBytes, expected;
        try
        {
            saltBytes = Convert.FromBase64String(salt);
            expected = Convert.FromBase64String(hash);
        }
        catch (FormatException)
        {
            return false;
        }
        if (saltBytes.Length < SaltBytes || expected.Length != HashBytes) return false;
        return CryptographicOperations.FixedTimeEquals(Derive(password, saltBytes, iterations), expected);
    }

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
