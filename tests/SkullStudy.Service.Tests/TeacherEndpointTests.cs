/*
 * Tests the teacher's page, its CSV download and its log-in and log-out forms over HTTP against a
 * running service. ClassAsync builds the common scene of one teacher and two students with a quiz
 * run each, and the tests then ask for pages as teacher, student or stranger. The expected times
 * rest on the harness clock, which stands at 2026-03-14 09:26:53 UTC for ada's run and is moved
 * five minutes on for bob's. PostLogIn and CsrfField do the form handling, since a log-in post
 * needs the token from a page fetched first.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.RegularExpressions;

namespace SkullStudy.Service.Tests;

public sealed partial class TeacherEndpointTests
{
    /// <summary>
    /// Builds the JSON body of a run with a single answer, so a run scores either 0 / 1 or 1 / 1.
    /// The property names go out as the JSON names. The answer text is a spreadsheet formula on
    /// purpose: the CSV test checks that it arrives defused.
    /// </summary>
    private static object Run(string user, string runId, string question, bool correct) => new
    {
        run_id = runId,
        username = user,
        kind = "quiz",
        answers = new[]
        {
            new { question_id = "00112233aabbccdd", question, category = "Structures", piece = "/cranium_overview/x/vomer", structure = "Vomer",
                answer = "=HYPERLINK(\"http://evil.example\")", correct, seconds = 3.5f },
        },
    };

    /// <summary>A teacher, two students who each finished a quiz, and a client of the service per person.</summary>
    private static async Task<(ServiceHarness service, HttpClient teacher, HttpClient ada)> ClassAsync()
    {
        // Only "teacher" is named as an admin, which makes the other two accounts students.
        var service = await ServiceHarness.StartAsync(admins: ["teacher"]);
        var teacher = await service.LoggedInClientAsync("teacher");
        var ada = await service.LoggedInClientAsync("ada");
        var bob = await service.LoggedInClientAsync("bob");
        // Markup is no nickname the service takes any more, but one an older service let in must still reach the page as text.
        await service.Store.SetNicknameAsync((await service.Store.FindAccountAsync("bob"))!.id, "<b>Bobby</b>", "<b>bobby</b>");
        // Ada gets the question wrong and bob gets the same one right, which is where the page's
        // "1 of 2" missed comes from. The repeated letter makes each run id easy to recognise in
        // the CSV.
        Assert.True((await ada.PostAsJsonAsync(service.Url("Send Results"), Run("ada", new string('a', 32), "Which bone is this?", false))).IsSuccessStatusCode);
        // Without this step both runs would carry the same time; it puts bob's at 09:31:53, after
        // ada's.
        service.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.True((await bob.PostAsJsonAsync(service.Url("Send Results"), Run("bob", new string('b', 32), "Which bone is this?", true))).IsSuccessStatusCode);
        // The service is still running when it is returned, so the caller must dispose it.
        return (service, teacher, ada);
    }

    /// <summary>
    /// Takes the hidden token out of a form. If the page has none, the result is an empty string
    /// and no exception, so the failure shows up later, as a refused post.
    /// </summary>
    private static string CsrfField(string html) => CsrfPattern().Match(html).Groups[1].Value;

    /// <summary>
    /// The pattern needs name directly followed by value, so reordering the attributes in the
    /// page's form breaks these tests.
    /// </summary>
    [GeneratedRegex("name=\"csrf\" value=\"([^\"]+)\"")]
    private static partial Regex CsrfPattern();

    [Fact]
    public async Task AnAdminsAppSessionSeesEveryStudentsRunsOnThePageAndInTheCsv()
    {
        var (service, teacher, _) = await ClassAsync();
        // A variable from a deconstruction cannot be declared with "await using", so this second
        // name exists to stop the service when the test ends.
        await using var _service = service;

        var page = await teacher.GetAsync(service.Service.BaseUrl + "teacher");
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        Assert.Equal("text/html", page.Content.Headers.ContentType?.MediaType);
        // No script may run on the page and nothing loads from elsewhere.
        string policy = page.Headers.GetValues("Content-Security-Policy").Single();
        // A policy without script-src falls back to default-src for scripts, so 'none' here
        // together with the missing directive below blocks them all.
        Assert.StartsWith("default-src 'none';", policy);
        Assert.DoesNotContain("script-src", policy);
        string html = await page.Content.ReadAsStringAsync();
        Assert.Contains("Logged in as teacher", html);
        Assert.Contains("<b>ada</b>", html);
        Assert.DoesNotContain("<b>teacher</b>", html); // teachers are not listed among the students
        Assert.Contains("&lt;b&gt;Bobby&lt;/b&gt;", html);
        Assert.DoesNotContain("<b>Bobby</b>", html);
        Assert.Contains("Which bone is this?", html);
        Assert.Contains("1 of 2", html);          // missed once in two askings
        Assert.Contains("0 / 1 (0 %)", html);      // ada's run
        Assert.Contains("1 / 1 (100 %)", html);    // bob's run
        Assert.DoesNotContain("<script", html, StringComparison.OrdinalIgnoreCase);

        var csv = await teacher.GetAsync(service.Service.BaseUrl + "teacher/results.csv");
        Assert.Equal(HttpStatusCode.OK, csv.StatusCode);
        Assert.Equal("text/csv", csv.Content.Headers.ContentType?.MediaType);
        Assert.Contains("skullstudy-results-20260314.csv", csv.Content.Headers.ContentDisposition?.ToString());
        byte[] bytes = await csv.Content.ReadAsByteArrayAsync();
        // These three bytes are the UTF-8 byte order mark. They are cut off before the split, or
        // they would stick to the first header name and the comparison of rows[0] would fail.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        string[] rows = System.Text.Encoding.UTF8.GetString(bytes[3..]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(string.Join(',', ResultsCsv.Header), rows[0]);
        // The header is not counted: two runs of one answer each give two data rows.
        Assert.Equal(2, rows.Length - 1);
        // The empty field after "ada" is her nickname, which she never set; bob's row has his in
        // that place.
        Assert.StartsWith("2026-03-14T09:26:53Z," + new string('a', 32) + ",quiz,ada,,Structures,00112233aabbccdd,Which bone is this?,Vomer,", rows[1]);
        // A formula in a student's answer reaches the spreadsheet as text.
        Assert.EndsWith(",\"'=HYPERLINK(\"\"http://evil.example\"\")\",false,3.5", rows[1]);
        // The nickname stands unescaped here, unlike on the page: CSV is not HTML, and the value
        // has no character that needs quoting.
        Assert.Contains(",bob,<b>Bobby</b>,", rows[2]);
    }

    [Theory]
    [InlineData(0, 0, "2026-03-14 09:26 UTC", "2026-03-14 09:31 UTC")]
    [InlineData(1, 0, "2026-03-14 10:26 UTC+01:00", "2026-03-14 10:31 UTC+01:00")]
    [InlineData(-5, -30, "2026-03-14 03:56 UTC-05:30", "2026-03-14 04:01 UTC-05:30")]
    public async Task EveryTimeOnThePageIsInTheServicesZoneAndSaysItsOffset(int hours, int minutes, string adasRun, string bobsRun)
    {
        var (service, teacher, _) = await ClassAsync();
        await using var _service = service;
        // Both parts must carry the sign: -5 and -30 give -05:30, which takes 09:26 back to 03:56,
        // while -5 and 30 would give -04:30.
        var offset = new TimeSpan(hours, minutes, 0);
        // The zone changes only after the runs have been recorded, so the page must convert the
        // times when it is drawn.
        service.Clock.zone = offset == TimeSpan.Zero ? TimeZoneInfo.Utc : TimeZoneInfo.CreateCustomTimeZone("Test", offset, "Test", "Test");

        string html = await teacher.GetStringAsync(service.Service.BaseUrl + "teacher");
        // The datetime attribute stays in UTC in each case; only the visible text follows the
        // zone.
        Assert.Contains("<time datetime=\"2026-03-14T09:26:53Z\">" + adasRun + "</time>", html);
        Assert.Contains("<time datetime=\"2026-03-14T09:31:53Z\">" + bobsRun + "</time>", html);
        // Every time shown carries its zone: none is left bare.
        var shown = Regex.Matches(html, "<time datetime=\"[^\"]+\">([^<]+)</time>").Select(m => m.Groups[1].Value).ToList();
        // Five is one clock, two students' last activity and two quiz times. The minimum also
        // keeps the check below from passing on an empty list.
        Assert.True(shown.Count >= 5, "Expected the page's clock, each student's last activity and each quiz's time");
        Assert.All(shown, t => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d UTC([+-]\d\d:\d\d)?$", t));
        // Finds a time written straight into a table cell, such as "09:26</td>". Times inside a
        // time element do not match, because the pattern cannot cross the closing tag before the
        // cell ends.
        Assert.DoesNotMatch(@"\d\d:\d\d(?! UTC)(?!:)[^<]*</td>", html);
    }

    [Fact]
    public async Task AStudentsSessionGetsForbiddenAndNoSessionGetsTheLogInForm()
    {
        var (service, _, ada) = await ClassAsync();
        await using var _service = service;

        var page = await ada.GetAsync(service.Service.BaseUrl + "teacher");
        Assert.Equal(HttpStatusCode.Forbidden, page.StatusCode);
        string html = await page.Content.ReadAsStringAsync();
        Assert.Contains("You are logged in as <b>ada</b>", html);
        Assert.DoesNotContain("Which bone is this?", html);
        // The download is asked for separately because it is an address of its own and has to
        // refuse a student by itself.
        Assert.Equal(HttpStatusCode.Forbidden, (await ada.GetAsync(service.Service.BaseUrl + "teacher/results.csv")).StatusCode);

        var stranger = service.NewClient();
        // Without a session the page answers 200 with the form, while the CSV below answers 401.
        var form = await stranger.GetAsync(service.Service.BaseUrl + "teacher");
        Assert.Equal(HttpStatusCode.OK, form.StatusCode);
        string login = await form.Content.ReadAsStringAsync();
        Assert.Contains("type=\"password\"", login);
        Assert.DoesNotContain("Which bone is this?", login);
        // Single also fails the test if the cookie is missing or set twice.
        string cookie = form.Headers.GetValues("Set-Cookie").Single(c => c.StartsWith("skullstudy_csrf=", StringComparison.Ordinal));
        Assert.Contains("httponly", cookie, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("samesite=strict", cookie, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(HttpStatusCode.Unauthorized, (await stranger.GetAsync(service.Service.BaseUrl + "teacher/results.csv")).StatusCode);
    }

    /// <summary>
    /// Fetches the page first, so the client gets the token cookie and the form field that belongs
    /// to it; the client must therefore keep cookies. A given csrf replaces the field alone and
    /// leaves the real cookie in place, which is how a forged form is imitated. With origin null,
    /// no Origin header is sent.
    /// </summary>
    private static async Task<HttpResponseMessage> PostLogIn(ServiceHarness service, HttpClient client, string user, string password,
        string? csrf = null, string? origin = null)
    {
        string html = await client.GetStringAsync(service.Service.BaseUrl + "teacher");
        var request = new HttpRequestMessage(HttpMethod.Post, service.Service.BaseUrl + "teacher/login")
        {
            Content = new FormUrlEncodedContent([new("csrf", csrf ?? CsrfField(html)), new("username", user), new("password", password)]),
        };
        if (origin is not null) request.Headers.Add("Origin", origin);
        return await client.SendAsync(request);
    }

    [Fact]
    public async Task TheLogInFormOpensATeachersSessionAndRefusesStudentsForgeriesAndGuessing()
    {
        var (service, _, _) = await ClassAsync();
        await using var _service = service;
        string origin = service.Service.BaseUrl.TrimEnd('/');

        // Redirects are not followed, so that the 302 with its Location and Set-Cookie headers can
        // be read. The handler is kept in a variable because the session token is later taken from
        // its cookie container.
        var handler = new HttpClientHandler { CookieContainer = new CookieContainer(), AllowAutoRedirect = false };
        using var browser = new HttpClient(handler);
        // The capital T is deliberate: the name is matched without regard to case, and the page
        // then shows "teacher".
        var ok = await PostLogIn(service, browser, "Teacher", "correct horse", origin: origin);
        Assert.Equal(HttpStatusCode.Redirect, ok.StatusCode);
        Assert.Equal("/teacher", ok.Headers.Location?.ToString());
        string session = ok.Headers.GetValues("Set-Cookie").Single(c => c.StartsWith(Sessions.CookieName + "=", StringComparison.Ordinal));
        Assert.Contains("httponly", session, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("samesite=strict", session, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("Logged in as teacher", await browser.GetStringAsync(service.Service.BaseUrl + "teacher"));

        // Log out ends the session on the server too.
        string token = handler.CookieContainer.GetCookies(new Uri(service.Service.BaseUrl))[Sessions.CookieName]!.Value;
        // The log-out form has its own token, so the page is fetched again while logged in to get
        // it.
        string page = await browser.GetStringAsync(service.Service.BaseUrl + "teacher");
        var logout = await browser.PostAsync(service.Service.BaseUrl + "teacher/logout", new FormUrlEncodedContent([new("csrf", CsrfField(page))]));
        Assert.Equal(HttpStatusCode.Redirect, logout.StatusCode);
        // A fresh client sends the old token by hand. Asking with the browser's client would not
        // tell a session ended on the server from a cookie merely removed on the client.
        using var replay = service.NewClient();
        replay.DefaultRequestHeaders.Add("Cookie", $"{Sessions.CookieName}={token}");
        Assert.Contains("type=\"password\"", await replay.GetStringAsync(service.Service.BaseUrl + "teacher"));

        // A student's right password opens nothing here; neither do a forged form or a post from another site.
        var student = await PostLogIn(service, service.NewClient(), "ada", "correct horse");
        Assert.Equal(HttpStatusCode.Forbidden, student.StatusCode);
        Assert.Contains(TeacherEndpoints.NotATeacher, await student.Content.ReadAsStringAsync());
        // A refused log-in may still set other cookies, so only the session cookie must be absent;
        // when there is no Set-Cookie header at all, the empty list passes.
        Assert.DoesNotContain(student.Headers.TryGetValues("Set-Cookie", out var set) ? set : [], c => c.StartsWith(Sessions.CookieName, StringComparison.Ordinal));
        // The genuine cookie goes along with this made-up field, so the refusal comes although the
        // password is right.
        Assert.Equal(HttpStatusCode.Forbidden, (await PostLogIn(service, service.NewClient(), "teacher", "correct horse", csrf: new string('x', 43))).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await PostLogIn(service, service.NewClient(), "teacher", "correct horse", origin: "https://evil.example")).StatusCode);
        var crossSite = new HttpRequestMessage(HttpMethod.Post, service.Service.BaseUrl + "teacher/logout") { Content = new FormUrlEncodedContent([new("csrf", "")]) };
        crossSite.Headers.Add("Sec-Fetch-Site", "cross-site");
        Assert.Equal(HttpStatusCode.Forbidden, (await service.NewClient().SendAsync(crossSite)).StatusCode);

        // Guessing is throttled as at the app's log-in: five wrong passwords lock the name from that address.
        var guesser = service.NewClient();
        // Uses up exactly the failures that the throttle allows, each still answered with 401. The
        // next try has the right password and gets 429, which shows that a locked name is refused
        // whatever the password.
        for (int i = 0; i < ServiceHarness.TestThrottle.FreeFailuresPerPair; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await PostLogIn(service, guesser, "teacher", "guess " + i)).StatusCode);
        var locked = await PostLogIn(service, guesser, "teacher", "correct horse");
        Assert.Equal(HttpStatusCode.TooManyRequests, locked.StatusCode);
        Assert.Contains("Too many failed log-in attempts", await locked.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Each case gives a value and the field expected for it. A comma, quote or line break puts the
    /// field in quotes and doubles the quotes inside; a leading =, +, -, @ or tab gets an
    /// apostrophe in front, so even "-1" becomes text. Both rules can meet, as in the formula
    /// answer of the CSV test, where the apostrophe stands inside the quotes.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a, b", "\"a, b\"")]
    [InlineData("say \"hi\"", "\"say \"\"hi\"\"\"")]
    [InlineData("=1+2", "'=1+2")]
    [InlineData("+1", "'+1")]
    [InlineData("-1", "'-1")]
    [InlineData("@SUM(A1)", "'@SUM(A1)")]
    [InlineData("\tcmd", "'\tcmd")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    [InlineData("", "")]
    public void CsvFieldsAreQuotedAndNeverStartAFormula(string value, string field) => Assert.Equal(field, ResultsCsv.Field(value));
}
