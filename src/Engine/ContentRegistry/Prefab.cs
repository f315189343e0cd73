namespace Wheelhouse.Engine.ContentRegistry;

/// <summary>A content piece that builds a fresh object tree each time it is placed.</summary>
public sealed class Prefab(string path, Action<SceneObject> build)
{
    readonly List<(SceneObject copy, Transform? parent)> prepared = new();
    /// <summary>Where the copies kept across scene loads wait; made by the first <see cref="Keep"/>.</summary>
    SceneObject? keptHolder;

    public string Path { get; } = path;

    string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Builds the piece under <paramref name="parent"/> at local position 0, rotation identity and scale 1.
    /// Components wake once the whole tree is built, so fields set by the builder are in place for Awake.
    /// A copy made ahead by <see cref="Prepare"/> for the same parent is handed out instead of building one.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        using (App.Current.Lifecycle.Defer())
        {
            var root = TakePrepared(parent);
            if (root != null) root.transform.SetParent(parent, false);
            else root = Build(parent, "build");
            root.transform.localPosition = System.Numerics.Vector3.Zero;
            root.transform.localRotation = System.Numerics.Quaternion.Identity;
            root.transform.localScale = System.Numerics.Vector3.One;
            return root;
        }
    }

    public SceneObject Instantiate(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var o = Instantiate(parent);
        o.transform.SetPositionAndRotation(position, rotation);
        return o;
    }

    /// <summary>
    /// Builds <paramref name="count"/> copies now, asleep under a hidden holder beneath <paramref name="parent"/>, so
    /// that as many later placements under that parent take one instead of building: the cost of building moves to
    /// now, and the copy's components wake, enable and start when it is placed, as a fresh copy's do; its parts that bind
    /// ahead (<see cref="IBindAhead"/>) are bound now. Copies not placed go with their scene. The holder goes first among
    /// the parent's children, so it never sits between the ones already there in draw order. Returns the copies, for a
    /// caller that prepares what they will place in turn.
    /// </summary>
    public IReadOnlyList<SceneObject> Prepare(Transform? parent, int count = 1)
    {
        if (count <= 0) return [];
        ForgetDestroyed();
        var copies = new SceneObject[count];
        using (App.Current.Lifecycle.Defer())
        {
            var holder = parent == null ? new SceneObject("prepared " + Name) : new SceneObject("prepared " + Name, parent);
            holder.rectTransform?.Stretch();
            holder.SetActive(false);
            holder.transform.SetAsFirstSibling();
            // Room for the copies beside the holder (on top of other copies waiting there), so placing them grows no list in play.
            parent?.ReserveChildren(count);
            for (int i = 0; i < count; i++)
            {
                copies[i] = Build(holder.transform, "prepare");
                prepared.Add((copies[i], parent));
            }
        }
        // Room kept in the lists of what is drawn and of waking components, so that placing the copies grows nothing.
        foreach (var copy in copies)
        {
            BindParts(copy);
            PreparePictures(copy, App.Current.Platform);
            App.Current.Rendering.Reserve(copy);
            App.Current.Lifecycle.Reserve(copy);
        }
        return copies;
    }

    /// <summary>
    /// Like <see cref="Prepare"/>, for a piece a player may open in any scene or in none (a shop, the settings), so that
    /// building it need not cost every load: <paramref name="count"/> copies wait asleep under a hidden holder kept
    /// across scene loads, and each call builds only the ones placed since the last. The copies waiting are then for
    /// placements under <paramref name="parent"/>, this scene's, and room is kept for them as for prepared ones. Returns
    /// the copies built now.
    /// </summary>
    public IReadOnlyList<SceneObject> Keep(Transform parent, int count = 1)
    {
        int waiting = 0;
        ForgetDestroyed();
        if (keptHolder is { IsDestroyed: false })
            for (int i = prepared.Count - 1; i >= 0; i--)
            {
                var copy = prepared[i].copy;
                if (copy.IsDestroyed || copy.transform.parent != keptHolder.transform) continue;
                prepared[i] = (copy, parent);
                waiting++;
            }
        else
        {
            keptHolder = new SceneObject("kept " + Name, parent is RectTransform);
            keptHolder.SetActive(false);
            App.DontDestroyOnLoad(keptHolder);
        }
        var built = new SceneObject[Math.Max(0, count - waiting)];
        using (App.Current.Lifecycle.Defer())
            for (int i = 0; i < built.Length; i++)
            {
                built[i] = Build(keptHolder.transform, "prepare");
                prepared.Add((built[i], parent));
            }
        foreach (var copy in built)
        {
            BindParts(copy);
            PreparePictures(copy, App.Current.Platform);
        }
        parent.ReserveChildren(Math.Max(count, waiting));
        // This scene's lists of what is drawn and of waking components are new room to keep, for every copy waiting.
        foreach (var (copy, under) in prepared)
        {
            if (under != parent || copy.IsDestroyed || copy.transform.parent != keptHolder.transform) continue;
            App.Current.Rendering.Reserve(copy);
            App.Current.Lifecycle.Reserve(copy);
        }
        return built;
    }

    /// <summary>
    /// Binds every part of <paramref name="copy"/> that binds ahead, sleeping ones included: for a piece built on the
    /// spot while its scene loads (a level), whose parts woken only later in play are then ready.
    /// </summary>
    public static void BindParts(SceneObject copy)
    {
        foreach (var part in copy.GetComponentsInChildren<IBindAhead>(includeInactive: true)) part.Bind();
    }

    /// <summary>
    /// Hands the platform the pictures a copy shows as it wakes (those its parts switched on hold when built), so that
    /// they are painted and uploaded before it is first drawn; parts switched off wait for their first showing, as
    /// their pictures would cost memory for what a player may never see.
    /// </summary>
    static void PreparePictures(SceneObject part, IPlatform platform)
    {
        foreach (var c in part.Components)
        {
            if (c is Image { sprite.texture: { } picture }) platform.PrepareTexture(picture);
            else if (c is MeshRenderer { material.mainTexture: { } texture }) platform.PrepareTexture(texture);
        }
        foreach (var child in part.transform.Children)
            if (child.sceneObject.activeSelf) PreparePictures(child.sceneObject, platform);
    }

    /// <summary>Whether copies made ahead wait to be placed, or the piece keeps copies across scene loads.</summary>
    public bool HasPrepared
    {
        get
        {
            if (keptHolder is { IsDestroyed: false }) return true;
            foreach (var (copy, _) in prepared)
                if (!copy.IsDestroyed) return true;
            return false;
        }
    }

    /// <summary>How many copies made ahead for <paramref name="parent"/> wait to be placed.</summary>
    public int PreparedFor(Transform? parent)
    {
        int n = 0;
        foreach (var (copy, under) in prepared)
            if (under == parent && !copy.IsDestroyed) n++;
        return n;
    }

    /// <summary>Drops the copies that went with their scene unplaced, so a piece prepared at every load holds none of them.</summary>
    void ForgetDestroyed() => prepared.RemoveAll(static p => p.copy.IsDestroyed);

    SceneObject? TakePrepared(Transform? parent)
    {
        for (int i = prepared.Count - 1; i >= 0; i--)
        {
            var (copy, under) = prepared[i];
            if (copy.IsDestroyed) { prepared.RemoveAt(i); continue; }
            if (under != parent) continue;
            prepared.RemoveAt(i);
            return copy;
        }
        return null;
    }

    /// <param name="step">What the allocation watch calls the work: "build" when placing, "prepare" when building ahead.</param>
    SceneObject Build(Transform? parent, string step)
    {
        var root = parent == null ? new SceneObject(Name) : new SceneObject(Name, parent);
        long before = AllocationWatch.Begin();
        build(root);
        AllocationWatch.End(before, Path, step);
        return root;
    }
}
