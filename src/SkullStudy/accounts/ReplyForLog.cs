using System.Text.RegularExpressions;

namespace SkullStudy;

/// <summary>
/// A service reply as the log may show it: its first few hundred characters, with the student's personal members
/// (e-mail, names, graduation year) blanked, so the log helps with a fault without holding who the student is.
/// </summary>
internal static partial class ReplyForLog
{
    public const int MaxCharacters = 300;
    public const string Hidden = "(hidden)";

    public static string Describe(string? reply)
    {
        if (string.IsNullOrEmpty(reply)) return "(empty reply)";
        string head = reply.Length > MaxCharacters ? reply[..MaxCharacters] : reply;
        // Cut first, then blank: a value the cut left open is matched up to the end all the same.
        head = PersonalMember().Replace(head, m => $"\"{m.Groups["name"].Value}\":\"{Hidden}\"");
        return reply.Length > MaxCharacters ? $"{head}… ({reply.Length} characters in all)" : head;
    }

    [GeneratedRegex("""
        "(?<name>email|firstname|lastname|graduation_year)"\s*:\s*"(?:[^"\\]|\\.)+("|\\?$)
        """, RegexOptions.CultureInvariant)]
    private static partial Regex PersonalMember();
}
