using Wheelhouse.Engine;

namespace Wheelhouse;

/// <summary>The settings object's fetch side: device cache, remote values, and the moment they become final.</summary>
public abstract class RemoteConfigSDK : Behaviour
{
    public bool loaded;
    public bool enableRemoteSync = true;
    public string IronSourceSegment = "";
    public string NewUserParams = "";
    public int ForceUpdate;

    /// <summary>Listeners told once when the settings are final.</summary>
    public event Action? onLoaded;

    public bool IsLoaded() => loaded;

    /// <summary>Marks the settings final and tells the listeners once.</summary>
    public virtual void EndLoad(bool isNew)
    {
        if (loaded) return;
        loaded = true;
        var listeners = onLoaded;
        onLoaded = null;
        listeners?.Invoke();
    }

    /// <summary>Runs <paramref name="listener"/> when the settings are final, at once if they already are.</summary>
    public void WhenLoaded(Action listener)
    {
        if (loaded) listener();
        else onLoaded += listener;
    }
}
