/*
 * Toggles join and leave through their group property, and one that turns on calls NotifyToggleOn,
 * which switches the others off.
 */
namespace SkullStudy.Platform;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> off, one stays on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    public bool allowSwitchOff;

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.isOn) return true;
        return false;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        // Works even without allowSwitchOff, as the group's call bypasses that check in Toggle.
        // The copy lets listeners change the membership during the loop.
        foreach (var t in toggles.ToArray()) t.SetOffFromGroup(sendCallback);
    }

    internal void Add(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Remove(Toggle t) => toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool sendCallback)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t != on) t.SetOffFromGroup(sendCallback);
        }
    }
}
