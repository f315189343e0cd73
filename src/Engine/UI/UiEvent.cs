namespace Wheelhouse.Engine.UI;

/// <summary>A list of listeners a control calls, in the order they were added.</summary>
public sealed class UiEvent
{
    Listeners<Action> listeners;
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        foreach (var a in listeners.Current)
        {
            long before = AllocationWatch.Begin();
            a();
            AllocationWatch.End(before, a, "listener");
        }
    }
}

/// <summary>A list of listeners taking the control's new value.</summary>
public sealed class UiEvent<T>
{
    Listeners<Action<T>> listeners;
    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;

    public void Invoke(T value)
    {
        // An event nobody listens to touches nothing: the first empty list of a delegate type is made on first use.
        if (listeners.Count == 0) return;
        foreach (var a in listeners.Current)
        {
            long before = AllocationWatch.Begin();
            a(value);
            AllocationWatch.End(before, a, "listener");
        }
    }
}

/// <summary>
/// Listeners kept in an array that is replaced, never changed, when one is added or removed: a call walks the array
/// it started with (listeners changed meanwhile take effect from the next call) and allocates nothing.
/// </summary>
struct Listeners<TDelegate> where TDelegate : Delegate
{
    TDelegate[]? array;

    public readonly TDelegate[] Current => array ?? [];
    public readonly int Count => array?.Length ?? 0;

    public void Add(TDelegate listener) => array = [.. Current, listener];

    public void Remove(TDelegate listener)
    {
        var current = Current;
        int i = Array.IndexOf(current, listener);
        if (i < 0) return;
        array = [.. current.AsSpan(0, i), .. current.AsSpan(i + 1)];
    }

    public void Clear() => array = null;
}
