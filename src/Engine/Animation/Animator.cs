namespace Wheelhouse.Engine.Animation;

/// <summary>
/// Plays the clips of its <see cref="controller"/> on its object and children: the default clip, the clip of a
/// transition whose parameters changed, or a clip asked for by name. A clip that does not loop holds its last
/// pose when it ends. Runs after the routines each frame while enabled; a disabled animator keeps its pose.
/// </summary>
public sealed class Animator : Behaviour, IBindAhead
{
    // Room for one parameter from the start, so one set from code alone (a walker's pace, with or without a
    // controller to read it) makes none in play; Bind makes room for those the transitions test.
    readonly Dictionary<string, float> values = new(1, StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    AnimatorPose? pose;
    bool begun;
    bool[] wasHolding = [];
    AnimationClip? current;
    float time;
    int loopsDone;
    bool justEntered;

    /// <summary>The clips and transitions, set by content before the animator first runs.</summary>
    public AnimatorController? controller;

    /// <summary>Playback rate; 1 is normal speed.</summary>
    public float speed = 1f;

    /// <summary>Plays on real time, so it runs while the game's time scale is 0.</summary>
    public bool unscaledTime;

    public void SetBool(string name, bool value) => values[name] = value ? 1f : 0f;
    public bool GetBool(string name) => values.GetValueOrDefault(name) != 0f;
    public void SetFloat(string name, float value) => values[name] = value;
    public float GetFloat(string name) => values.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => values[name] = value;
    public int GetInteger(string name) => (int)values.GetValueOrDefault(name);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Name of the clip being played or held, or null.</summary>
    public string? CurrentClip => current?.name;

    /// <summary>Progress through the current clip: 0 at its start, 1 at its end; a looping clip counts on past 1.</summary>
    public float normalizedTime => current == null ? 0f : current.length <= 0f ? 1f : (loopsDone * current.length + time) / current.length;

    /// <summary>Whether <paramref name="clip"/> is the current clip and has not reached its end.</summary>
    public bool IsPlaying(string clip) => current?.name == clip && (current.loop || normalizedTime < 1f);

    /// <summary>Plays a clip of the controller from its start.</summary>
    public void Play(string clip)
    {
        var found = controller?.Clip(clip);
        if (found == null)
        {
            Log.Warn($"animator of '{name}' has no clip '{clip}'");
            return;
        }
        Begin();
        Enter(found);
    }

    /// <summary>Puts the animated objects back to their first pose, clears the parameters and goes back to the default clip.</summary>
    public void Rebind()
    {
        if (begun) pose?.Restore();
        values.Clear();
        triggers.Clear();
        pose = null;
        begun = false;
        current = null;
        Begin();
    }

    protected internal override void OnEnable() => App.Current.Animators.Add(this);
    protected internal override void OnDisable() => App.Current.Animators.Remove(this);

    /// <summary>
    /// Works out which objects the clips drive and makes room for the parameters, now rather than when the animator
    /// first runs, so a copy bound while its scene loads starts to play in a frame of play without allocating. The
    /// first pose is still taken when it first runs. Binding again does nothing.
    /// </summary>
    public void Bind()
    {
        if (pose != null || controller == null) return;
        pose = new AnimatorPose(this, controller);
        wasHolding = new bool[controller.Transitions.Count];
        // Room for the parameters its transitions read, and a few more that code may set without a transition reading them.
        int parameters = 4;
        for (int i = 0; i < wasHolding.Length; i++) parameters += controller.Transitions[i].conditions.Length;
        values.EnsureCapacity(parameters);
        triggers.EnsureCapacity(parameters);
    }

    void Begin()
    {
        if (begun || controller == null) return;
        Bind();
        begun = true;
        pose!.TakeRest(this);
        for (int i = 0; i < wasHolding.Length; i++) wasHolding[i] = Holds(controller.Transitions[i], defaults: true);
        var start = controller.defaultClip == null ? null : controller.Clip(controller.defaultClip);
        if (start != null) Enter(start);
    }

    void Enter(AnimationClip clip)
    {
        current = clip;
        time = 0f;
        loopsDone = 0;
        justEntered = true;
    }

    internal void Step(float deltaTime)
    {
        if (controller == null) return;
        Begin();
        FireTransition();
        if (current == null) return;
        var clip = current;
        float from = time;
        if (justEntered)
        {
            justEntered = false;
            FireEvents(clip, -1f, 0f);
        }
        else
        {
            time += deltaTime * speed;
            if (clip.loop && clip.length > 0f)
            {
                while (time >= clip.length)
                {
                    FireEvents(clip, from, clip.length);
                    if (current != clip) return;
                    time -= clip.length;
                    loopsDone++;
                    from = -1f;
                }
            }
            else if (time >= clip.length - 1e-5f) time = clip.length;
            FireEvents(clip, from, time);
        }
        if (current == clip) pose!.Sample(clip, time);
    }

    void FireTransition()
    {
        var transitions = controller!.Transitions;
        int fire = -1;
        for (int i = 0; i < transitions.Count; i++)
        {
            bool holds = Holds(transitions[i], defaults: false);
            if (holds && fire < 0 && (!wasHolding[i] || UsesTrigger(transitions[i]))) fire = i;
            wasHolding[i] = holds;
        }
        if (fire < 0) return;
        foreach (var c in transitions[fire].conditions)
            if (c.mode == ConditionMode.If) triggers.Remove(c.parameter);
        Enter(controller.Clip(transitions[fire].clip)!);
    }

    bool UsesTrigger(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
            if (c.mode == ConditionMode.If && triggers.Contains(c.parameter)) return true;
        return false;
    }

    bool Holds(AnimatorTransition t, bool defaults)
    {
        foreach (var c in t.conditions)
        {
            float v = defaults ? 0f : values.GetValueOrDefault(c.parameter);
            bool on = v != 0f || (!defaults && triggers.Contains(c.parameter));
            bool ok = c.mode switch
            {
                ConditionMode.If => on,
                ConditionMode.IfNot => !on,
                ConditionMode.Greater => v > c.threshold,
                ConditionMode.Less => v < c.threshold,
                ConditionMode.Equals => v == c.threshold,
                _ => v != c.threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    void FireEvents(AnimationClip clip, float after, float upTo)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.time <= after || e.time > upTo) continue;
            long before = AllocationWatch.Begin();
            try
            {
                e.action(this);
                AllocationWatch.End(before, e.action, "animation event");
            }
            catch (Exception ex)
            {
                App.Current.Lifecycle.Errors.Add(ex);
                Log.Error($"animation event of {this}: {ex}");
            }
        }
    }
}
