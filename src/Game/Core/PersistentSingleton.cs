
/*
 * Keeps one shared instance per type in a slot of the current ServiceRegistry. Instance finds or
 * builds it on demand and Awake claims it, so whichever runs first settles the holder.
 */
namespace Wheelhouse.Core;

/// <summary>One instance per process that survives scene loads; later copies destroy their object.</summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>, new()
{
    /// <summary>The app's slot for the instance of <typeparamref name="T"/>.</summary>
    sealed class Slot { public T? instance; }

    static T? _instance
    {
        get => ServiceRegistry.Current.Get<Slot>().instance;
        set => ServiceRegistry.Current.Get<Slot>().instance = value;
    }
    protected bool _enabled;

    public static T Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed)
            {
                _instance = App.FindObjectOfType<T>();
                _instance ??= new SceneObject("[PersistentSingleton-" + typeof(T).Name + "]").AddComponent<T>();
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        // The last test covers an object that Instance stored before its Awake ran; without it,
        // that object would destroy itself.
        if (_instance == null || _instance.IsDestroyed || _instance == this)
        {
            _instance = (T)this;
            App.DontDestroyOnLoad(sceneObject);
            _enabled = true;
        }
        else SceneObject.Destroy(sceneObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not empty the slot of the live holder.
        if (_instance == this) _instance = null;
    }
}
