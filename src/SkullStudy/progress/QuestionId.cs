using System.Security.Cryptography;
using System.Text;

namespace SkullStudy;

/// <summary>
/// A question's stable id: the first 64 bits of the SHA-256 of its question and correct answer as its text form
/// holds them (white space trimmed and runs of it made one space). A new bank version that renumbers the
/// categories, moves the question to another category, changes its wrong answers or its model setup keeps the
/// id, so a student's history follows the question; a changed question or answer is a new question.
/// </summary>
public static class QuestionId
{
    public static string Of(MultiChoiceQuestion question) => Of(question.question, question.answer);

    /// <summary>The id from a question text form (the bank's line).</summary>
    public static string OfTextForm(string textForm)
    {
        var q = new MultiChoiceQuestion();
        q.CopyQuestionInfo(textForm);
        return Of(q);
    }

    public static string Of(string question, string answer)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(Normal(question) + "|" + Normal(answer)));
        return Convert.ToHexStringLower(hash, 0, 8);
    }

    public static bool IsWellFormed(string? id) => IsHex(id, 16);

    /// <summary>Exactly <paramref name="length"/> lower-case hex digits (the ids of questions and runs).</summary>
    public static bool IsHex(string? text, int length) =>
        text is not null && text.Length == length && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    private static string Normal(string text) =>
        string.Join(' ', (text ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
