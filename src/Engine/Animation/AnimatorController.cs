namespace Wheelhouse.Engine.Animation;

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>
/// A test on an animator parameter: If/IfNot for bools and triggers, Greater/Less/Equals/NotEqual against
/// <see cref="threshold"/> for floats and integers.
/// </summary>
public readonly record struct AnimatorCondition(string parameter, ConditionMode mode, float threshold = 0f);

/// <summary>Plays <see cref="clip"/> when all its conditions hold.</summary>
public sealed record AnimatorTransition(string clip, AnimatorCondition[] conditions);

/// <summary>
/// The clips of an animator and when they play. A transition fires when its conditions start to hold (for a bool,
/// when it turns to the wanted value); one that tests a trigger fires whenever the trigger is set, and uses it up.
/// Earlier transitions win; at most one fires per frame. The default clip plays from the start.
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> transitions = new();

    public string? defaultClip { get; set; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public IEnumerable<AnimationClip> Clips => clips.Values;

    public AnimationClip? Clip(string name) => clips.GetValueOrDefault(name);

    public AnimatorController Add(AnimationClip clip, bool isDefault = false)
    {
        clips[clip.name] = clip;
        if (isDefault) defaultClip = clip.name;
        return this;
    }

    public AnimatorController When(string clip, params AnimatorCondition[] conditions)
    {
        if (!clips.ContainsKey(clip)) throw new ArgumentException($"animator has no clip '{clip}'");
        transitions.Add(new AnimatorTransition(clip, conditions));
        return this;
    }

    public AnimatorController WhenBool(string parameter, bool value, string clip) =>
        When(clip, new AnimatorCondition(parameter, value ? ConditionMode.If : ConditionMode.IfNot));

    public AnimatorController OnTrigger(string trigger, string clip) => When(clip, new AnimatorCondition(trigger, ConditionMode.If));

    public AnimatorController WhenFloat(string parameter, ConditionMode mode, float threshold, string clip) =>
        When(clip, new AnimatorCondition(parameter, mode, threshold));
}
