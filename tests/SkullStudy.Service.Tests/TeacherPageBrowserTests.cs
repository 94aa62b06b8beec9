/*
 * Drives the teacher's page in a real browser to check what plain HTTP tests cannot: cookies as
 * scripts see them, a download started by a click, and the layout at a phone's width. Each test
 * first launches the browser, then has ClassAsync start a service holding three students' runs,
 * and logs in through the form. Expected counts and order follow from the Questions table, the
 * right answers listed per student, and the clock steps between runs. Screenshots are written
 * along the way but not compared with anything.
 */
using System.Net.Http.Json;
using Microsoft.Playwright;

namespace SkullStudy.Service.Tests;

/// <summary>The class view in a real headless Chromium: log-in form, both students' runs, the CSV, cookies, a phone's width.</summary>
public sealed class TeacherPageBrowserTests
{
    /// <summary>Where the test leaves its screenshots (docs take theirs from here); a temporary folder unless set.</summary>
    public const string ShotsVariable = "SKULLSTUDY_SHOTS";

    /// <summary>
    /// The order matters: the students' lists of right answers below are indexes into this table,
    /// and the question ids are numbered from it.
    /// </summary>
    private static readonly (string question, string category, string structure)[] Questions =
    [
        ("Which bone carries the crista galli?", "Structures", "Crista Galli"),
        ("Which nerve leaves the mandible through the mental foramen?", "Structures", "Mental Foramen"),
        ("Which suture joins the two parietal bones?", "Landmarks", "Sagittal Suture"),
        ("Which part of the ethmoid forms the upper part of the bony nasal septum?", "Structures", "Perpendicular Plate"),
        ("Where do the sagittal and lambdoid sutures meet?", "Landmarks", "Lambda"),
        ("What passes through the foramen magnum?", "Post Test", "Foramen Magnum"),
    ];

    /// <summary>A teacher and three students who each finished a quiz, a few minutes apart.</summary>
    private static async Task<ServiceHarness> ClassAsync()
    {
        var service = await ServiceHarness.StartAsync(admins: ["teacher"]);
        // The teacher gets a password of its own, which the tests type into the form.
        await service.AddAccountAsync("teacher", "teacher-pass");
        (string name, string nickname, int[] right)[] students = [("ada", "Skully", [0, 2, 3, 5]), ("bob", "Mandible Max", [0, 3]), ("chen", "Suture Star", [0, 1, 2, 3, 4])];
        // Ada has four of six right, bob two and chen five. Mental Foramen, at index 1, is missed
        // by ada and bob, which puts it among the structures missed most.
        foreach (var (name, nickname, right) in students)
        {
            var client = await service.LoggedInClientAsync(name);
            await ServiceHarness.PostFormAsync(client, service.Url("Set Nickname"), ("username", name), ("nickname", nickname));
            // Index 1 gives the id "0000000000000002", a piece ending in "mental_foramen" and 5
            // seconds. The whole table is sent for each student, so a run always has six answers.
            var answers = Questions.Select((q, i) => new
            {
                question_id = $"{i + 1:x16}",
                q.question,
                q.category,
                piece = "/cranium_overview/individual_bones/" + q.structure.ToLowerInvariant().Replace(' ', '_'),
                q.structure,
                answer = right.Contains(i) ? "the right one" : "a wrong one",
                correct = right.Contains(i),
                seconds = 4f + i,
            }).ToArray();
            // The run id is the first letter of the name 32 times over, so a student added here
            // needs a first letter that no other has.
            var reply = await client.PostAsJsonAsync(service.Url("Send Results"), new { run_id = new string(name[0], 32), username = name, kind = "quiz", answers });
            Assert.True(reply.IsSuccessStatusCode);
            // Moving the clock after each run gives the runs different times, with ada's the
            // oldest and chen's the newest.
            service.Clock.Advance(TimeSpan.FromMinutes(7));
        }
        return service;
    }

