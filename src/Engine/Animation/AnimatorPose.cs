/*
 * Turns the tracks of a controller's clips into direct references to the objects they drive, then
 * writes curve values onto those objects each frame. The constructor looks up each path and sorts
 * the results by clip. TakeRest then retries the paths that were not found and records the
 * starting pose, which Sample uses as the base for positions, rotations and scales and Restore
 * writes back. Animator calls them in that order: construction in Bind, TakeRest in Begin, Sample
 * at the end of a step and Restore in Rebind, after which it drops the pose. Tracks with the same
 * path share one Bound, across clips too.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Animation;

/// <summary>
/// The objects an animator's clips drive, with the pose they had when it first ran; samples clips onto them. Which
/// objects those are is worked out once (ahead of play, when the animator is bound early); the rest pose is taken
/// when the animator first runs, so taking it allocates nothing.
/// </summary>
sealed class AnimatorPose
{
    sealed class Bound(Transform transform)
    {
        public readonly Transform transform = transform;
        public readonly IColored? colored = transform.sceneObject.GetComponent<IColored>();
        public Vector3 restPosition;
        public Quaternion restRotation;
        public Vector3 restScale;
        public bool restActive;
        public Color restColor;
        /// <summary>
        /// Kept between samples, so an axis the current clip has no track for stays at the angle
        /// last sampled for it.
        /// </summary>
        public Vector3 rotationOffset;
        public bool rotationTouched;
        /// <summary>
        /// One bit per AnimatedProperty, gathered from the tracks of all the clips: PositionX sets
        /// bit 0, Alpha bit 12.
        /// </summary>
        public int animated;

        public void TakeRest()
        {
            restPosition = transform.localPosition;
            restRotation = transform.localRotation;
            restScale = transform.localScale;
            restActive = transform.sceneObject.activeSelf;
            restColor = colored?.color ?? Color.White;
        }

        /// <summary>
        /// Both ends are included, so the members of a group must stay next to each other in the
        /// enum: ScaleX to ScaleZ tests bits 6, 7 and 8.
        /// </summary>
        public bool Animates(AnimatedProperty first, AnimatedProperty last)
        {
            for (var p = first; p <= last; p++)
                if ((animated & (1 << (int)p)) != 0) return true;
            return false;
        }
    }

    readonly record struct Resolved(Bound bound, AnimatedProperty property, AnimationCurve curve);

    /// <summary>
    /// A null value records that the path was looked up and nothing was found.
    /// </summary>
    readonly Dictionary<string, Bound?> byPath = new(StringComparer.Ordinal);
    readonly Dictionary<AnimationClip, Resolved[]> byClip = new();
    // Tracks whose object was not there when the pose was worked out; looked for again when the animator first runs.
    List<(AnimationClip clip, AnimationTrack track)>? missing;

    public AnimatorPose(Animator owner, AnimatorController controller)
    {
        foreach (var clip in controller.Clips)
        {
            var list = new List<Resolved>();
            foreach (var track in clip.Tracks)
            {
                var bound = Find(owner, track.path);
                if (bound == null) (missing ??= new()).Add((clip, track));
                else if (Resolve(owner, clip, track, bound) is { } resolved) list.Add(resolved);
            }
            byClip[clip] = list.ToArray();
        }
    }

    /// <summary>
    /// Besides pairing the track with its object, this marks the property as animated, which is
    /// what makes Restore put it back. A colour track on an object without IColored is dropped with
    /// a warning.
    /// </summary>
    static Resolved? Resolve(Animator owner, AnimationClip clip, AnimationTrack track, Bound bound)
    {
        if (IsColour(track.property) && bound.colored == null)
        {
            Log.Warn($"animation '{clip.name}' of '{owner.name}': '{track.path}' has no colour to animate");
            return null;
        }
        bound.animated |= 1 << (int)track.property;
        return new Resolved(bound, track.property, track.curve);
    }

    /// <summary>Takes the rest pose from the objects as they are now; an object still missing is warned about once.</summary>
    public void TakeRest(Animator owner)
    {
        if (missing != null)
        {
            var lookedFor = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (clip, track) in missing)
            {
                // Several tracks may name the same missing path; only the first searches and
                // warns, and the rest use its result.
                if (lookedFor.Add(track.path))
                {
                    var t = owner.transform.Find(track.path);
                    if (t != null) byPath[track.path] = new Bound(t);
                    else Log.Warn($"animator of '{owner.name}': no child '{track.path}' to animate");
                }
                // Find stored null for this path earlier, so the key exists even if the object is
                // still missing. A track found now goes after those the clip already has.
                if (byPath[track.path] is { } bound && Resolve(owner, clip, track, bound) is { } resolved)
                    byClip[clip] = [.. byClip[clip], resolved];
            }
            missing = null;
        }
        // Comes after the retry so that objects found late get their rest pose too.
        foreach (var (_, b) in byPath) b?.TakeRest();
    }

    static bool IsColour(AnimatedProperty p) => p is >= AnimatedProperty.ColorR and <= AnimatedProperty.Alpha;

    Bound? Find(Animator owner, string path)
    {
        if (byPath.TryGetValue(path, out var known)) return known;
        var t = path.Length == 0 ? owner.transform : owner.transform.Find(path);
        return byPath[path] = t == null ? null : new Bound(t);
    }

    /// <summary>
    /// The clip must have been in the controller when this pose was built; any other has no entry
    /// and the lookup throws.
    /// </summary>
    public void Sample(AnimationClip clip, float time)
    {
        var tracks = byClip[clip];
        for (int i = 0; i < tracks.Length; i++)
        {
            var (b, property, curve) = tracks[i];
            if (b.transform.sceneObject.IsDestroyed) continue;
            float v = curve.Evaluate(time);
            var t = b.transform;
            switch (property)
            {
                // Only the track's own axis is written; the other two keep their present values.
                // With a rest X of 2, a curve value of 0.5 gives 2.5 here, while a rest scale of 2
                // would become 1.
                case AnimatedProperty.PositionX: t.localPosition = t.localPosition with { X = b.restPosition.X + v }; break;
                case AnimatedProperty.PositionY: t.localPosition = t.localPosition with { Y = b.restPosition.Y + v }; break;
                case AnimatedProperty.PositionZ: t.localPosition = t.localPosition with { Z = b.restPosition.Z + v }; break;
                case AnimatedProperty.RotationX: b.rotationOffset.X = v; b.rotationTouched = true; break;
                case AnimatedProperty.RotationY: b.rotationOffset.Y = v; b.rotationTouched = true; break;
                case AnimatedProperty.RotationZ: b.rotationOffset.Z = v; b.rotationTouched = true; break;
                case AnimatedProperty.ScaleX: t.localScale = t.localScale with { X = b.restScale.X * v }; break;
                case AnimatedProperty.ScaleY: t.localScale = t.localScale with { Y = b.restScale.Y * v }; break;
                case AnimatedProperty.ScaleZ: t.localScale = t.localScale with { Z = b.restScale.Z * v }; break;
                case AnimatedProperty.ColorR: b.colored!.color = b.colored.color with { r = v }; break;
                case AnimatedProperty.ColorG: b.colored!.color = b.colored.color with { g = v }; break;
                case AnimatedProperty.ColorB: b.colored!.color = b.colored.color with { b = v }; break;
                case AnimatedProperty.Alpha: b.colored!.color = b.colored.color with { a = v }; break;
                case AnimatedProperty.Active: t.sceneObject.SetActive(v >= 0.5f); break;
            }
        }
        // Rotation waits until all the tracks are read, so that the three angles make one
        // quaternion, applied within the rest rotation. The flag limits this to one write per
        // object, however many axes it has.
        for (int i = 0; i < tracks.Length; i++)
        {
            var b = tracks[i].bound;
            if (!b.rotationTouched) continue;
            b.transform.localRotation = b.restRotation * EulerMath.FromEuler(b.rotationOffset);
            b.rotationTouched = false;
        }
    }

    /// <summary>Puts every animated property back to what it was when the animator first ran.</summary>
    public void Restore()
    {
        // Covers what any clip animates, not just the current one, since clips played earlier may
        // have left their values behind. A group is restored whole: a track on PositionX alone
        // resets Y and Z as well.
        foreach (var b in byPath.Values)
        {
            if (b == null || b.transform.sceneObject.IsDestroyed) continue;
            var t = b.transform;
            if (b.Animates(AnimatedProperty.PositionX, AnimatedProperty.PositionZ)) t.localPosition = b.restPosition;
            if (b.Animates(AnimatedProperty.RotationX, AnimatedProperty.RotationZ)) t.localRotation = b.restRotation;
            if (b.Animates(AnimatedProperty.ScaleX, AnimatedProperty.ScaleZ)) t.localScale = b.restScale;
            if (b.colored != null && b.Animates(AnimatedProperty.ColorR, AnimatedProperty.Alpha)) b.colored.color = b.restColor;
            if (b.Animates(AnimatedProperty.Active, AnimatedProperty.Active)) t.sceneObject.SetActive(b.restActive);
        }
    }
}
