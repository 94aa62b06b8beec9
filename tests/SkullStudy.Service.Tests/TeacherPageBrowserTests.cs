using System.Net.Http.Json;
using Microsoft.Playwright;

namespace SkullStudy.Service.Tests;

/// <summary>The class view in a real headless Chromium: log-in form, both students' runs, the CSV, cookies, a phone's width.</summary>
public sealed class TeacherPageBrowserTests
{
    /// <summary>Where the test leaves its screenshots (docs take theirs from here); a temporary folder unless set.</summary>
    public const string ShotsVariable = "SKULLSTUDY_SHOTS";

    private static async Task<ServiceHarness> ClassAsync()
    {
        var service = await ServiceHarness.StartAsync(admins: ["teacher"]);
        await service.AddAccountAsync("teacher", "teacher-pass");
        string[] students = ["ada", "bob"];
        for (int s = 0; s < students.Length; s++)
        {
            var client = await service.LoggedInClientAsync(students[s]);
            var answers = Enumerable.Range(0, 6).Select(i => new
            {
                question_id = $"{i:x16}",
                question = $"Which structure is highlighted in view {i + 1}?",
                category = i < 4 ? "Structures" : "Landmarks",
                piece = $"/cranium_overview/individual_bones/p{i % 3}",
                structure = new[] { "Vomer", "Crista Galli", "Mental Foramen" }[i % 3],
                answer = "An answer",
                correct = (i + s) % 3 == 0,
                seconds = 4f + i,
            }).ToArray();
            var reply = await client.PostAsJsonAsync(service.Url("Send Results"), new { run_id = new string((char)('a' + s), 32), username = students[s], kind = "quiz", answers });
            Assert.True(reply.IsSuccessStatusCode);
            service.Clock.Advance(TimeSpan.FromMinutes(7));
        }
        return service;
    }

    private static string ShotPath(string name)
    {
        string folder = Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } set ? set : Path.Combine(Path.GetTempPath(), "skullstudy-browser");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    [SkippableFact]
    public async Task ATeacherLogsInSeesBothRunsAndDownloadsThemAndTheCookiesAreHttpOnlyAndStrict()
    {
        var (playwright, browser) = await SystemChromium.LaunchAsync();
        await using var service = await ClassAsync();
        using var _playwright = playwright;
        await using var _browser = browser;

        var context = await browser.NewContextAsync(new BrowserNewContextOptions { ViewportSize = new ViewportSize { Width = 1280, Height = 900 }, AcceptDownloads = true });
        var page = await context.NewPageAsync();
        var first = await page.GotoAsync(service.Service.BaseUrl + "teacher");
        Assert.Equal(200, first!.Status);
        await page.FillAsync("#username", "teacher");
        await page.FillAsync("#password", "teacher-pass");
        await page.ClickAsync("button[type=submit]");
        await page.WaitForSelectorAsync("text=Logged in as teacher");

        var latest = page.Locator("section", new PageLocatorOptions { HasText = "Latest quizzes" }).Locator("tbody tr");
        Assert.Equal(2, await latest.CountAsync());
        Assert.Contains("bob", await latest.Nth(0).InnerTextAsync());
        Assert.Contains("ada", await latest.Nth(1).InnerTextAsync());
        Assert.Contains("Mental Foramen", await page.Locator("section", new PageLocatorOptions { HasText = "Structures missed most" }).InnerTextAsync());
        await page.ScreenshotAsync(new PageScreenshotOptions { Path = ShotPath("teacher-desktop.png"), FullPage = true });

        var cookies = await context.CookiesAsync();
        foreach (string name in new[] { Sessions.CookieName, CsrfTokens.CookieName })
        {
            var cookie = cookies.Single(c => c.Name == name);
            Assert.True(cookie.HttpOnly, name);
            Assert.Equal(SameSiteAttribute.Strict, cookie.SameSite);
        }
        Assert.Equal("", await page.EvaluateAsync<string>("document.cookie"));

        var download = await page.RunAndWaitForDownloadAsync(() => page.ClickAsync("text=Download CSV"));
        Assert.Equal("skullstudy-results-20260314.csv", download.SuggestedFilename);
        string csv = await File.ReadAllTextAsync((await download.PathAsync())!);
        Assert.Equal(1 + 12, csv.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Length);
        await context.CloseAsync();
    }

    [SkippableFact]
    public async Task OnAPhoneThePageFitsItsWidthAndAStudentsCookieGetsForbidden()
    {
        var (playwright, browser) = await SystemChromium.LaunchAsync();
        await using var service = await ClassAsync();
        using var _playwright = playwright;
        await using var _browser = browser;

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
        Assert.True(await page.EvaluateAsync<double>("parseFloat(getComputedStyle(document.body).fontSize)") >= 16);
        await page.ScreenshotAsync(new PageScreenshotOptions { Path = ShotPath("teacher-phone.png") });

        // A page of another site that posts the log-out form: the session cookie does not go with it, nothing happens.
        var other = await phone.NewPageAsync();
        await other.SetContentAsync($"<form method=post action=\"{service.Service.BaseUrl}teacher/logout\"><input name=csrf value=x><button>go</button></form>");
        var forged = other.WaitForResponseAsync(r => r.Url.EndsWith("/teacher/logout", StringComparison.Ordinal));
        await other.ClickAsync("button");
        Assert.Equal(403, (await forged).Status);
        await page.ReloadAsync();
        Assert.True(await page.Locator("text=Logged in as teacher").IsVisibleAsync());

        // A student's session from the app's log-in gets 403 here, and the page shows none of the class's results.
        var student = await browser.NewContextAsync();
        using var app = service.NewClient();
        await service.LogInAsync(app, "ada", "correct horse");
        var uri = new Uri(service.Service.BaseUrl);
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
