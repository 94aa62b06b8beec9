namespace SkullStudy.Platform;

/// <summary>
/// Handle of an on-screen keyboard. Desktop hosts have none, so the handle stays inert; hosts for phones (and tests)
/// drive it through <see cref="Complete"/>.
/// </summary>
public sealed class TouchScreenKeyboard
{
    public string text = "";
    public bool active = true;
    public bool done { get; private set; }
    public bool wasCanceled { get; private set; }

    public void Complete(string typed, bool canceled = false)
    {
        text = typed;
        done = true;
        wasCanceled = canceled;
        active = false;
    }
}
