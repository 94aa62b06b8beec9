/*
 * Turns the command-line arguments into one settings object, which AppRunner and DesktopHost read.
 * Parse walks the arguments once from left to right, so when an option is repeated its last value
 * wins. The default frame count depends on other options and is therefore settled only after the
 * loop. Bad input is not handled here: the exception reaches the caller.
 */
using System.Globalization;

namespace SkullStudy.Desktop;

/// <summary>The command line of the desktop app.</summary>
public sealed class DesktopOptions
{
    public string? screenshotPath;
    /// <summary>
    /// Negative means no count was given; in a window without a screenshot it stays so, and
    /// DesktopHost then sets no frame limit.
    /// </summary>
    public int frames = -1;
    public string? scene;
    public bool headless;
    public string? inputScriptPath;
    public string? dataDir;
    public string? serviceUrl;
    public int width = 1366;
    public int height = 768;
    public bool help;
    public DateOnly? date;

    public const string Usage = """
        SkullStudy — study the anatomy of the human skull.

        Options:
          --scene NAME           start in another scene ("Login Screen", "Game Scene", "Quiz Scene", "Main Menu")
          --screenshot FILE      draw the frames given by --frames, save the last as PNG, then exit
          --frames N             number of frames to run before exiting (with --screenshot or --headless)
          --headless             no window: build and step the scene, print the debug log, exit
          --input FILE           replay a plain-text script of input events (one per line, with its frame number)
          --data-dir DIR         the folder for the app's data (default: the per-user data folder)
          --service URL          use a school's companion service instead of the embedded one
          --size WxH             window size (default 1366x768)
          --date YYYY-MM-DD      show progress as on that day: which questions spaced review brings back then
          --help                 show this text
        """;

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so the value is not read again as an option. It is taken
            // as it stands, even when it starts with "--".
            string Next()
            {
                if (i + 1 >= args.Length) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--screenshot": o.screenshotPath = Next(); break;
                case "--frames": o.frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--scene": o.scene = Next(); break;
                case "--headless": o.headless = true; break;
                case "--input": o.inputScriptPath = Next(); break;
                case "--data-dir": o.dataDir = Next(); break;
                case "--service": o.serviceUrl = Next(); break;
                case "--size":
                    // "800x600" gives "800" and "600", the width first.
                    var wh = Next().Split('x', 'X');
                    o.width = int.Parse(wh[0], CultureInfo.InvariantCulture);
                    o.height = int.Parse(wh[1], CultureInfo.InvariantCulture);
                    break;
                case "--date": o.date = DateOnly.ParseExact(Next(), "yyyy-MM-dd", CultureInfo.InvariantCulture); break;
                case "--help":
                case "-h": o.help = true; break;
                default: throw new ArgumentException($"Unknown option {a}");
            }
        }
        // The order matters: with both --screenshot and --headless the count becomes 30 here, and
        // the next test no longer finds it negative. An explicit 0 is kept, so a headless run then
        // steps no frame.
        if (o.screenshotPath != null && o.frames < 0) o.frames = 30;
        if (o.headless && o.frames < 0) o.frames = 3;
        return o;
    }
}
