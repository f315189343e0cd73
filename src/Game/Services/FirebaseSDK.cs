
namespace Wheelhouse.Services;

public enum FirebaseStatus { INIT = 0, AVAILABLE = 1, READY = 2, FAILED = 3 }

/// <summary>Checks once whether the remote configuration service can be used and tells its listeners on the main thread.</summary>
public sealed class FirebaseSDK : Behaviour
{
    /// <summary>Told once with true when the service can be used, false when not.</summary>
    public event Action<bool>? onInitialized;
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public FirebaseSDK? instance;
        public FirebaseStatus firebaseStatus = FirebaseStatus.INIT;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static FirebaseSDK? instance { get => PerApp.instance; set => PerApp.instance = value; }
    public static FirebaseStatus firebaseStatus { get => PerApp.firebaseStatus; set => PerApp.firebaseStatus = value; }

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (instance != this) return;
        var client = RemoteConfigClient.DefaultInstance;
        MainThreadDispatcher.For(App.Current).Then(client.CheckAvailabilityAsync(), answer =>
        {
            bool available = answer.IsCompletedSuccessfully && answer.Result;
            firebaseStatus = available ? FirebaseStatus.READY : FirebaseStatus.FAILED;
            if (!available) Log.Info($"remote settings: service unavailable ({client.LastFetchError}); using cached and built-in values");
            var listeners = onInitialized;
            onInitialized = null;
            listeners?.Invoke(available);
        });
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
