/*
 * Replays window events through InputEventQueue as a frame loop would: events are queued first,
 * then each frame drains into an Input object and calls BeginFrame before it reads any state. The
 * theory writes events and expected frames as short text. Parse turns the first into InputEvent
 * values and Frames renders what Input reported, so a whole run compares as one string. The last
 * test drives the queue directly, to check the pointer position and the number of events still
 * waiting.
 */
using System.Globalization;
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests.Input;

/// <summary>Window events handed to the engine a frame at a time: nothing lost, nothing merged, nothing reordered.</summary>
public class InputEventQueueTests
{
    private const int Height = 768;

    /// <summary>What each frame saw, as "press 1", "release 1", "wheel 0.3", "key A", "key-up A", joined by ", ".</summary>
    private static List<string> Frames(IEnumerable<InputEvent> events, int frames = 6)
    {
        var queue = new InputEventQueue();
        // Everything is queued before the first frame, so a spread over several frames comes from
        // the queue and not from timing.
        foreach (var e in events) queue.Add(e);
        var input = new SkullStudy.Platform.Input();
        var seen = new List<string>();
        // Six frames outlast the longest row, the double click, which needs four. Trailing empty
        // frames are trimmed below, while an idle frame between two busy ones stays and would fail
        // the comparison.
        for (int f = 0; f < frames; f++)
        {
            queue.DrainInto(input, Height);
            input.BeginFrame();
            var parts = new List<string>();
            // Parts are listed in this fixed order, not in the order of the events: "typed b,
            // key-up Tab" is expected although the key went up before the text came.
            for (int b = 0; b < 3; b++)
            {
                if (input.GetMouseButtonDown(b)) parts.Add("press " + b);
                if (input.GetMouseButtonUp(b)) parts.Add("release " + b);
            }
            float wheel = input.GetAxis("Mouse ScrollWheel");
            if (wheel != 0) parts.Add("wheel " + wheel.ToString("0.0", CultureInfo.InvariantCulture));
            if (input.inputString.Length > 0) parts.Add("typed " + input.inputString);
            foreach (var k in new[] { KeyCode.A, KeyCode.Backspace, KeyCode.Tab })
            {
                if (input.GetKeyDown(k)) parts.Add("key " + k);
                if (input.GetKeyUp(k)) parts.Add("key-up " + k);
            }
            seen.Add(string.Join(", ", parts));
        }
        while (seen.Count > 0 && seen[^1].Length == 0) seen.RemoveAt(seen.Count - 1);
        return seen;
    }

    /// <summary>Events written short: "down 0", "up 1", "wheel 1", "key A", "key-up A", "repeat Backspace", "text x", joined by ", ".</summary>
    private static IEnumerable<InputEvent> Parse(string events)
    {
        foreach (string e in events.Split(", "))
        {
            string[] w = e.Split(' ');
            // The last arm takes any word not named above, so a misspelt event is read as a key
            // repeat. For "text" only the first character counts.
            yield return w[0] switch
            {
                "down" => InputEvent.Press(int.Parse(w[1], CultureInfo.InvariantCulture), true, new Vector2(100, 200)),
                "up" => InputEvent.Press(int.Parse(w[1], CultureInfo.InvariantCulture), false, new Vector2(100, 200)),
                "wheel" => InputEvent.Wheel(float.Parse(w[1], CultureInfo.InvariantCulture), default),
                "key" => InputEvent.KeyChange(Enum.Parse<KeyCode>(w[1]), true),
                "key-up" => InputEvent.KeyChange(Enum.Parse<KeyCode>(w[1]), false),
                "text" => InputEvent.Typed(w[1][0]),
                _ => InputEvent.KeyRepeat(Enum.Parse<KeyCode>(w[1])),
            };
        }
    }

    /// <summary>
    /// In "down 0, up 0, wheel -1" the release cannot share a frame with its press, so it waits for
    /// the second frame, and the wheel step behind it waits too instead of overtaking.
    /// </summary>
    [Theory]
    [InlineData("an instant click", "down 0, up 0", "press 0|release 0")]
    [InlineData("an instant right click (a touchpad tap)", "down 1, up 1", "press 1|release 1")]
    [InlineData("a double click stays two clicks", "down 0, up 0, down 0, up 0", "press 0|release 0|press 0|release 0")]
    [InlineData("wheel steps between frames add up", "wheel 1, wheel 1, wheel 1", "wheel 0.3")]
    [InlineData("a wheel step after a waiting release waits with it", "down 0, up 0, wheel -1", "press 0|release 0, wheel -0.1")]
    [InlineData("two buttons change in the same frame", "down 0, down 1, up 0, up 1", "press 0, press 1|release 0, release 1")]
    [InlineData("an instant key tap", "key A, key-up A", "key A|key-up A")]
    [InlineData("a repeating key is pressed again while held", "key Backspace, repeat Backspace, repeat Backspace", "key Backspace|key Backspace|key Backspace")]
    [InlineData("text typed after a key waits for it", "text a, key Tab, key-up Tab, text b", "typed a, key Tab|typed b, key-up Tab")]
    public void EachFrameTakesOneChangePerButtonAndKeyInTheOrderTheyCame(string what, string events, string frames)
    {
        Assert.True(frames == string.Join("|", Frames(Parse(events))), what + ": " + string.Join("|", Frames(Parse(events))));
    }

    [Fact]
    public void APressIsSeenWhereItHappenedAndThePointerWaitsThereUntilTheReleaseIsTaken()
    {
        var queue = new InputEventQueue();
        queue.Add(InputEvent.Press(1, true, new Vector2(300, 100)));
        queue.Add(InputEvent.Press(1, false, new Vector2(300, 100)));
        var input = new SkullStudy.Platform.Input();
        queue.DrainInto(input, Height);
        input.BeginFrame();
        Assert.Equal(new Vector3(300, Height - 100, 0), input.mousePosition);
        // The first drain stopped at the release, because button 1 had already changed in that
        // frame.
        Assert.Equal(1, queue.Count);
        queue.DrainInto(input, Height);
        Assert.Equal(0, queue.Count);
    }
}
