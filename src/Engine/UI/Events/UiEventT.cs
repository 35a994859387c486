/*
 * Adding or removing a handler replaces the array instead of editing it, so Invoke can safely walk
 * the one it started with.
 */
namespace SlotKnight.Engine.UI.Events;

/// <summary>A list of handlers that take a value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    Action<T>[] listeners = [];

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Only the first match goes: removing a from [a, b, a] leaves [b, a].
        int i = Array.IndexOf(listeners, listener);
        if (i >= 0) listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        var current = listeners;
        // A handler that throws keeps the later ones from being called.
        for (int i = 0; i < current.Length; i++) current[i](value);
    }
}
