using System.Globalization;
using System.Text;
using SkullStudy.Platform;

namespace SkullStudy.Service;

/// <summary>Which user names and nicknames the service takes, and the case-folded keys that make them unique.</summary>
internal static class AccountNames
{
    public const int MaxUserNameLength = 64;
    public const int MaxNicknameLength = 32;
    public const int MaxPasswordLength = 256;

    /// <summary>User names are compared ignoring case, so "Ada" and "ada" are one account.</summary>
    public static string Key(string userName) => userName.Trim().Normalize(NormalizationForm.FormC).ToLowerInvariant();

    /// <summary>Nicknames that look alike share a key (NFKC, case folded, spaces collapsed), and keys are unique.</summary>
    public static string NicknameKey(string nickname) => TextFolding.Key(nickname);

    /// <summary>The nickname as stored and shown: composed (NFC), trimmed, runs of spaces made one.</summary>
    public static string NicknameForDisplay(string nickname) => TextFolding.CollapseSpaces(nickname.Normalize(NormalizationForm.FormC));

    /// <summary>Letters, digits and . _ - only: a user name ends up in logs and file names, so nothing else.</summary>
    public static bool IsValidUserName(string? userName)
    {
        if (string.IsNullOrWhiteSpace(userName)) return false;
        string name = userName.Trim();
        if (name.Length > MaxUserNameLength) return false;
        foreach (char c in name)
            if (!char.IsLetterOrDigit(c) && c is not ('.' or '_' or '-')) return false;
        return true;
    }

    /// <summary>A user name as it may appear in the log: anything that is not a valid name could forge lines.</summary>
    public static string ForLog(string userName) => IsValidUserName(userName) ? Key(userName) : "(not a valid user name)";

    public const string NicknameCharacters = "Your nickname can only have letters, digits and spaces.";
    public const string NicknameHidden = "Your nickname cannot contain invisible, control, direction or private-use characters.";

    /// <summary>
    /// The app's rule, enforced here too: letters and digits of any script and spaces, nothing else; at least three
    /// characters. Characters a reader cannot see (control, format, direction marks, private use, fillers) get their
    /// own message, since the student did not see them either.
    /// </summary>
    public static string? NicknameProblem(string? nickname)
    {
        if (string.IsNullOrWhiteSpace(nickname)) return "Your nickname cannot be blank.";
        string name = nickname.Trim();
        if (name.Length > MaxNicknameLength) return $"Your nickname can have at most {MaxNicknameLength} characters.";
        bool other = false;
        foreach (var rune in name.EnumerateRunes())
        {
            if (rune.Value == ' ') continue;
            if (IsHidden(rune)) return NicknameHidden;
            if (!Rune.IsLetterOrDigit(rune)) other = true;
        }
        if (other) return NicknameCharacters;
        if (TextFolding.Key(name).Length < 3) return "Your nickname must be at least 3 characters.";
        return null;
    }

    private static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse
            or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned
        // Hangul fillers are letters that draw nothing.
        || rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0;
}
