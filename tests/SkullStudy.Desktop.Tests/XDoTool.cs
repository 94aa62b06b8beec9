using System.Diagnostics;
using System.Globalization;

namespace SkullStudy.Desktop.Tests;

/// <summary>
/// Real X input through xdotool, as a person at the keyboard and mouse would give it. Coordinates are window pixels
/// with the origin at the top left. Keys and buttons are held for a while: the app samples input once per frame,
/// and a press released before the next frame would go unseen. Under software rendering on a busy machine a frame
/// of the model scene can take a few hundred milliseconds, hence the long holds (SKULLSTUDY_E2E_HOLD_MS sets the
/// button hold; keys are held a little less, below the X server's auto-repeat delay).
/// </summary>
internal sealed class XDoTool
{
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(
        int.TryParse(Environment.GetEnvironmentVariable("SKULLSTUDY_E2E_HOLD_MS"), out int ms) && ms > 0 ? ms : 700);
    private static readonly TimeSpan KeyHold = TimeSpan.FromMilliseconds(Math.Min(Hold.TotalMilliseconds, 500));
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(150);

    private XDoTool(string window) => Window = window;

    public string Window { get; }

    public static bool Available => Run(TimeSpan.FromSeconds(10), "version") != null;

    /// <summary>Waits for a visible window with exactly this name.</summary>
    public static XDoTool? FindWindow(string name, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            string? ids = Run(TimeSpan.FromSeconds(10), "search", "--onlyvisible", "--name", "^" + name + "$");
            string? first = ids?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (first != null) return new XDoTool(first.Trim());
            Thread.Sleep(200);
        }
        return null;
    }

    public void Type(string text)
    {
        Must("type", "--window", Window, "--delay", "40", text);
        Thread.Sleep(Settle);
    }

    /// <summary>One key press and release ("Tab", "Return", "BackSpace", ...).</summary>
    public void Key(string key)
    {
        Must("keydown", "--window", Window, key);
        Thread.Sleep(KeyHold);
        Must("keyup", "--window", Window, key);
        Thread.Sleep(Settle);
    }

    /// <summary>Moves the window to the screen's top left corner and resizes it, as a window manager would.</summary>
    public void Resize(int width, int height)
    {
        // The X server keeps a window on the screen: grown where it stands, it would be cut to fit.
        Must("windowmove", Window, "0", "0");
        Must("windowsize", Window, I(width), I(height));
        Thread.Sleep(Settle);
    }

    public void MoveTo(int x, int y)
    {
        Must("mousemove", "--window", Window, I(x), I(y));
        Thread.Sleep(Settle);
    }

    /// <summary>A click: 1 the primary button, 3 the right one (X numbering).</summary>
    public void Click(int x, int y, int button = 1)
    {
        MoveTo(x, y);
        Must("mousedown", "--window", Window, I(button));
        Thread.Sleep(Hold);
        Must("mouseup", "--window", Window, I(button));
        Thread.Sleep(Settle);
    }

    public void Click((int x, int y) at, int button = 1) => Click(at.x, at.y, button);

    /// <summary>
    /// Clicks as fast as X allows, without holding: press and release arrive together, between two frames.
    /// <paramref name="times"/> clicks 30 ms apart make a double (or triple) click.
    /// </summary>
    public void Tap((int x, int y) at, int button = 1, int times = 1)
    {
        Must("mousemove", "--window", Window, I(at.x), I(at.y));
        Must("click", "--repeat", I(times), "--delay", "30", "--window", Window, I(button));
        Thread.Sleep(Settle);
    }

    /// <summary>Wheel notches in one quick burst over a point (positive away from the user).</summary>
    public void WheelBurst((int x, int y) at, int notches)
    {
        Must("mousemove", "--window", Window, I(at.x), I(at.y));
        Must("click", "--repeat", I(Math.Abs(notches)), "--delay", "5", "--window", Window, notches > 0 ? "4" : "5");
        Thread.Sleep(Settle);
    }

    /// <summary>A key pressed and released at once ("Escape", "ctrl+z", "plus").</summary>
    public void TapKey(string key)
    {
        // A modifier is held around the key, as fingers hold it: sent all at once, X can hand the app the
        // modifier's release before the key it modifies, and the combination is then not one. The key itself
        // is still pressed and released at once.
        int plus = key.LastIndexOf('+');
        if (plus <= 0)
        {
            Must("key", "--window", Window, key);
        }
        else
        {
            string modifiers = key[..plus];
            Must("keydown", "--window", Window, modifiers);
            Thread.Sleep(Settle);
            Must("key", "--window", Window, key[(plus + 1)..]);
            Thread.Sleep(Settle);
            Must("keyup", "--window", Window, modifiers);
        }
        Thread.Sleep(Settle);
    }

    /// <summary>A drag with the button held, in small steps so every frame sees some movement.</summary>
    public void Drag((int x, int y) from, (int x, int y) to, int button = 1, int steps = 20)
    {
        MoveTo(from.x, from.y);
        Must("mousedown", "--window", Window, I(button));
        Thread.Sleep(Hold);
        for (int i = 1; i <= steps; i++)
        {
            int x = from.x + (to.x - from.x) * i / steps, y = from.y + (to.y - from.y) * i / steps;
            Must("mousemove", "--window", Window, I(x), I(y));
            Thread.Sleep(40);
        }
        Thread.Sleep(Hold);
        Must("mouseup", "--window", Window, I(button));
        Thread.Sleep(Settle);
    }

    /// <summary>Wheel notches over a point: positive away from the user (zoom in), negative towards.</summary>
    public void Wheel(int x, int y, int notches)
    {
        MoveTo(x, y);
        string button = notches > 0 ? "4" : "5";
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            Must("click", "--window", Window, button);
            Thread.Sleep(60);
        }
        Thread.Sleep(Settle);
    }

    /// <summary>Saves what the window shows now as a PNG (ImageMagick's import reads it from the X server).</summary>
    public void Screenshot(string png)
    {
        var psi = new ProcessStartInfo("import") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-window", Window, png }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEnd();
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit(30_000);
        if (p.ExitCode != 0 || !File.Exists(png)) throw new InvalidOperationException($"import failed: {err}");
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static void Must(params string[] args)
    {
        if (Run(TimeSpan.FromSeconds(10), args) == null)
            throw new InvalidOperationException("xdotool " + string.Join(' ', args) + " failed");
    }

    private static string? Run(TimeSpan limit, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEndAsync();
            p.StandardError.ReadToEnd();
            if (!p.WaitForExit(limit))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
