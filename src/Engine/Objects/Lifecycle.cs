using System.Reflection;

namespace Wheelhouse.Engine.Objects;

/// <summary>
/// Calls components' lifecycle callbacks in order. New components join the per-step and per-frame lists at one
/// fixed point per frame (after removals), so creating or destroying objects inside a callback never changes a
/// list that is being walked.
/// </summary>
public sealed class Lifecycle
{
    [Flags]
    enum Uses { None = 0, Fixed = 1, Update = 2, Late = 4 }

    static readonly Dictionary<Type, (Uses uses, int order)> TypeInfo = new();

    readonly List<Component> fixedList = new(), updateList = new(), lateList = new();
    readonly List<Component> pendingStart = new(), startBatch = new();
    readonly List<Component> deferredActivation = new();
    // Room up front, so the first screens hidden in play (a screen's own, the HUD it replaces) grow nothing.
    readonly List<(SceneObject target, float at)> timedDestroys = new(16);
    readonly List<SceneObject> destroyObjects = new(16);
    readonly List<Component> destroyComponents = new(16);
    readonly List<Component> allAlive = new();
    int deferDepth;
    long nextSequence;
    bool listsDirty;

    /// <summary>Exceptions thrown by callbacks; they are logged and play goes on.</summary>
    public List<Exception> Errors { get; } = new();

    /// <summary>Raised for each component as it is destroyed, after its OnDestroy (tweens and physics let go here).</summary>
    public event Action<Component>? ComponentDestroyed;

    /// <summary>Raised for each object as it is destroyed.</summary>
    public event Action<SceneObject>? ObjectDestroyed;

    internal bool Deferring => deferDepth > 0;

    /// <summary>While the scope is open, waking and enabling wait; they run in creation order when it closes.</summary>
    public DeferScope Defer()
    {
        deferDepth++;
        return new DeferScope(this);
    }

    public readonly struct DeferScope(Lifecycle owner) : IDisposable
    {
        public void Dispose() => owner.EndDefer();
    }

    void EndDefer()
    {
        if (--deferDepth > 0) return;
        for (int i = 0; i < deferredActivation.Count; i++) deferredActivation[i].Refresh();
        deferredActivation.Clear();
    }

    internal void QueueActivation(Component c) => deferredActivation.Add(c);

    // Room asked for by copies built ahead, made once the starts under way are done (when the lists hold the scene).
    int roomForBatch, roomForFixed, roomForUpdate, roomForLate;

    /// <summary>
    /// Makes room, in the lists that waking components join, for <paramref name="copy"/>, built ahead and asleep, so that
    /// it wakes in a frame of play without growing them: its components all at once in a batch, and those with per-step
    /// or per-frame callbacks in those lists, on top of the other copies'.
    /// </summary>
    internal void Reserve(SceneObject copy)
    {
        var components = copy.GetComponentsInChildren<Component>(includeInactive: true);
        roomForBatch = Math.Max(roomForBatch, components.Count);
        foreach (var c in components)
        {
            var uses = Info(c.GetType()).uses;
            if ((uses & Uses.Fixed) != 0) roomForFixed++;
            if ((uses & Uses.Update) != 0) roomForUpdate++;
            if ((uses & Uses.Late) != 0) roomForLate++;
        }
    }

    void MakeReservedRoom()
    {
        if (roomForBatch == 0) return;
        deferredActivation.EnsureCapacity(roomForBatch);
        pendingStart.EnsureCapacity(roomForBatch);
        startBatch.EnsureCapacity(roomForBatch);
        fixedList.EnsureCapacity(fixedList.Count + roomForFixed);
        updateList.EnsureCapacity(updateList.Count + roomForUpdate);
        lateList.EnsureCapacity(lateList.Count + roomForLate);
        roomForBatch = roomForFixed = roomForUpdate = roomForLate = 0;
    }

    internal void Added(Component c)
    {
        c.sequence = nextSequence++;
        allAlive.Add(c);
    }

    internal void QueueStart(Component c)
    {
        if (c.startQueued) return;
        c.startQueued = true;
        pendingStart.Add(c);
    }

    internal void Invoke(Component c, Action<Component> callback, string step)
    {
        long before = AllocationWatch.Begin();
        try
        {
            callback(c);
            AllocationWatch.End(before, c, step);
        }
        catch (Exception e)
        {
            Errors.Add(e);
            Log.Error($"{c}: {e}");
        }
    }

    static (Uses uses, int order) Info(Type t)
    {
        lock (TypeInfo)
        {
            if (TypeInfo.TryGetValue(t, out var info)) return info;
            var uses = Uses.None;
            if (Overrides(t, nameof(Component.FixedUpdate))) uses |= Uses.Fixed;
            if (Overrides(t, nameof(Component.Update))) uses |= Uses.Update;
            if (Overrides(t, nameof(Component.LateUpdate))) uses |= Uses.Late;
            int order = t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
            return TypeInfo[t] = (uses, order);
        }
    }

