using System.Numerics;
using System.Text;

namespace SkullStudy.Platform;

/// <summary>
/// Input as components read it in one frame. The host feeds raw state between frames (<see cref="SetMouseButton"/>,
/// <see cref="MoveMouse"/>, ...) and <see cref="BeginFrame"/> turns it into this frame's presses and axes.
/// Screen coordinates have their origin at the bottom left.
/// </summary>
public sealed class Input
{
    /// <summary>"Mouse X" and "Mouse Y" per pixel of pointer movement.</summary>
    public const float PointerAxisScale = 1f / 16f;

    /// <summary>"Mouse ScrollWheel" per wheel notch.</summary>
    public const float WheelAxisScale = 0.1f;

    private readonly bool[] buttonsHeld = new bool[3];
    private readonly bool[] buttonsPrev = new bool[3];
    private readonly bool[] buttonsDownLatch = new bool[3];
    private readonly bool[] buttonsUpLatch = new bool[3];
    private readonly bool[] buttonsDown = new bool[3];
    private readonly bool[] buttonsUp = new bool[3];
    private readonly HashSet<KeyCode> keysHeld = new();
    private readonly HashSet<KeyCode> keysDownLatch = new();
    private readonly HashSet<KeyCode> keysUpLatch = new();
    private readonly HashSet<KeyCode> keysDown = new();
    private readonly HashSet<KeyCode> keysUp = new();
    private readonly StringBuilder typedLatch = new();
    private Vector2 mouseRaw;
    private Vector2 mouseAtFrameStart;
    private Vector2 mouseDelta;
    private float wheelLatch;
    private float wheelNotches;
    private Touch[] pendingTouches = Array.Empty<Touch>();
    private Touch[] frameTouches = Array.Empty<Touch>();

    public PlatformKind platform = PlatformKind.Other;

    /// <summary>The keyboard last opened, or absent.</summary>
    public TouchScreenKeyboard? keyboard { get; private set; }

    public Vector3 mousePosition => new(mouseAtFrameStart.X, mouseAtFrameStart.Y, 0);
    public int touchCount => frameTouches.Length;
    public Touch[] touches => frameTouches;
    public string inputString { get; private set; } = "";
    public bool mousePresent = true;

    public Touch GetTouch(int index) => frameTouches[index];

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && buttonsHeld[button];
    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && buttonsDown[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && buttonsUp[button];
    public bool GetKey(KeyCode key) => keysHeld.Contains(key);
    public bool GetKeyDown(KeyCode key) => keysDown.Contains(key);
    public bool GetKeyUp(KeyCode key) => keysUp.Contains(key);

    /// <summary>"Mouse X", "Mouse Y" (this frame's pointer movement, up positive) and "Mouse ScrollWheel".</summary>
    public float GetAxis(string axis)
    {
        switch (axis)
        {
            case "Mouse X":
                return (frameTouches.Length > 0 ? frameTouches[0].deltaPosition.X : mouseDelta.X) * PointerAxisScale;
            case "Mouse Y":
                return (frameTouches.Length > 0 ? frameTouches[0].deltaPosition.Y : mouseDelta.Y) * PointerAxisScale;
            case "Mouse ScrollWheel":
                return wheelNotches * WheelAxisScale;
            default:
                return 0f;
        }
    }

    /// <summary>Opens the on-screen keyboard (inert on desktop hosts) and keeps its handle.</summary>
    public TouchScreenKeyboard OpenKeyboard(string text)
    {
        keyboard = new TouchScreenKeyboard { text = text };
        return keyboard;
    }

    // ---- Host side ----

    public void SetMouseButton(int button, bool down)
    {
        if (button is < 0 or >= 3) return;
        if (down && !buttonsHeld[button]) buttonsDownLatch[button] = true;
        if (!down && buttonsHeld[button]) buttonsUpLatch[button] = true;
        buttonsHeld[button] = down;
    }

    public void MoveMouse(Vector2 position) => mouseRaw = position;

    public void AddWheel(float notches) => wheelLatch += notches;

    public void SetKey(KeyCode key, bool down)
    {
        if (down && keysHeld.Add(key)) keysDownLatch.Add(key);
        if (!down && keysHeld.Remove(key)) keysUpLatch.Add(key);
    }

    /// <summary>A held key repeating: pressed again this frame without having been released.</summary>
    public void RepeatKey(KeyCode key)
    {
        if (keysHeld.Contains(key)) keysDownLatch.Add(key);
    }

    public void TypeText(string text) => typedLatch.Append(text);

    /// <summary>The touches that the next frame reports.</summary>
    public void SetTouches(Touch[] touchesOfNextFrame) => pendingTouches = touchesOfNextFrame ?? Array.Empty<Touch>();

    /// <summary>Samples the raw state for the coming frame.</summary>
    public void BeginFrame()
    {
        for (int i = 0; i < 3; i++)
        {
            buttonsDown[i] = buttonsDownLatch[i];
            buttonsUp[i] = buttonsUpLatch[i];
            buttonsDownLatch[i] = false;
            buttonsUpLatch[i] = false;
            buttonsPrev[i] = buttonsHeld[i];
        }
        keysDown.Clear();
        keysUp.Clear();
        foreach (var k in keysDownLatch) keysDown.Add(k);
        foreach (var k in keysUpLatch) keysUp.Add(k);
        keysDownLatch.Clear();
        keysUpLatch.Clear();
        mouseDelta = mouseRaw - mouseAtFrameStart;
        mouseAtFrameStart = mouseRaw;
        wheelNotches = wheelLatch;
        wheelLatch = 0;
        inputString = typedLatch.Length == 0 ? "" : typedLatch.ToString();
        typedLatch.Clear();
        frameTouches = pendingTouches;
        pendingTouches = Array.Empty<Touch>();
    }
}
