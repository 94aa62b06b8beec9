using System.Globalization;
using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// A plain-text script of input events, one per line: the frame number, a command, its arguments.
/// Screen coordinates have their origin at the bottom left. Lines starting with '#' are comments.
/// <code>
/// 10 move 683 384        pointer position
/// 11 down 0              mouse button press (0 primary, 1 right, 2 middle)
/// 12 up 0                mouse button release
/// 20 wheel 1             wheel notches (negative: towards the user)
/// 30 key Return          key press (down this frame, released the next); "keydown"/"keyup" hold or release
/// 31 text hello world    typed characters (the rest of the line)
/// 40 touch moved 100 200 5 0   one touch: phase, x, y, then optional dx, dy, tap count, pressure
/// 41 touches moved 10 20 0 0 moved 300 20 0 0   several touches in one frame: phase x y dx dy, repeated
/// 50 screenshot out.png  (windowed runs only) save this frame
/// 60 quit
/// </code>
/// </summary>
public sealed class InputScript
{
    private readonly SortedDictionary<long, List<string[]>> byFrame = new();
    private readonly List<KeyCode> releaseNext = new();

    public static InputScript Parse(string text)
    {
        var script = new InputScript();
        int lineNo = 0;
        foreach (string raw in text.Split('\n'))
        {
            lineNo++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string[] parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long frame))
                throw new FormatException($"Input script line {lineNo}: expected \"<frame> <command> [args]\": {line}");
            Check(parts, lineNo, line);
            if (!script.byFrame.TryGetValue(frame, out var list)) script.byFrame[frame] = list = new List<string[]>();
            list.Add(parts);
        }
        return script;
    }

    private static readonly HashSet<string> Commands = new(StringComparer.OrdinalIgnoreCase)
    {
        "move", "down", "up", "wheel", "key", "keydown", "keyup", "text", "touch", "touches", "screenshot", "quit",
    };

    // A misspelt command or key is reported before the run starts, with its line, not as a crash frames later.
    private static void Check(string[] parts, int lineNo, string line)
    {
        if (!Commands.Contains(parts[1]))
            throw new FormatException($"Input script line {lineNo}: unknown command \"{parts[1]}\": {line}");
        if (parts[1].ToLowerInvariant() is "key" or "keydown" or "keyup")
        {
            string name = parts.Length > 2 ? parts[2].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "" : "";
            if (!Enum.TryParse<KeyCode>(name, true, out _))
                throw new FormatException($"Input script line {lineNo}: unknown key \"{name}\": {line}");
        }
    }

    public long LastFrame => byFrame.Count == 0 ? 0 : byFrame.Keys.Max();

    /// <summary>Feeds the events of this frame into the input (call before the frame is stepped).</summary>
    /// <returns>Commands the host handles itself ("screenshot PATH", "quit"), in order.</returns>
    public List<string> Apply(Input input, long frame)
    {
        var hostCommands = new List<string>();
        foreach (var k in releaseNext) input.SetKey(k, false);
        releaseNext.Clear();
        if (!byFrame.TryGetValue(frame, out var events)) return hostCommands;
        foreach (var e in events)
        {
            string cmd = e[1].ToLowerInvariant();
            string args = e.Length > 2 ? e[2] : "";
            string[] a = args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (cmd)
            {
                case "move":
                    input.MoveMouse(new Vector2(F(a, 0), F(a, 1)));
                    break;
                case "down":
                    input.SetMouseButton(a.Length > 0 ? (int)F(a, 0) : 0, true);
                    break;
                case "up":
                    input.SetMouseButton(a.Length > 0 ? (int)F(a, 0) : 0, false);
                    break;
                case "wheel":
                    input.AddWheel(F(a, 0));
                    break;
                case "key":
                    var key = Key(a);
                    input.SetKey(key, true);
                    releaseNext.Add(key);
                    break;
                case "keydown":
                    input.SetKey(Key(a), true);
                    break;
                case "keyup":
                    input.SetKey(Key(a), false);
                    break;
                case "text":
                    input.TypeText(args);
                    break;
                case "touch":
                    input.SetTouches(new[] { Touch(a, 0, 0) });
                    break;
                case "touches":
                    var list = new List<Touch>();
                    for (int i = 0; i + 4 < a.Length + 1 && i < a.Length; i += 5) list.Add(Touch(a, i, list.Count, shortForm: true));
                    input.SetTouches(list.ToArray());
                    break;
                case "screenshot":
                case "quit":
                    hostCommands.Add(cmd + (args.Length > 0 ? " " + args : ""));
                    break;
                default:
                    throw new FormatException($"Input script frame {frame}: unknown command \"{e[1]}\"");
            }
        }
        return hostCommands;
    }

    private static KeyCode Key(string[] a)
    {
        if (a.Length == 0 || !Enum.TryParse<KeyCode>(a[0], true, out var key))
            throw new FormatException($"Input script: unknown key \"{(a.Length > 0 ? a[0] : "")}\"");
        return key;
    }

    private static Touch Touch(string[] a, int at, int finger, bool shortForm = false)
    {
        if (!Enum.TryParse<TouchPhase>(a.ElementAtOrDefault(at) ?? "", true, out var phase))
            throw new FormatException($"Input script: unknown touch phase \"{a.ElementAtOrDefault(at)}\"");
        var t = new Touch
        {
            fingerId = finger,
            phase = phase,
            position = new Vector2(F(a, at + 1), F(a, at + 2)),
            deltaPosition = new Vector2(F(a, at + 3), F(a, at + 4)),
            tapCount = shortForm ? 1 : (int)(a.Length > at + 5 ? F(a, at + 5) : 1),
            pressure = phase is TouchPhase.Ended or TouchPhase.Canceled ? 0 : (!shortForm && a.Length > at + 6 ? F(a, at + 6) : 1),
        };
        return t;
    }

    private static float F(string[] a, int i) =>
        i < a.Length && float.TryParse(a[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;
}