    static bool Overrides(Type t, string method) =>
        t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    internal static int OrderOf(Component c) => Info(c.GetType()).order;

    /// <summary>Looks up, ahead of its first object, which callbacks a component class has and where it runs.</summary>
    internal static void Learn(Type componentType) => Info(componentType);

    static int Compare(Component a, Component b)
    {
        int byOrder = OrderOf(a).CompareTo(OrderOf(b));
        return byOrder != 0 ? byOrder : a.sequence.CompareTo(b.sequence);
    }

    /// <summary>Runs Start for everything enabled since the last call, then brings the callback lists up to date.</summary>
    internal void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            startBatch.Sort(Compare);
            foreach (var c in startBatch)
            {
                c.startQueued = false;
                if (c.IsDestroyed || c.started || !c.isActiveAndEnabled) continue;
                c.started = true;
                Invoke(c, static x => x.Start(), "Start");
                var uses = Info(c.GetType()).uses;
                if ((uses & Uses.Fixed) != 0) Insert(fixedList, c);
                if ((uses & Uses.Update) != 0) Insert(updateList, c);
                if ((uses & Uses.Late) != 0) Insert(lateList, c);
            }
        }
        if (listsDirty)
        {
            fixedList.RemoveAll(static c => c.IsDestroyed);
            updateList.RemoveAll(static c => c.IsDestroyed);
            lateList.RemoveAll(static c => c.IsDestroyed);
            allAlive.RemoveAll(static c => c.IsDestroyed);
            listsDirty = false;
        }
        MakeReservedRoom();
    }

    static void Insert(List<Component> list, Component c)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (Compare(list[mid], c) <= 0) lo = mid + 1; else hi = mid;
        }
        list.Insert(lo, c);
    }

    internal void RunFixedUpdate() => Walk(fixedList, static c => c.FixedUpdate(), "FixedUpdate");
    internal void RunUpdate() => Walk(updateList, static c => c.Update(), "Update");
    internal void RunLateUpdate() => Walk(lateList, static c => c.LateUpdate(), "LateUpdate");

    void Walk(List<Component> list, Action<Component> call, string step)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.isActiveAndEnabled) Invoke(c, call, step);
        }
    }

    /// <summary>Sends pause/resume or quit to every live component.</summary>
    internal void Broadcast(Action<Component> call)
    {
        using var snapshot = PooledCopy<Component>.Of(allAlive);
        foreach (var c in snapshot.Items)
            if (!c.IsDestroyed && c.awoken) Invoke(c, call, "broadcast");
    }

    internal IEnumerable<Component> AllAlive => allAlive;

    internal void RequestDestroy(SceneObject target, float delay)
    {
        if (delay > 0f) { timedDestroys.Add((target, Time.time + delay)); return; }
        if (target.PendingDestroy) return;
        target.PendingDestroy = true;
        destroyObjects.Add(target);
    }

    internal void RequestDestroy(Component target) => destroyComponents.Add(target);

    /// <summary>Carries out the destroys asked for this frame.</summary>
    internal void ProcessDestroys()
    {
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].at > Time.time) continue;
            RequestDestroy(timedDestroys[i].target, 0f);
            timedDestroys.RemoveAt(i);
        }
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            if (destroyComponents.Count > 0)
            {
                using var cs = PooledCopy<Component>.Of(destroyComponents);
                destroyComponents.Clear();
                foreach (var c in cs.Items) DestroyComponentNow(c);
            }
            if (destroyObjects.Count > 0)
            {
                using var os = PooledCopy<SceneObject>.Of(destroyObjects);
                destroyObjects.Clear();
                foreach (var o in os.Items) DestroyObjectNow(o);
            }
        }
    }

    /// <summary>Destroys an object and its subtree at once; used by scene unloads and the end of the frame.</summary>
    internal void DestroyObjectNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        bool wasActive = o.activeInHierarchy;
        o.DetachFromParentOrScene();
        DestroyTree(o, wasActive);
    }

    void DestroyTree(SceneObject o, bool active)
    {
        o.IsDestroyed = true;
        o.PendingDestroy = true;
        // The callbacks on the way may add, move or remove children and components: walk copies.
        using (var children = PooledCopy<Transform>.Of(o.transform.children))
            foreach (var child in children.Items) DestroyTree(child.sceneObject, active && child.sceneObject.activeSelf);
        using (var components = PooledCopy<Component>.Of(o.Components))
            foreach (var c in components.Items) DestroyComponentState(c);
        App.Current.Routines.StopAllOf(o);
        ObjectDestroyed?.Invoke(o);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        DestroyComponentState(c);
        c.sceneObject.RemoveComponent(c);
    }

    void DestroyComponentState(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.enabledNotified) { c.enabledNotified = false; Invoke(c, static x => x.OnDisable(), "OnDisable"); }
        c.IsDestroyed = true;
        if (c.awoken) Invoke(c, static x => x.OnDestroy(), "OnDestroy");
        App.Current.Routines.StopAllOf(c);
        ComponentDestroyed?.Invoke(c);
        listsDirty = true;
    }
}
