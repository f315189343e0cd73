namespace Wheelhouse.Engine.Objects;

/// <summary>
/// A piece of behaviour on a scene object. Lifecycle, in order: <see cref="Awake"/> when created (or first activated),
/// <see cref="OnEnable"/>, <see cref="Start"/> before its first frame, then <see cref="FixedUpdate"/> per physics step and
/// <see cref="Update"/>/<see cref="LateUpdate"/> per frame while active and enabled, <see cref="OnDisable"/>, and
/// <see cref="OnDestroy"/> at the end of the frame it was destroyed in. Only overridden per-frame callbacks are called.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    internal bool awoken, enabledNotified, started, startQueued;
    internal long sequence;

    public SceneObject sceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform transform => sceneObject.transform;
    public RectTransform rectTransform => sceneObject.rectTransform ?? throw new InvalidOperationException($"'{sceneObject.name}' has no rectangle transform");
    public string name { get => sceneObject.name; set => sceneObject.name = value; }
    public string tag { get => sceneObject.tag; set => sceneObject.tag = value; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether this component itself is switched on; plain components always are.</summary>
    public virtual bool IsEnabledSelf => true;

    public bool isActiveAndEnabled => !IsDestroyed && IsEnabledSelf && owner != null && owner.activeInHierarchy;

    internal void Attach(SceneObject o) => owner = o;

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();
    public bool CompareTag(string value) => sceneObject.CompareTag(value);

    /// <summary>Runs a step-wise routine owned by this component; it runs to its first yield at once.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator steps) => App.Current.Routines.Start(this, steps);
    public void StopRoutine(Routine? routine) { if (routine != null) App.Current.Routines.Stop(routine); }
    public void StopAllRoutines() => App.Current.Routines.StopAllOf(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnParticleCollision(SceneObject other) { }

    /// <summary>Brings the enabled/disabled callbacks in line with the object's active state and the enabled flag.</summary>
    internal void Refresh()
    {
        var lifecycle = App.Current.Lifecycle;
        bool active = !IsDestroyed && owner != null && owner.activeInHierarchy;
        if (!active)
        {
            if (enabledNotified) { enabledNotified = false; lifecycle.Invoke(this, static c => c.OnDisable(), "OnDisable"); }
            return;
        }
        if (lifecycle.Deferring) { lifecycle.QueueActivation(this); return; }
        if (!awoken)
        {
            awoken = true;
            lifecycle.Invoke(this, static c => c.Awake(), "Awake");
            if (IsDestroyed || !owner!.activeInHierarchy) return;
        }
        if (IsEnabledSelf && !enabledNotified)
        {
            enabledNotified = true;
            lifecycle.Invoke(this, static c => c.OnEnable(), "OnEnable");
            if (!started) lifecycle.QueueStart(this);
        }
        else if (!IsEnabledSelf && enabledNotified)
        {
            enabledNotified = false;
            lifecycle.Invoke(this, static c => c.OnDisable(), "OnDisable");
        }
    }

    public override string ToString() => owner == null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}

/// <summary>A component with an enabled flag.</summary>
public abstract class Behaviour : Component
{
    bool isEnabled = true;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            Refresh();
        }
    }

    public override bool IsEnabledSelf => isEnabled;
}

/// <summary>Orders this class's callbacks relative to others: lower runs first; the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
