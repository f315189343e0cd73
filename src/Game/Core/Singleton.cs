
namespace Wheelhouse.Core;

/// <summary>One instance per loaded scene: the first one created wins, later ones destroy their object.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    /// <summary>The app's slot for the instance of <typeparamref name="T"/>.</summary>
    sealed class Slot { public T? current; }

    static T? Current
    {
        get => ServiceRegistry.Current.Get<Slot>().current;
        set => ServiceRegistry.Current.Get<Slot>().current = value;
    }

    public static T Instance
    {
        get
        {
            if (Current == null || Current.IsDestroyed)
            {
                Current = App.FindObjectOfType<T>();
                Current ??= new SceneObject(typeof(T).Name).AddComponent<T>();
            }
            return Current;
        }
    }

    /// <summary>The live instance, or null when the loaded scenes have none; never makes one, and finds it without a search once it is awake.</summary>
    public static T? Existing
    {
        get
        {
            if (Current == null || Current.IsDestroyed) Current = App.FindObjectOfType<T>();
            return Current;
        }
    }

    /// <summary>True for the object that holds the slot; a duplicate skips its own set-up.</summary>
    protected bool IsInstance => Current == this;

    protected override void Awake()
    {
        if (Current == null || Current.IsDestroyed) Current = (T)this;
        else if (Current != this) SceneObject.Destroy(sceneObject);
    }

    protected override void OnDestroy() => ClearInstance();

    protected override void OnApplicationQuit() => ClearInstance();

    protected void ClearInstance()
    {
        if (Current == this) Current = null;
    }
}
