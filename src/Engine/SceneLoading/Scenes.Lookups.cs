namespace Wheelhouse.Engine.SceneLoading;

/// <summary>Finding objects and components in the loaded scenes.</summary>
public sealed partial class Scenes
{
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindObjectsOfType(found, includeInactive);
        return found;
    }

    /// <summary>Puts what <see cref="FindObjectsOfType{T}(bool)"/> finds into <paramref name="into"/>, emptied first: a list the caller keeps for a lookup in play.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        var all = new AllOfType<T>(into);
        Visit(ref all, includeInactive);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var first = new FirstOfType<T>();
        Visit(ref first, includeInactive);
        return first.found;
    }

    internal SceneObject? FindByName(string name)
    {
        var byName = new FirstNamed(name);
        Visit(ref byName, false);
        return byName.found;
    }

    internal SceneObject? FindFirstWithTag(string tag)
    {
        var tagged = new FirstTagged(tag);
        Visit(ref tagged, false);
        return tagged.found;
    }

    internal List<SceneObject> FindWithTag(string tag)
    {
        var tagged = new AllTagged(tag, new List<SceneObject>());
        Visit(ref tagged, false);
        return tagged.found;
    }

    /// <summary>What a lookup does with each object it meets; true stops the walk.</summary>
    interface IObjectVisitor
    {
        bool Visit(SceneObject o);
    }

    /// <summary>
    /// Walks the loaded scenes depth first in hierarchy order without snapshots or iterators, so lookups made every
    /// frame allocate nothing. Only for visitors that run no game code: nothing may change the hierarchy meanwhile.
    /// </summary>
    bool Visit<TVisitor>(ref TVisitor visitor, bool includeInactive) where TVisitor : struct, IObjectVisitor =>
        VisitScene(ActiveScene, ref visitor, includeInactive) || VisitScene(persistent, ref visitor, includeInactive);

    static bool VisitScene<TVisitor>(Scene scene, ref TVisitor visitor, bool includeInactive) where TVisitor : struct, IObjectVisitor
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (VisitTree(roots[i], ref visitor, includeInactive)) return true;
        return false;
    }

    static bool VisitTree<TVisitor>(SceneObject o, ref TVisitor visitor, bool includeInactive) where TVisitor : struct, IObjectVisitor
    {
        if (!includeInactive && !o.activeSelf) return false;
        if (visitor.Visit(o)) return true;
        var children = o.transform.children;
        for (int i = 0; i < children.Count; i++)
            if (VisitTree(children[i].sceneObject, ref visitor, includeInactive)) return true;
        return false;
    }

    struct FirstOfType<T> : IObjectVisitor where T : class
    {
        public T? found;
        public bool Visit(SceneObject o) => (found = o.GetComponent<T>()) != null;
    }

    readonly struct AllOfType<T>(List<T> found) : IObjectVisitor where T : class
    {
        public readonly List<T> found = found;

        public bool Visit(SceneObject o)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t && !components[i].IsDestroyed) found.Add(t);
            return false;
        }
    }

    struct FirstNamed(string name) : IObjectVisitor
    {
        public SceneObject? found;
        public bool Visit(SceneObject o) => o.name == name && (found = o) != null;
    }

    struct FirstTagged(string tag) : IObjectVisitor
    {
        public SceneObject? found;
        public bool Visit(SceneObject o) => o.tag == tag && (found = o) != null;
    }

    readonly struct AllTagged(string tag, List<SceneObject> found) : IObjectVisitor
    {
        public readonly List<SceneObject> found = found;

        public bool Visit(SceneObject o)
        {
            if (o.tag == tag) found.Add(o);
            return false;
        }
    }
}
