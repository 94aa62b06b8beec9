using System.Collections;

namespace SkullStudy.Platform;

/// <summary>A running timed routine: an iterator owned by a component, resumed by the frame loop.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal long resumeAfterFrame;
    internal double resumeAtTime;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public Component owner { get; }
    public RoutineState state { get; internal set; } = RoutineState.Running;
    public bool isDone => state != RoutineState.Running;
}
