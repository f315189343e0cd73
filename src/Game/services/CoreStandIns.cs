/*
 * Gives a behaviour class one shared instance, which is looked up in the app or created when first
 * asked for, and holds a config component that publishes itself on Awake.
 */
using Wheelhouse.Engine;

namespace Wheelhouse;

// Minimal stand-ins for the game core's single-instance base and device flags, until that code lands.

public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>, new()
{
    /// <summary>
    /// Each closed type T has its own copy of this field, so two singleton classes never share an
    /// instance.
    /// </summary>
    static T? _instance;
    protected bool _enabled;

    public static T Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed)
            {
                _instance = App.FindObjectOfType<T>();
                if (_instance == null)
                {
                    var holder = new SceneObject("[PersistentSingleton-" + typeof(T).Name + "]");
                    _instance = holder.AddComponent<T>();
                }
            }
            return _instance;
        }
    }

    /// <summary>
    /// Claims the field when it is empty or holds a destroyed instance, and then survives scene
    /// loads. A second live instance removes its whole scene object, including any other components
    /// on it.
    /// </summary>
    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed)
        {
            _instance = (T)this;
            App.DontDestroyOnLoad(sceneObject);
            _enabled = true;
        }
        else if (_instance != this) SceneObject.Destroy(sceneObject);
    }
}

public sealed class GlobalConfig : Behaviour
{
    public static GlobalConfig? instance;
    public bool isCacheIrcConsent;

    public static int GetLv() => KeyValueStore.Shared.GetInt("lv", 0);

    protected override void Awake() => instance = this;
    protected override void Start() => isCacheIrcConsent = true;
}
