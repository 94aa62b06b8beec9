using System.Numerics;
using Raylib_cs;
using SkullStudy.Platform;
using KeyCode = SkullStudy.Platform.KeyCode;

namespace SkullStudy.Desktop;

/// <summary>
/// Feeds the window's mouse, wheel, keys, typed text and touches into the engine's input, once per frame. Buttons,
/// wheel, keys and typed text come from the queue of window events (<see cref="GlfwInputHook"/>) where it could be
/// set up, so nothing that happens between two frames is lost or reordered; elsewhere from Raylib's state of this
/// frame.
/// </summary>
internal static class RaylibInput
{
    private static readonly (KeyboardKey raylib, KeyCode engine)[] Keys = BuildKeyTable();
    private static readonly Dictionary<int, KeyCode> EngineKeys = Keys.ToDictionary(k => (int)k.raylib, k => k.engine);
    private static readonly Touch[] NoTouches = Array.Empty<Touch>();
    private static readonly InputEventQueue Events = new();
    private static Vector2[] previousTouches = Array.Empty<Vector2>();

    private static (KeyboardKey, KeyCode)[] BuildKeyTable()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Equal, KeyCode.Equals),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus), (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
        };
        for (int i = 0; i < 26; i++) list.Add(((KeyboardKey)((int)KeyboardKey.A + i), (KeyCode)((int)KeyCode.A + i)));
        for (int i = 0; i < 10; i++) list.Add(((KeyboardKey)((int)KeyboardKey.Zero + i), (KeyCode)((int)KeyCode.Alpha0 + i)));
        // The keypad's digits choose the views as the main row's do.
        for (int i = 0; i < 10; i++) list.Add(((KeyboardKey)((int)KeyboardKey.Kp0 + i), (KeyCode)((int)KeyCode.Alpha0 + i)));
        for (int i = 0; i < 12; i++) list.Add(((KeyboardKey)((int)KeyboardKey.F1 + i), (KeyCode)((int)KeyCode.F1 + i)));
        return list.ToArray();
    }

    /// <summary>The engine's name for a window key code; None for keys the engine does not use.</summary>
    public static KeyCode EngineKey(int windowKey) => EngineKeys.GetValueOrDefault(windowKey, KeyCode.None);

    /// <summary>Starts taking buttons, wheel and keys from the window's events; returns why not when it cannot.</summary>
    public static string? UseEventQueue() => GlfwInputHook.Install(Events, EngineKey);

    public static void Sample(Input input, int screenHeight)
    {
        int c;
        if (GlfwInputHook.Installed)
        {
            Events.DrainInto(input, screenHeight);
            // While presses wait their turn the pointer stays where the last one taken happened.
            if (Events.Count == 0) MoveToPointer(input, screenHeight);
            // Typed text comes in the queue, in order with the keys; Raylib's own copy is let go.
            while (Raylib.GetCharPressed() != 0)
            {
            }
        }
        else
        {
            MoveToPointer(input, screenHeight);
            SampleState(input);
            while ((c = Raylib.GetCharPressed()) != 0)
            {
                if (c >= 32) input.TypeText(char.ConvertFromUtf32(c));
            }
        }
        SampleTouches(input, screenHeight);
    }

    private static void MoveToPointer(Input input, int screenHeight)
    {
        Vector2 m = Raylib.GetMousePosition();
        input.MoveMouse(new Vector2(m.X, screenHeight - m.Y));
    }

    /// <summary>This frame's state as Raylib keeps it: a press and release between two frames is not seen.</summary>
    private static void SampleState(Input input)
    {
        for (int b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button)) input.SetMouseButton(b, true);
            if (Raylib.IsMouseButtonReleased(button)) input.SetMouseButton(b, false);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        foreach (var (raylib, engine) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) input.SetKey(engine, true);
            else if (Raylib.IsKeyReleased(raylib)) input.SetKey(engine, false);
            else if (engine is KeyCode.Backspace or KeyCode.Delete && Raylib.IsKeyPressedRepeat(raylib))
                input.RepeatKey(engine);
        }
    }

    private static void SampleTouches(Input input, int screenHeight)
    {
        int n = Raylib.GetTouchPointCount();
        // Desktop windows report the mouse as a touch point on some platforms; only real multi-touch counts.
        if (n == 0 || (n == 1 && Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            previousTouches = Array.Empty<Vector2>();
            input.SetTouches(NoTouches);
            return;
        }
        var touches = new Touch[n];
        var now = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 p = Raylib.GetTouchPosition(i);
            now[i] = new Vector2(p.X, screenHeight - p.Y);
            bool had = i < previousTouches.Length;
            Vector2 d = had ? now[i] - previousTouches[i] : Vector2.Zero;
            touches[i] = new Touch
            {
                fingerId = Raylib.GetTouchPointId(i),
                position = now[i],
                deltaPosition = d,
                phase = !had ? TouchPhase.Began : d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
                tapCount = 1,
                pressure = 1,
            };
        }
        previousTouches = now;
        input.SetTouches(touches);
    }
}
