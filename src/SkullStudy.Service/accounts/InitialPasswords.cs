using System.Security.Cryptography;

namespace SkullStudy.Service;

/// <summary>
/// Initial passwords for imported accounts: three groups of four from letters and digits that cannot be mistaken
/// for one another ("k7m2-x9pq-4hfr", about 59 bits), easy to read off a sheet and to type on a phone.
/// </summary>
internal static class InitialPasswords
{
    private const string Alphabet = "abcdefghjkmnpqrstuvwxyz23456789";

    public static string New()
    {
        var chars = RandomNumberGenerator.GetItems<char>(Alphabet, 12);
        return $"{new string(chars, 0, 4)}-{new string(chars, 4, 4)}-{new string(chars, 8, 4)}";
    }
}
