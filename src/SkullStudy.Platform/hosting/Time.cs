namespace SkullStudy.Platform;

/// <summary>The engine clock: advanced by the host once per frame, never read from the wall clock by app code.</summary>
public sealed class Time
{
    /// <summary>Seconds the last frame took.</summary>
    public float deltaTime { get; internal set; }

    /// <summary>Seconds since the engine started, at the start of this frame.</summary>
    public double time { get; internal set; }

    public long frameCount { get; internal set; }

    internal void Advance(float dt)
    {
        deltaTime = dt;
        time += dt;
        frameCount++;
    }
}
