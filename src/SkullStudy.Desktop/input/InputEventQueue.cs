using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Desktop;

/// <summary>
/// The window's input events in the order they came, handed to the engine a frame at a time. A frame takes at
/// most one change of each button and each key, so a press and release that both arrive between two frames still
/// give one frame that sees the press and a later one that sees the release, and a double click stays two clicks.
/// The first event that has to wait holds back every later one, so the order is never changed (typed text and
/// keys included: a Tab typed between two words moves on between them); wheel steps are added up.
/// </summary>
internal sealed class InputEventQueue
{
    private readonly Queue<InputEvent> events = new();
    private readonly HashSet<KeyCode> keysChanged = new();
    private readonly bool[] buttonsChanged = new bool[3];

    public int Count => events.Count;

    public void Add(in InputEvent e) => events.Enqueue(e);

    /// <summary>Feeds the events this frame may take into the engine's input; the rest wait for the next frame.</summary>
    /// <param name="screenHeight">The window's height in pixels, to turn positions to the engine's bottom-left origin.</param>
    public void DrainInto(Input input, int screenHeight)
    {
        Array.Clear(buttonsChanged);
        keysChanged.Clear();
        while (events.Count > 0)
        {
            var e = events.Peek();
            switch (e.kind)
            {
                case InputEventKind.Button when e.button is >= 0 and < 3:
                    if (buttonsChanged[e.button]) return;
                    buttonsChanged[e.button] = true;
                    input.MoveMouse(new Vector2(e.position.X, screenHeight - e.position.Y));
                    input.SetMouseButton(e.button, e.down);
                    break;
                case InputEventKind.Wheel:
                    input.AddWheel(e.notches);
                    break;
                case InputEventKind.Key:
                    if (!keysChanged.Add(e.key)) return;
                    input.SetKey(e.key, e.down);
                    break;
                case InputEventKind.KeyRepeat:
                    if (!keysChanged.Add(e.key)) return;
                    input.RepeatKey(e.key);
                    break;
                case InputEventKind.Text:
                    if (e.button >= 32) input.TypeText(char.ConvertFromUtf32(e.button));
                    break;
            }
            events.Dequeue();
        }
    }
}
