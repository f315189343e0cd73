namespace Wheelhouse.Engine.Animation;

/// <summary>
/// What an animation track drives on its object. Positions and rotations (Euler degrees) are offsets from the pose
/// the object had when its animator first ran, scales are factors of that pose's scale, colour channels and alpha
/// are set as they are (through the object's <see cref="IColored"/> component), and Active shows the object
/// while the value is at least 0.5.
/// </summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    ColorR, ColorG, ColorB, Alpha,
    Active,
}

/// <summary>One property of one object over time; <see cref="path"/> names a descendant of the animator ("" is its own object).</summary>
public sealed record AnimationTrack(string path, AnimatedProperty property, AnimationCurve curve);

/// <summary>An action at a time of a clip, run each time playback passes it.</summary>
public sealed record AnimationEvent(float time, Action<Animator> action);

/// <summary>A named animation: property tracks over time and events; it lasts until its last key or event.</summary>
public sealed class AnimationClip(string name, bool loop = false)
{
    readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();

    public string name { get; } = name;
    public bool loop { get; } = loop;
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    public IReadOnlyList<AnimationEvent> Events => events;
    public float length { get; private set; }

    public AnimationClip Track(AnimatedProperty property, AnimationCurve curve, string path = "")
    {
        tracks.Add(new AnimationTrack(path, property, curve));
        length = Math.Max(length, curve.Duration);
        return this;
    }

    /// <summary>The same factor on all three scale axes.</summary>
    public AnimationClip Scale(AnimationCurve factor, string path = "") =>
        Track(AnimatedProperty.ScaleX, factor, path).Track(AnimatedProperty.ScaleY, factor, path).Track(AnimatedProperty.ScaleZ, factor, path);

    public AnimationClip Event(float time, Action<Animator> action)
    {
        events.Add(new AnimationEvent(time, action));
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        length = Math.Max(length, time);
        return this;
    }
}
