namespace SkullStudy.Platform;

/// <summary>Resumes a routine after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance, so that routines waiting every frame allocate nothing.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
