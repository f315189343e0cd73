namespace Wheelhouse.Engine.Core;

/// <summary>
/// One object of each service type for one running app: the game's managers, stores and class-wide signals live
/// here behind their static accessors, so a new <see cref="App"/> starts from nothing and apps on different test
/// threads never share one. Values set while no app runs are kept for the next app started in the same flow (the
/// program sets its data folder and options, then starts the app).
/// </summary>
public sealed class ServiceRegistry
{
    static readonly AsyncLocal<ServiceRegistry?> unowned = new();
    readonly Dictionary<Type, object> services = new();

    /// <summary>The running app's registry, or the one the next app will take over.</summary>
    public static ServiceRegistry Current => App.Running?.Services ?? (unowned.Value ??= new ServiceRegistry());

    /// <summary>The registry an app starting now takes over; the flow has none unowned afterwards.</summary>
    internal static ServiceRegistry TakeUnowned()
    {
        var taken = unowned.Value ?? new ServiceRegistry();
        unowned.Value = null;
        return taken;
    }

    /// <summary>The service of type <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        services[typeof(T)] = made;
        return made;
    }

    /// <summary>The service of type <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T Get<T>(Func<T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        services[typeof(T)] = made;
        return made;
    }

    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Ends the services that hold files or other resources (the app is shutting down).</summary>
    internal void DisposeAll()
    {
        foreach (var service in services.Values) (service as IDisposable)?.Dispose();
    }

    /// <summary>Puts <paramref name="service"/> in the slot of <typeparamref name="T"/>; null empties the slot.</summary>
    public void Set<T>(T? service) where T : class
    {
        if (service == null) services.Remove(typeof(T));
        else services[typeof(T)] = service;
    }
}
