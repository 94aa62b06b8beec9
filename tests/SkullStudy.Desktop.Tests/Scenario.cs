namespace SkullStudy.Desktop.Tests;

/// <summary>
/// One person's session with the app in a real window: the app, the X input that drives it, the screenshots taken
/// on the way. Steps wait for what the app logs (with time-outs) rather than for fixed times.
/// </summary>
internal sealed class Scenario : IDisposable
{
    public static readonly TimeSpan Start = TimeSpan.FromSeconds(60);
    public static readonly TimeSpan Reply = TimeSpan.FromSeconds(30);

    private Scenario(RunningApp app, XDoTool x, string shots)
    {
        App = app;
        X = x;
        Shots = shots;
    }

    public RunningApp App { get; }
    public XDoTool X { get; }
    public string Shots { get; }

    public static Scenario Begin(string name, IDictionary<string, string>? environment = null, params string[] args) =>
        BeginWith(name, environment, null, args);

    /// <summary>The owner's settings file makes these users admins of the app's own service.</summary>
    public static Action<string> Admins(params string[] users) => data =>
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"admins\": [" + string.Join(", ", users.Select(u => $"\"{u}\"")) + "] }");

    /// <param name="prepareData">Fills the new data folder before the app starts (a settings file, say).</param>
    public static Scenario BeginWith(string name, IDictionary<string, string>? environment, Action<string>? prepareData, params string[] args)
    {
        string data = AppProcess.TempDir();
        prepareData?.Invoke(data);
        // SKULLSTUDY_E2E_SHOTS keeps the screenshots somewhere to look at; by default they stay in the data folder.
        string shots = Environment.GetEnvironmentVariable("SKULLSTUDY_E2E_SHOTS") is { Length: > 0 } keep
            ? Path.Combine(keep, name)
            : Path.Combine(data, "shots");
        Directory.CreateDirectory(shots);
        var app = RunningApp.Start(data, environment, args);
        try
        {
            app.WaitForLine("Embedded companion service running", Start);
            var x = XDoTool.FindWindow("SkullStudy", Start);
            Assert.True(x != null, "No window named SkullStudy appeared.\n" + app.Tail());
            var s = new Scenario(app, x!, shots);
            // The first scene is up once the app has drawn a frame of it (not of the loading screen before it) and
            // the window shows more than a cleared background.
            app.WaitUntil(() => app.Lines.Any(l => l.StartsWith("First frame of scene \"") && !l.Contains("\"Loading\"")),
                Start, "the first frame of the first scene");
            app.WaitUntil(() => ImageTool.UniqueColours(s.Shot("00-first-frame")) > 50, Start, "the first drawn frame");
            return s;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Answers the app's own service's question about a new name: the password again and Enter, then waits for the
    /// log-in that makes the account.
    /// </summary>
    public void CreateAccount(string user, string password, int linesBefore)
    {
        App.WaitForLine($"No account named {user} on this computer. Create it?", Reply, linesBefore);
        // The refused attempt ends with its own "Done running" line; counting from before it would end the wait early.
        App.WaitForLine("Done running log in function", Reply, linesBefore);
        int before = App.LineCount;
        Shot("00-new-account");
        X.Type(password);
        X.Key("Return");
        App.WaitForLine("Done running log in function", Reply, before);
    }

    /// <summary>A screenshot of the window now, once the app has drawn a couple more frames.</summary>
    public string Shot(string name)
    {
        Thread.Sleep(300);
        string png = Path.Combine(Shots, name + ".png");
        X.Screenshot(png);
        return png;
    }

    /// <summary>
    /// Waits until the app says the first frame of a scene is on screen (printed after line <paramref name="from"/>),
    /// then takes the screenshot.
    /// </summary>
    public string ShotOfScene(string name, string scene, int from)
    {
        App.WaitForLine($"First frame of scene \"{scene}\" drawn", Reply, from);
        return Shot(name);
    }

    /// <summary>Takes screenshots until the rectangle's mean colour moves away from <paramref name="before"/>.</summary>
    public string ShotWhenChanged(string name, (int x, int y, int w, int h) box, (double r, double g, double b) before,
        double atLeast = 6)
    {
        string png = "";
        App.WaitUntil(() =>
        {
            png = Shot(name);
            return Distance(ImageTool.MeanColour(png, box.x, box.y, box.w, box.h), before) >= atLeast;
        }, Reply, $"a change of colour in {box} for \"{name}\"");
        return png;
    }

    /// <summary>Takes screenshots until one differs from <paramref name="before"/> in at least a share of the rectangle.</summary>
    public string ShotWhenChangedFrom(string name, string before, (int x, int y, int w, int h) box, double share = 0.05)
    {
        string png = "";
        double seen = 0;
        App.WaitUntil(() =>
        {
            png = Shot(name);
            seen = ImageTool.ChangedShare(before, png, box);
            return seen >= share;
        }, Reply, $"{share:P0} of {box} to change for \"{name}\" (last {seen:P1})");
        return png;
    }

    /// <summary>
    /// Where a button stands in a column of a screenshot, for panels whose place follows the real font's text
    /// layout (which the headless layout only approximates): the middle of the first run, from
    /// <paramref name="fromY"/> down, of at least <paramref name="minRun"/> pixels in the colour found at
    /// <paramref name="sample"/> (a button of the same kind elsewhere on screen). Choose a column clear of the label.
    /// </summary>
    public static int FindButtonInColumn(string png, int x, int fromY, int toY, (int x, int y) sample, int minRun = 20)
    {
        var want = ImageTool.Column(png, sample.x, sample.y, sample.y + 1)[0];
        var column = ImageTool.Column(png, x, fromY, toY);
        bool Same(int i) => Math.Abs(column[i].r - want.r) + Math.Abs(column[i].g - want.g) + Math.Abs(column[i].b - want.b) <= 9;
        for (int start = 0; start < column.Length; start++)
        {
            if (!Same(start)) continue;
            int end = start;
            while (end + 1 < column.Length && Same(end + 1)) end++;
            if (end - start + 1 >= minRun) return fromY + (start + end) / 2;
            start = end;
        }
        Assert.Fail($"No button of the colour {want} in the column x = {x} from y = {fromY} to {toY} of {png}");
        return 0;
    }

    public static double Distance((double r, double g, double b) a, (double r, double g, double b) b) =>
        Math.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));

    public void Dispose() => App.Dispose();
}
