using System.Globalization;
using System.Text;

namespace SkullStudy.Service;

/// <summary>
/// Every stored answer as one CSV row (RFC 4180, UTF-8 with a byte order mark so spreadsheets read the accents).
/// A field a spreadsheet would take for a formula (starting with =, +, -, @ or a control character) is prefixed
/// with an apostrophe, so a student's text can never run as one on the teacher's machine.
/// </summary>
internal static class ResultsCsv
{
    public static readonly string[] Header =
        ["received_at", "run_id", "kind", "user_name", "nickname", "category", "question_id", "question", "structure", "piece", "answer", "correct", "seconds"];

    public static string Write(IReadOnlyList<ClassMember> members, IReadOnlyList<StoredQuizRun> runs)
    {
        var accounts = members.ToDictionary(m => m.accountId);
        var csv = new StringBuilder();
        Row(csv, Header);
        foreach (var run in runs)
        {
            var member = accounts.GetValueOrDefault(run.accountId);
            foreach (var a in run.answers)
                Row(csv, ResultsEndpoints.Iso(run.takenAt), run.runKey, run.kind, member?.userName ?? "", member?.nickname ?? "", a.category,
                    a.questionId, a.question, a.structure, a.piece, a.answer, a.correct ? "true" : "false",
                    a.seconds.ToString("0.0", CultureInfo.InvariantCulture));
        }
        return csv.ToString();
    }

    public static string Field(string value)
    {
        if (value.Length > 0 && (value[0] is '=' or '+' or '-' or '@' || char.IsControl(value[0]))) value = "'" + value;
        return value.IndexOfAny([',', '"', '\r', '\n']) >= 0 ? "\"" + value.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : value;
    }

    private static void Row(StringBuilder csv, params string[] fields)
    {
        csv.Append(string.Join(',', fields.Select(Field)));
        csv.Append("\r\n");
    }
}
