/*
 * Builds the teacher's pages as strings: the log-in form, the refusal notice and the class view.
 * Each public page method assembles a body and passes it to Document, which adds the head and the
 * shared style. Helpers append tables, cards and the hidden form token to the caller's
 * StringBuilder, so the order of calls is the order on the page. Text goes through H where it is
 * appended, because Document inserts the body as it stands. The methods read no request and no
 * store; TeacherEndpoints hands them everything they show.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;

namespace SkullStudy.Service;

/// <summary>
/// The teacher's pages as plain HTML with a little inline CSS: no script, no build step, nothing from another
/// server. Tables scroll sideways on a phone instead of squeezing; every text from the store is HTML-encoded.
/// </summary>
internal static class TeacherPage
{
    /// <summary>
    /// Goes into the style element unencoded, so it must stay constant text. The class names here
    /// are repeated as literals in the markup below; renaming one means changing both.
    /// </summary>
    private const string Style = """
        :root{color-scheme:dark;--bg:#12151c;--panel:#1e232d;--raised:#262c38;--line:#ffffff1c;--text:#eceff4;--dim:#aab2c0;--accent:#4ebc96;--warn:#f06e5a}
        *{box-sizing:border-box}
        body{margin:0;background:var(--bg);color:var(--text);font:16px/1.45 system-ui,-apple-system,"Segoe UI",Roboto,"DejaVu Sans",sans-serif}
        main{max-width:1100px;margin:0 auto;padding:16px}
        header{display:flex;flex-wrap:wrap;gap:8px 16px;align-items:center;justify-content:space-between;margin-bottom:16px}
        h1{font-size:24px;margin:0}h2{font-size:18px;margin:0 0 8px}
        .dim{color:var(--dim)}.small{font-size:14px}
        section{background:var(--panel);border:1px solid var(--line);border-radius:10px;padding:16px;margin-bottom:16px}
        .cards{display:grid;grid-template-columns:repeat(auto-fit,minmax(140px,1fr));gap:8px;margin-bottom:16px}
        .card{background:var(--raised);border:1px solid var(--line);border-radius:10px;padding:8px 16px}
        .card b{display:block;font-size:24px}
        .scroll{overflow-x:auto;-webkit-overflow-scrolling:touch}
        table{border-collapse:collapse;width:100%;font-size:15px}
        th,td{text-align:left;padding:6px 8px;border-bottom:1px solid var(--line);vertical-align:top}
        th{color:var(--dim);font-weight:600;white-space:nowrap}
        td.n,th.n{text-align:right;white-space:nowrap}
        td.text{min-width:15em}
        .bar{display:inline-block;height:8px;border-radius:4px;background:var(--accent);vertical-align:middle;margin-right:6px}
        form{margin:0}
        label{display:block;margin:8px 0 4px;color:var(--dim)}
        input[type=text],input[type=password]{width:100%;max-width:360px;padding:10px 12px;border-radius:8px;border:1px solid #606e7e;background:#0e1117;color:var(--text);font-size:16px}
        button,.button{display:inline-block;font:inherit;font-weight:700;line-height:1.45;padding:10px 16px;border-radius:8px;border:0;background:var(--accent);color:#0a1814;font-weight:700;font-size:16px;text-decoration:none;cursor:pointer}
        .quiet{background:var(--raised);color:var(--text);border:1px solid var(--line)}
        .msg{padding:8px 12px;border-radius:8px;background:#f06e5a22;border:1px solid var(--warn);margin:8px 0}
        .login{max-width:420px;margin:10vh auto}
        """;

    /// <summary>
    /// The two optional texts are independent: message explains a failed attempt, signedInAs tells
    /// a logged-in student why the class view stays closed. With both null the plain form appears.
    /// </summary>
    public static string LogIn(string csrf, string? message, string? signedInAs)
    {
        var body = new StringBuilder();
        body.Append("<main class=\"login\"><section><h1>SkullStudy · Class view</h1>");
        body.Append("<p class=\"dim\">For teachers: log in with an admin account to see your class's quiz results.</p>");
        if (signedInAs is not null)
            body.Append("<p class=\"msg\">You are logged in as <b>").Append(H(signedInAs)).Append("</b>, which is not a teacher's account.</p>");
        if (message is not null) body.Append("<p class=\"msg\" role=\"alert\">").Append(H(message)).Append("</p>");
        body.Append("<form method=\"post\" action=\"/").Append(TeacherEndpoints.LogInPath).Append("\">");
        // Has to stand between the form's opening and closing tags, or the token is not posted and
        // CsrfTokens.Accepts refuses the log-in.
        Csrf(body, csrf);
        // The name attributes must match the keys that TeacherEndpoints.LogIn reads. "required"
        // works only in the browser, so the service tests for empty fields again.
        body.Append("<label for=\"username\">User name</label><input type=\"text\" id=\"username\" name=\"username\" autocomplete=\"username\" autocapitalize=\"none\" required>");
        body.Append("<label for=\"password\">Password</label><input type=\"password\" id=\"password\" name=\"password\" autocomplete=\"current-password\" required>");
        body.Append("<p><button type=\"submit\">Log in</button></p></form></section></main>");
        return Document("Log in · SkullStudy class view", body.ToString());
    }

    /// <summary>
    /// Offers a link instead of a form, since following it loads the class view anew and with it a
    /// form with a current token.
    /// </summary>
    public static string Refused(string message) =>
        Document("SkullStudy class view", "<main class=\"login\"><section><h1>SkullStudy · Class view</h1><p class=\"msg\" role=\"alert\">" + H(message) +
            "</p><p><a class=\"button quiet\" href=\"/" + TeacherEndpoints.BasePath + "\">Back to the class view</a></p></section></main>");

    /// <summary>
    /// The class view. Times are shown in <paramref name="zone"/> (the service's own, which for the app's embedded
    /// service is the teacher's computer and for a school's service the school's) and each says its offset from UTC,
    /// so none can be read in the wrong zone.
    /// </summary>
    public static string Class(ClassReport report, string teacher, string csrf, DateTimeOffset now, TimeZoneInfo zone)
    {
        string Time(DateTimeOffset t) => TimeIn(t, zone);
        var b = new StringBuilder();
        b.Append("<main><header><div><h1>SkullStudy · Class view</h1><div class=\"dim small\">Logged in as ").Append(H(teacher))
            .Append(" · ").Append(Time(now)).Append("</div></div><div style=\"display:flex;gap:8px;flex-wrap:wrap\">")
            .Append("<a class=\"button quiet\" href=\"/").Append(TeacherEndpoints.CsvPath).Append("\" download>Download CSV</a>")
            .Append("<form method=\"post\" action=\"/").Append(TeacherEndpoints.LogOutPath).Append("\">");
        // Log-out changes the session and so is a post with a token, while the CSV download beside
        // it is a plain link.
        Csrf(b, csrf);
        b.Append("<button type=\"submit\" class=\"quiet\">Log out</button></form></div></header>");

        b.Append("<div class=\"cards\">");
        Card(b, "Students", report.students.Count.ToString(CultureInfo.InvariantCulture));
        Card(b, "Quizzes taken", report.runCount.ToString(CultureInfo.InvariantCulture));
        // Scores are matched to categories by position alone, so classScores needs an entry for
        // each of Categories, in the same order.
        for (int g = 0; g < ResultsValidation.Categories.Length; g++)
            Card(b, ResultsValidation.Categories[g], Percent(report.classScores[g]));
        b.Append("</div>");

        b.Append("<section><h2>Students</h2>");
        if (report.students.Count == 0) b.Append("<p class=\"dim\">No students yet.</p>");
        else
        {
            b.Append("<div class=\"scroll\"><table><thead><tr><th>Student</th><th>Last activity</th><th class=\"n\">Quizzes</th><th class=\"n\">Answers</th>");
            // These headings fix the column order; each student's scores below are written in list
            // order without their category names, so they must follow Categories as well.
            foreach (string c in ResultsValidation.Categories) b.Append("<th class=\"n\">").Append(H(c)).Append("</th>");
            b.Append("</tr></thead><tbody>");
            foreach (var s in report.students)
            {
                b.Append("<tr><td><b>").Append(H(s.userName)).Append("</b>");
                // Empty parts are dropped before joining, so a nickname "Sam" without a full name
                // gives "Sam" and no stray separator; with both empty the second line is left out.
                string also = string.Join(" · ", new[] { s.nickname ?? "", s.fullName }.Where(t => t.Length > 0));
                if (also.Length > 0) b.Append("<br><span class=\"dim small\">").Append(H(also)).Append("</span>");
                // A null last activity shows as "never". Time returns finished markup and must not
                // go through H, which would show its tags as text.
                b.Append("</td><td>").Append(s.lastActivity is { } t ? Time(t) : "<span class=\"dim\">never</span>").Append("</td>")
                    .Append("<td class=\"n\">").Append(s.runs).Append("</td><td class=\"n\">").Append(s.answers).Append("</td>");
                foreach (var score in s.scores) b.Append("<td class=\"n\">").Append(Percent(score)).Append("</td>");
                b.Append("</tr>");
            }
            b.Append("</tbody></table></div>");
        }
        b.Append("</section>");

        Missed(b, "Questions missed most", "Question", report.missedQuestions, showCategory: true);
        // The category column is left out here, and Missed then skips both its heading and its
        // cells so that the columns still line up.
        Missed(b, "Structures missed most", "Structure", report.missedStructures, showCategory: false);

        b.Append("<section><h2>Latest quizzes</h2>");
        if (report.recentRuns.Count == 0) b.Append("<p class=\"dim\">No quiz results yet. They appear here as students finish quizzes.</p>");
        else
        {
            b.Append("<div class=\"scroll\"><table><thead><tr><th>When</th><th>Student</th><th>Kind</th><th>Main categories</th><th class=\"n\">Score</th></tr></thead><tbody>");
            // Rows keep the report's order. A kind other than "review" is shown as "Quiz", and the
            // percentage comes from a CategoryScore built on the spot, so it follows the same rule
            // as the cards.
            foreach (var r in report.recentRuns)
                b.Append("<tr><td>").Append(Time(r.at)).Append("</td><td>").Append(H(r.userName)).Append("</td><td>")
                    .Append(r.kind == "review" ? "Review" : "Quiz").Append("</td><td>").Append(H(string.Join(", ", r.categories))).Append("</td><td class=\"n\">")
                    .Append(r.correct).Append(" / ").Append(r.asked).Append(" (").Append(Percent(new CategoryScore(r.correct, r.asked))).Append(")</td></tr>");
            b.Append("</tbody></table></div>");
        }
        b.Append("</section><p class=\"dim small\">Times are the service's local time, each with its offset from UTC. The CSV holds every answer of every quiz, timed in UTC.</p></main>");
        return Document("SkullStudy class view", b.ToString());
    }

    /// <summary>
    /// Writes a whole section, heading included, and closes it on both ways out; the early return
    /// for an empty list needs its own closing tag.
    /// </summary>
    private static void Missed(StringBuilder b, string title, string what, IReadOnlyList<MissedItem> items, bool showCategory)
    {
        b.Append("<section><h2>").Append(H(title)).Append("</h2>");
        if (items.Count == 0)
        {
            b.Append("<p class=\"dim\">Nothing missed yet.</p></section>");
            return;
        }
        b.Append("<div class=\"scroll\"><table><thead><tr><th>").Append(H(what)).Append("</th>");
        if (showCategory) b.Append("<th>Category</th>");
        b.Append("<th class=\"n\">Wrong</th><th class=\"n\">Students</th></tr></thead><tbody>");
        foreach (var m in items)
        {
            b.Append("<tr><td class=\"text\">").Append(H(m.label)).Append("</td>");
            if (showCategory) b.Append("<td>").Append(H(m.category)).Append("</td>");
            // The bar is half a pixel per percent, rounded down, and at least 4 px so that it
            // stays visible: 3 wrong of 4 is 75 percent and 37 px, while 5 percent would give 2 px
            // and gets 4.
            b.Append("<td class=\"n\"><span class=\"bar\" style=\"width:").Append(Math.Max(4, m.WrongPercent / 2)).Append("px\"></span>")
                .Append(m.wrong).Append(" of ").Append(m.asked).Append("</td><td class=\"n\">").Append(m.students).Append("</td></tr>");
        }
        b.Append("</tbody></table></div></section>");
    }

    /// <summary>
    /// Encodes the value as well as the label, so pass plain text; markup such as TimeIn's would
    /// appear as tags.
    /// </summary>
    private static void Card(StringBuilder b, string label, string value) =>
        b.Append("<div class=\"card\"><span class=\"dim small\">").Append(H(label)).Append("</span><b>").Append(H(value)).Append("</b></div>");

    /// <summary>
    /// The field name is the constant that CsrfTokens.Accepts looks up, which keeps form and check
    /// in step.
    /// </summary>
    private static void Csrf(StringBuilder b, string token) =>
        b.Append("<input type=\"hidden\" name=\"").Append(CsrfTokens.FieldName).Append("\" value=\"").Append(H(token)).Append("\">");

    /// <summary>
    /// A score without a percentage shows a dash, which keeps "no figure" apart from a real "0 %".
    /// </summary>
    private static string Percent(CategoryScore score) => score.Percent is { } p ? p.ToString(CultureInfo.InvariantCulture) + " %" : "–";

    /// <summary>"2026-03-14 10:26 UTC+01:00" (or "... UTC" at no offset) as a time element that carries the instant.</summary>
    public static string TimeIn(DateTimeOffset t, TimeZoneInfo zone)
    {
        // The offset is the zone's at that instant, so with daylight saving time a winter and a
        // summer run in one table can show different offsets.
        var local = TimeZoneInfo.ConvertTime(t, zone);
        var offset = local.Offset;
        // Duration removes the sign and the format would not print one, so it is written
        // separately: minus three and a half hours becomes "UTC-03:30".
        string label = offset == TimeSpan.Zero ? "UTC"
            : "UTC" + (offset < TimeSpan.Zero ? "-" : "+") + offset.Duration().ToString("hh':'mm", CultureInfo.InvariantCulture);
        // Taken from t rather than local, so the machine-readable instant is the same whichever
        // zone is shown.
        string iso = t.UtcDateTime.ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'Z'", CultureInfo.InvariantCulture);
        string shown = local.ToString("yyyy'-'MM'-'dd' 'HH':'mm", CultureInfo.InvariantCulture) + " " + label;
        // Digits, spaces, colons, signs and "UTC" only: nothing to encode (the encoder would spell out the "+").
        return "<time datetime=\"" + iso + "\">" + shown + "</time>";
    }

    /// <summary>
    /// Encodes quotes too, so the result also fits inside a double-quoted attribute. It throws on
    /// null, which is why callers replace or test nullable texts first.
    /// </summary>
    private static string H(string text) => HtmlEncoder.Default.Encode(text);

    /// <summary>
    /// Only the title is encoded here; body is inserted as it is, so whoever builds it must already
    /// have encoded its texts.
    /// </summary>
    private static string Document(string title, string body) =>
        "<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">" +
        "<meta name=\"robots\" content=\"noindex\"><title>" + H(title) + "</title><style>" + Style + "</style></head><body>" + body + "</body></html>";
}
