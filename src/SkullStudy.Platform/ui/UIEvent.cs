using System.Buffers;

namespace SkullStudy.Platform;

/// <summary>
/// A control's event without an argument. Listeners run in the order they were added; a listener that throws is
/// logged and does not stop the ones after it. Listeners may add or remove listeners while the event runs; the
/// change applies from the next invocation.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        int count = listeners.Count;
        if (count == 0) return;
        // A snapshot, so that listeners may change the list; rented, so that a slider dragged every frame allocates nothing.
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var listener = snapshot[i];
                try
                {
                    listener();
                }
                catch (Exception ex)
                {
                    Debug.Log($"UIEvent : Invoke : {ex.GetType().Name}: {ex.Message}");
                }
            }
        }
        finally
        {
            ArrayPool<Action>.Shared.Return(snapshot, clearArray: true);
        }
    }
}
