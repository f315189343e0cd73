
namespace Wheelhouse.Services.Platform;

/// <summary>Delayed work of the local ad services, on real (unscaled) time, on a host object kept across scenes.</summary>
internal sealed class AdTimers : Behaviour
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public AdTimers? host;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static AdTimers? host { get => PerApp.host; set => PerApp.host = value; }

    // Room for the loads and retries of both ad kinds and the banners, made with the host.
    const int Room = 16;
    readonly List<(float at, Action action)> pending = new(Room);
    readonly List<Action> due = new(Room);

    /// <summary>Makes the host now, so the first delayed work of a run makes nothing.</summary>
    public static void Prepare() => Host();

    public static void After(float seconds, Action action) => Host().pending.Add((Time.unscaledTime + seconds, action));

    static AdTimers Host()
    {
        if (host == null || host.IsDestroyed)
        {
            var o = new SceneObject("[LocalAdServices]");
            App.DontDestroyOnLoad(o);
            host = o.AddComponent<AdTimers>();
        }
        return host;
    }

    protected override void Update()
    {
        if (pending.Count == 0) return;
        float now = Time.unscaledTime;
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].at <= now)
            {
                due.Insert(0, pending[i].action);
                pending.RemoveAt(i);
            }
        // A failing action must not leave the batch behind to run again next frame.
        try
        {
            foreach (var action in due) action();
        }
        finally
        {
            due.Clear();
        }
    }

    protected override void OnDestroy()
    {
        if (host == this) host = null;
    }
}
