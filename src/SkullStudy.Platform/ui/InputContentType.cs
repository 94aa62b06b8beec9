namespace SkullStudy.Platform;

public enum InputContentType
{
    Standard,
    /// <summary>Shown masked; the typed text is never drawn.</summary>
    Password,
}
