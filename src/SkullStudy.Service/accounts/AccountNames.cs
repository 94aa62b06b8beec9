using System.Text;

namespace SkullStudy.Service;

/// <summary>Which user names and nicknames the service takes, and the case-folded keys that make them unique.</summary>
internal static class AccountNames
{
    public const int MaxUserNameLength = 64;
    public const int MaxNicknameLength = 32;
    public const int MaxPasswordLength = 256;

    /// <summary>User names are compared ignoring case, so "Ada" and "ada" are one account.</summary>
    public static string Key(string userName) => userName.Trim().Normalize(NormalizationForm.FormC).ToLowerInvariant();

    public static string NicknameKey(string nickname) => nickname.Trim().Normalize(NormalizationForm.FormC).ToLowerInvariant();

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

    public static string? NicknameProblem(string? nickname)
    {
        if (string.IsNullOrWhiteSpace(nickname)) return "Your nickname cannot be blank.";
        string name = nickname.Trim();
        if (name.Length < 3) return "Your nickname must be at least 3 characters.";
        if (name.Length > MaxNicknameLength) return $"Your nickname can have at most {MaxNicknameLength} characters.";
        foreach (char c in name)
            if (char.IsControl(c)) return "Your nickname cannot contain control characters.";
        return null;
    }
}
