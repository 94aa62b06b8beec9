using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Desktop;

/// <summary>
/// What one window event was: a button going down or up, a wheel step, a key going down, up or repeating, a typed
/// character.
/// </summary>
internal enum InputEventKind
{
    Button,
    Wheel,
    Key,
    KeyRepeat,
    /// <summary>A typed character (its Unicode code point in <see cref="InputEvent.button"/>).</summary>
    Text,
}

/// <summary>
/// One input event as the window system delivered it, kept until a frame takes it. Positions are window pixels
/// with the origin at the top left, as the window reports them.
/// </summary>
internal readonly record struct InputEvent(InputEventKind kind, int button, KeyCode key, bool down, Vector2 position, float notches)
{
    public static InputEvent Press(int button, bool down, Vector2 at) => new(InputEventKind.Button, button, KeyCode.None, down, at, 0);

    public static InputEvent Wheel(float notches, Vector2 at) => new(InputEventKind.Wheel, -1, KeyCode.None, false, at, notches);

    public static InputEvent KeyChange(KeyCode key, bool down) => new(InputEventKind.Key, -1, key, down, default, 0);

    public static InputEvent KeyRepeat(KeyCode key) => new(InputEventKind.KeyRepeat, -1, key, true, default, 0);

    public static InputEvent Typed(int codePoint) => new(InputEventKind.Text, codePoint, KeyCode.None, false, default, 0);
}
