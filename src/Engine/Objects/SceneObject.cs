namespace Wheelhouse.Engine.Objects;

/// <summary>A named node of a scene: a transform, components and children.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool isActiveSelf = true;

    public string name;
    public string tag = "Untagged";
    public int layer;
    public Transform transform { get; }
    public RectTransform? rectTransform => transform as RectTransform;
    public Scene? scene { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy;

    /// <summary>Creates a root object in the active scene; <paramref name="ui"/> gives it a <see cref="RectTransform"/>.</summary>
    public SceneObject(string name = "SceneObject", bool ui = false)
    {
        this.name = name;
        transform = ui ? new RectTransform(this) : new Transform(this);
        scene = App.Current.Scenes.ActiveScene;
        scene.AddRoot(this);
    }

    /// <summary>Creates a child of <paramref name="parent"/> at its local origin; it takes a rectangle transform when the parent has one.</summary>
    public SceneObject(string name, Transform parent, bool? ui = null) : this(name, ui ?? parent is RectTransform)
    {
        transform.SetParent(parent, false);
    }

    public bool activeSelf => isActiveSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.sceneObject.isActiveSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (isActiveSelf == value) return;
        bool was = activeInHierarchy;
        isActiveSelf = value;
        HierarchyActiveChanged(was);
    }

    internal void HierarchyActiveChanged(bool wasActive)
    {
        if (activeInHierarchy != wasActive) RefreshSubtree(this);
    }

    static void RefreshSubtree(SceneObject o)
    {
        if (!o.activeInHierarchy) App.Current.Routines.StopAllOf(o);
        for (int i = 0; i < o.components.Count; i++) o.components[i].Refresh();
        var kids = o.transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i].sceneObject;
            if (k.activeSelf) RefreshSubtree(k);
        }
    }

    /// <summary>Adds a component. <paramref name="configure"/> runs before it is woken, like content-set fields.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        configure?.Invoke(c);
        App.Current.Lifecycle.Added(c);
        c.Refresh();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, for engine code that must not count destroyed components either.</summary>
    internal T? GetComponentOnSelf<T>() where T : class => GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    /// <summary>Puts the components of this object and its children into <paramref name="results"/>, cleared first, making no list.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        Collect(this, results, includeInactive);
    }

    static void Collect<T>(SceneObject o, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.activeInHierarchy) return;
        foreach (var c in o.components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in o.transform.children) Collect(child.sceneObject, list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.sceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Destroys the object and its children at the end of the frame (or after <paramref name="delaySeconds"/>).</summary>
    public static void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        App.Current.Lifecycle.RequestDestroy(target, delaySeconds);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed) return;
        App.Current.Lifecycle.RequestDestroy(target);
    }

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => App.Current.Scenes.FindByName(name);

    /// <summary>Every active object carrying this tag.</summary>
    public static List<SceneObject> FindWithTag(string tag) => App.Current.Scenes.FindWithTag(tag);

    /// <summary>The first active object with <paramref name="tag"/> in hierarchy order, found without making a list; null when none.</summary>
    public static SceneObject? FindFirstWithTag(string tag) => App.Current.Scenes.FindFirstWithTag(tag);

    internal void DetachFromParentOrScene()
    {
        if (transform.parent != null) { transform.parent.RemoveChild(transform); transform.ClearParent(); }
        else scene?.RemoveRoot(this);
    }

    internal void AttachToSceneOf(Transform? parent)
    {
        if (parent == null)
        {
            scene ??= App.Current.Scenes.ActiveScene;
            scene.AddRoot(this);
        }
        SetSceneRecursive(parent?.sceneObject.scene ?? scene);
    }

    internal void SetSceneRecursive(Scene? s)
    {
        scene = s;
        foreach (var c in transform.children) c.sceneObject.SetSceneRecursive(s);
    }

    internal void MoveToScene(Scene target)
    {
        if (transform.parent != null) throw new InvalidOperationException("only root objects move between scenes");
        scene?.RemoveRoot(this);
        target.AddRoot(this);
        SetSceneRecursive(target);
    }

    public override string ToString() => name;
}
