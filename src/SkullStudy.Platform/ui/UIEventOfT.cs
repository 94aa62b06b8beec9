using System.Buffers;

namespace SkullStudy.Platform;

/// <summary>A control's event with one argument (the new value); same rules as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        int count = listeners.Count;
        if (count == 0) return;
        // A snapshot, so that listeners may change the list; rented, so that a slider dragged every frame allocates nothing.
        var snapshot = ArrayPool<Action<T>>.Shared.Rent(count);
        listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var listener = snapshot[i];
                try
                {
                    listener(value);
                }
                catch (Exception ex)
                {
                    Debug.Log($"UIEvent : Invoke : {ex.GetType().Name}: {ex.Message}");
                }
            }
        }
        finally
        {
            ArrayPool<Action<T>>.Shared.Return(snapshot, clearArray: true);
        }
    }
}