    private static string ShotPath(string name)
    {
        // A variable set to an empty string counts as not set, so the temporary folder is used
        // then too.
        string folder = Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } set ? set : Path.Combine(Path.GetTempPath(), "skullstudy-browser");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    [SkippableFact]
    public async Task ATeacherLogsInSeesBothRunsAndDownloadsThemAndTheCookiesAreHttpOnlyAndStrict()
    {
        // The launch comes first so that a machine without a browser skips the test before a
        // service has been started.
        var (playwright, browser) = await SystemChromium.LaunchAsync();
        await using var service = await ClassAsync();
        // Disposal runs in reverse order of declaration: the browser closes first, then the
        // Playwright driver it depends on, and the service last.
        using var _playwright = playwright;
        await using var _browser = browser;

        var context = await browser.NewContextAsync(new BrowserNewContextOptions { ViewportSize = new ViewportSize { Width = 1280, Height = 900 }, AcceptDownloads = true });
        var page = await context.NewPageAsync();
        var first = await page.GotoAsync(service.Service.BaseUrl + "teacher");
        Assert.Equal(200, first!.Status);
        await page.FillAsync("#username", "teacher");
        await page.FillAsync("#password", "teacher-pass");
        await page.ClickAsync("button[type=submit]");
        // The click does not promise that the next page is there, so the test waits for its text
        // before reading anything.
        await page.WaitForSelectorAsync("text=Logged in as teacher");

        var latest = page.Locator("section", new PageLocatorOptions { HasText = "Latest quizzes" }).Locator("tbody tr");
        // Three rows for three runs, newest first: chen is at index 0 and ada at index 2.
        Assert.Equal(3, await latest.CountAsync());
        Assert.Contains("chen", await latest.Nth(0).InnerTextAsync());
        Assert.Contains("ada", await latest.Nth(2).InnerTextAsync());
        Assert.Contains("Mental Foramen", await page.Locator("section", new PageLocatorOptions { HasText = "Structures missed most" }).InnerTextAsync());
        await page.ScreenshotAsync(new PageScreenshotOptions { Path = ShotPath("teacher-class-view.png"), FullPage = true });

        var cookies = await context.CookiesAsync();
        foreach (string name in new[] { Sessions.CookieName, CsrfTokens.CookieName })
        {
            var cookie = cookies.Single(c => c.Name == name);
            Assert.True(cookie.HttpOnly, name);
            Assert.Equal(SameSiteAttribute.Strict, cookie.SameSite);
        }
        // An empty result shows from the script's side that no cookie on the page is readable,
        // beyond the HttpOnly flags checked above.
        Assert.Equal("", await page.EvaluateAsync<string>("document.cookie"));

        // Listening starts before the click, so a quick download cannot be missed.
        var download = await page.RunAndWaitForDownloadAsync(() => page.ClickAsync("text=Download CSV"));
        Assert.Equal("skullstudy-results-20260314.csv", download.SuggestedFilename);
        // PathAsync waits for the download to finish. Playwright removes the file when the context
        // closes, so it is read before that.
        string csv = await File.ReadAllTextAsync((await download.PathAsync())!);
        // One header line, and 18 rows from three students with six answers each.
        Assert.Equal(1 + 18, csv.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Length);
        await context.CloseAsync();
    }

    [SkippableFact]
    public async Task OnAPhoneThePageFitsItsWidthAndAStudentsCookieGetsForbidden()
    {
        var (playwright, browser) = await SystemChromium.LaunchAsync();
        await using var service = await ClassAsync();
        using var _playwright = playwright;
        await using var _browser = browser;

        // The width is 390 CSS pixels; the scale factor of 2 only makes the screenshot finer and
        // does not change the layout being measured.
        var phone = await browser.NewContextAsync(new BrowserNewContextOptions
        {
            ViewportSize = new ViewportSize { Width = 390, Height = 844 },
            DeviceScaleFactor = 2,
            IsMobile = true,
            HasTouch = true,
        });
        var page = await phone.NewPageAsync();
        await page.GotoAsync(service.Service.BaseUrl + "teacher");
        await page.FillAsync("#username", "teacher");
        await page.FillAsync("#password", "teacher-pass");
        await page.ClickAsync("button[type=submit]");
        await page.WaitForSelectorAsync("text=Logged in as teacher");
        // Wide tables scroll inside their box; the page itself never scrolls sideways.
        Assert.True(await page.EvaluateAsync<bool>("document.documentElement.scrollWidth <= window.innerWidth"));
        // The computed size comes as text such as "16px", and parseFloat drops the unit.
        Assert.True(await page.EvaluateAsync<double>("parseFloat(getComputedStyle(document.body).fontSize)") >= 16);
        await page.ScreenshotAsync(new PageScreenshotOptions { Path = ShotPath("teacher-phone.png") });

        // A page of another site that posts the log-out form: the session cookie does not go with it, nothing happens.
        var other = await phone.NewPageAsync();
        // This tab shares the context, and so the cookies, with the logged-in page; only its
        // origin differs. That makes it a fair test of whether the session cookie is held back.
        await other.SetContentAsync($"<form method=post action=\"{service.Service.BaseUrl}teacher/logout\"><input name=csrf value=x><button>go</button></form>");
        // The wait is set up before the click and awaited after it, so the answer cannot slip by
        // in between.
        var forged = other.WaitForResponseAsync(r => r.Url.EndsWith("/teacher/logout", StringComparison.Ordinal));
        await other.ClickAsync("button");
        Assert.Equal(403, (await forged).Status);
        // The reload asks the server again; the text already on screen would not show whether the
        // session is still alive.
        await page.ReloadAsync();
        Assert.True(await page.Locator("text=Logged in as teacher").IsVisibleAsync());

        // A student's session from the app's log-in gets 403 here, and the page shows none of the class's results.
        var student = await browser.NewContextAsync();
        using var app = service.NewClient();
        await service.LogInAsync(app, "ada", "correct horse");
        var uri = new Uri(service.Service.BaseUrl);
        // The session made by the HTTP client is planted in a new context that shares nothing with
        // the teacher's, so ada's is the only session sent. The domain is the host without the
        // port, because cookies do not distinguish ports.
        await student.AddCookiesAsync([new Cookie { Name = Sessions.CookieName, Value = service.SessionCookie(app), Domain = uri.Host, Path = "/" }]);
        var studentPage = await student.NewPageAsync();
        var response = await studentPage.GotoAsync(service.Service.BaseUrl + "teacher");
        Assert.Equal(403, response!.Status);
        string text = await studentPage.InnerTextAsync("body");
        Assert.Contains("not a teacher's account", text);
        Assert.DoesNotContain("Mental Foramen", text);
        Assert.Equal(403, (await studentPage.GotoAsync(service.Service.BaseUrl + "teacher/results.csv"))!.Status);
    }
}
