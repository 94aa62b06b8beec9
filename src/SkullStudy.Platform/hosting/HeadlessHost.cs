using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// Runs an engine without a window or GPU: builds registered scenes, steps frames on a fixed clock, injects mouse,
/// wheel, touches, keys and typed text, and reads back the debug log. Everything runs on the calling thread.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly Engine? previous;

    public HeadlessHost(int width = 1366, int height = 768, float dpi = 96f, float frameTime = 1f / 60f, bool echoLog = false)
    {
        previous = Engine.Current;
        Engine = new Engine(new Log { echoToStandardError = echoLog });
        Engine.Current = Engine;
        Engine.Screen.Set(width, height, dpi);
        FrameTime = frameTime;
    }

    public Engine Engine { get; }
    public float FrameTime { get; set; }
    public Input Input => Engine.Input;
    public IReadOnlyList<string> LogLines => Engine.Log.Lines;

    public bool LogContains(string fragment) => Engine.Log.Contains(fragment);

    /// <summary>Builds a scene at once, as the first scene of a run.</summary>
    public bool Load(string sceneName)
    {
        Engine.Current = Engine;
        return Engine.Scenes.LoadNow(sceneName);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(FrameTime);
        Engine.Current = Engine;
    }

    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    // ---- Mouse ----

    public void MoveMouse(float x, float y) => Input.MoveMouse(new Vector2(x, y));

    public void SetMouseButton(int button, bool down) => Input.SetMouseButton(button, down);

    /// <summary>Presses and releases a button at a point over two frames.</summary>
    public void Click(float x, float y, int button = 0)
    {
        MoveMouse(x, y);
        Step();
        SetMouseButton(button, true);
        Step();
        SetMouseButton(button, false);
        Step();
    }

    /// <summary>A primary-button drag from one point to another in the given number of frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int button = 0)
    {
        MoveMouse(from.X, from.Y);
        Step();
        SetMouseButton(button, true);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            MoveMouse(p.X, p.Y);
            Step();
        }
        SetMouseButton(button, false);
        Step();
    }

    public void Wheel(float notches) => Input.AddWheel(notches);

    // ---- Touch ----

    /// <summary>The touches that the next frame reports.</summary>
    public void SetTouches(params Touch[] touches) => Input.SetTouches(touches);

    public static Touch MakeTouch(float x, float y, TouchPhase phase, float dx = 0, float dy = 0, int tapCount = 1,
        float pressure = 1f, int fingerId = 0) => new()
    {
        fingerId = fingerId,
        position = new Vector2(x, y),
        deltaPosition = new Vector2(dx, dy),
        phase = phase,
        tapCount = tapCount,
        pressure = phase is TouchPhase.Ended or TouchPhase.Canceled ? 0f : pressure,
    };

    /// <summary>A one-finger tap: began, then ended one frame later, at the same point.</summary>
    public void Tap(float x, float y)
    {
        SetTouches(MakeTouch(x, y, TouchPhase.Began));
        Step();
        SetTouches(MakeTouch(x, y, TouchPhase.Ended));
        Step();
        Step();
    }

    // ---- Keys and text ----

    public void PressKey(KeyCode key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void SetKey(KeyCode key, bool down) => Input.SetKey(key, down);

    public void TypeText(string text)
    {
        Input.TypeText(text);
        Step();
    }

    public void Dispose() => Engine.Current = previous;
}
