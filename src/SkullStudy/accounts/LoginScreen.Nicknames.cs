using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>The nickname rules, kept apart from the panel so that they read as the table they are.</summary>
public sealed partial class LoginScreen
{
    public const string BlankNickname = "Your nickname cannot be blank.";
    public const string NameAsNickname = "It is not recommended to use your name or email ID as a nickname.";
    public const string ShortNickname = "Your nickname must be at least 3 characters.";
    public const string NicknameInUse = "Sorry, this nickname is being used already. Please choose another.";
    public const string GoodNickname = "That looks like a good nickname!";
    public const string NoConnection = "Could not establish a connection. Please wait a while, then try again.";

    /// <summary>
    /// The first local rule that refuses the (lower-case) alias, or absent when none does. An e-mail without "@"
    /// counts as a whole; an empty name part never matches, so a student without a surname is not refused for it.
    /// </summary>
    internal static string? LocalRuleRefusal(string alias, UserInfo? info)
    {
        if (alias.Length == 0) return BlankNickname;
        if (info != null && MatchesOwnName(alias, info)) return NameAsNickname;
        if (alias.Length <= 2) return ShortNickname;
        return null;
    }

    private static bool MatchesOwnName(string alias, UserInfo info)
    {
        string first = (info.firstname ?? "").ToLowerInvariant();
        string last = (info.lastname ?? "").ToLowerInvariant();
        if (first.Length > 0 || last.Length > 0)
        {
            if (alias == first + last || alias == first + " " + last || alias == last + first || alias == last + " " + first)
                return true;
        }
        string email = info.email ?? "";
        int at = email.IndexOf('@');
        string local = (at >= 0 ? email[..at] : email).ToLowerInvariant();
        return local.Length > 0 && alias == local;
    }

    /// <summary>
    /// An in-use entry blocks the alias when the two read alike (the service's key: compatibility forms and case folded,
    /// spaces collapsed), or when the alias reads like the entry once the entry's spaces go.
    /// </summary>
    internal static bool IsInUse(string alias, IEnumerable<string> inUse)
    {
        string key = TextFolding.Key(alias);
        foreach (string entry in inUse)
        {
            if (string.IsNullOrEmpty(entry)) continue;
            string entryKey = TextFolding.Key(entry);
            if (entryKey == key || key == RemoveSpaces(entryKey)) return true;
        }
        return false;
    }

    private static string RemoveSpaces(string text) => text.Replace(" ", "", StringComparison.Ordinal);

    /// <summary>Drops a typed last character that is neither a letter or digit of any script nor a space.</summary>
    internal static string WithoutTrailingSpecial(string text)
    {
        if (text.Length == 0) return text;
        char last = text[^1];
        if (char.IsLetterOrDigit(last) || last == ' ') return text;
        // A letter outside the basic plane arrives as a surrogate pair; judge the whole code point.
        if (char.IsLowSurrogate(last) && text.Length >= 2 && char.IsHighSurrogate(text[^2]))
        {
            var rune = new System.Text.Rune(text[^2], last);
            return System.Text.Rune.IsLetterOrDigit(rune) ? text : text[..^2];
        }
        return text[..^1];
    }
}
