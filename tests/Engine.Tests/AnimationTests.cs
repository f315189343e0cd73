/*
 * Checks animation from the curves up to the component that plays them. The curve tests compare
 * evaluated values with ones worked out by hand. The animator tests share one object with a child,
 * a controller with three clips and a list of fired events; they set parameters, step the headless
 * app and read the transforms and colour back. Clip values are applied relative to the object's
 * own pose, so the expected numbers combine the two.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public class AnimationCurveTests
{
    [Fact]
    public void Linear_interpolates_and_holds_its_end_values_outside()
    {
        // The line climbs 5 per second, so 0.5 s gives 2.5; times before the first key or after
        // the last get that key's value.
        var c = AnimationCurve.Linear(0f, 0f, 2f, 10f);
        Assert.Equal(2.5f, c.Evaluate(0.5f), 4);
        Assert.Equal(0f, c.Evaluate(-1f));
        Assert.Equal(10f, c.Evaluate(5f));
    }

    [Fact]
    public void Hermite_pieces_follow_the_tangents()
    {
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
        // With flat tangents the piece is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, ease.Evaluate(0.25f), 5);

        // The keys are given out of order to show that the curve sorts them by time. At 0.5 the
        // outgoing tangent of 2 adds 0.125 * 2 to the 0.5 from the end value, which makes 0.75.
        var steep = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f, 0f, 2f));
        Assert.Equal(0f, steep.Keys[0].time);
        Assert.Equal(0.75f, steep.Evaluate(0.5f), 5);

        // An infinite tangent makes a step: the value stays 3 right up to the next key's time.
        var step = new AnimationCurve(new Keyframe(0f, 3f, 0f, float.PositiveInfinity), new Keyframe(1f, 7f));
        Assert.Equal(3f, step.Evaluate(0.99f));
        Assert.Equal(7f, step.Evaluate(1f));

        Assert.Equal(4f, AnimationCurve.Constant(0f, 1f, 4f).Evaluate(0.3f));
        // A curve without keys gives 0, and one with a single key gives that key's value at any
        // time, even before it.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(2f, new AnimationCurve(new Keyframe(0.5f, 2f)).Evaluate(0f));
    }
}

public class AnimatorTests : EngineFixture
{
    readonly SceneObject root;
    readonly Swatch glow;
    readonly List<string> events = new();

    /// <summary>
    /// The root rests at scale 3 and height 10 rather than 1 and 0, so a clip that overwrote the
    /// pose instead of building on it would give different numbers.
    /// </summary>
    public AnimatorTests()
    {
        root = new SceneObject("zone");
        root.transform.localScale = new Vector3(3, 3, 3);
        root.transform.localPosition = new Vector3(0, 10, 0);
        var child = new SceneObject("Glow", root.transform);
        glow = child.AddComponent<Swatch>();
    }

    /// <summary>
    /// Pulse is started by a bool, Exit by a trigger and Walk by a float above 0.1. Exit drives
    /// both the root and the child named Glow, and logs an event at its very end.
    /// </summary>
    AnimatorController Controller() => new AnimatorController()
        .Add(new AnimationClip("Pulse", loop: true).Scale(new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 2), new Keyframe(1, 1))))
        .Add(new AnimationClip("Exit")
            .Track(AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 0.5f, -100))
            .Track(AnimatedProperty.Alpha, AnimationCurve.Linear(0, 1, 0.5f, 0), "Glow")
            .Event(0.5f, a => events.Add($"exit end {a.name}")))
        .Add(new AnimationClip("Walk", loop: true).Track(AnimatedProperty.RotationZ, AnimationCurve.Linear(0, 0, 1, 90)))
        .WhenBool("Active", true, "Pulse")
        .OnTrigger("Exit", "Exit")
        .WhenFloat("speed", ConditionMode.Greater, 0.1f, "Walk");

    /// <summary>
    /// The callback sets the controller before the component's Awake runs.
    /// </summary>
    Animator AddAnimator(AnimatorController controller) => root.AddComponent<Animator>(a => a.controller = controller);

    [Fact]
    public void A_bool_starts_a_looping_clip_that_scales_from_the_rest_pose()
    {
        var animator = AddAnimator(Controller());
        app.RunSeconds(0.5f);
        // No default clip is set and no condition holds, so nothing plays and the pose is left
        // alone.
        Assert.Null(animator.CurrentClip);
        Assert.Equal(new Vector3(3), root.transform.localScale);

        animator.SetBool("Active", true);
        app.Frame();
        Assert.True(animator.IsPlaying("Pulse"));
        app.RunSeconds(0.5f);
        // Half a second in, the curve is at its peak of 2, which multiplies the rest scale: 3 * 2
        // = 6. The frame that started the clip left it at time 0.
        Assert.Equal(6f, root.transform.localScale.X, 3);
        app.RunSeconds(1f);
        Assert.Equal(6f, root.transform.localScale.X, 3);
        // The time keeps counting over the loops: 1.5 is one full round and a half, so the scale
        // is at its peak again.
        Assert.Equal(1.5f, animator.normalizedTime, 3);
        Assert.True(animator.IsPlaying("Pulse"));
    }

    [Fact]
    public void A_trigger_plays_a_clip_once_holds_its_last_pose_and_is_used_up()
    {
        var animator = AddAnimator(Controller());
        animator.SetBool("Active", true);
        app.Frame();
        // Active is still true here, yet the trigger takes over from Pulse.
        animator.SetTrigger("Exit");
        app.Frame();
        Assert.True(animator.IsPlaying("Exit"));

        app.RunSeconds(0.5f);
        Assert.False(animator.IsPlaying("Exit"));
        Assert.Equal("Exit", animator.CurrentClip);
        Assert.True(animator.normalizedTime >= 1f);
        // The offset of -100 is added to the resting height of 10.
        Assert.Equal(-90f, root.transform.localPosition.Y, 3);
        Assert.Equal(0f, glow.color.a, 3);
        Assert.Equal(["exit end zone"], events);

        // Active has been true all along, but it does not restart Pulse after Exit has ended, and
        // the event does not fire again.
        app.RunSeconds(1f);
        Assert.Equal("Exit", animator.CurrentClip);
        Assert.Single(events);

        // The bool has to go false and then true again before it starts its clip.
        animator.SetBool("Active", false);
        app.Frame();
        animator.SetBool("Active", true);
        app.Frame();
        Assert.True(animator.IsPlaying("Pulse"));
        AssertNoErrors();
    }

    [Fact]
    public void Play_by_name_float_conditions_and_a_frozen_disabled_animator()
    {
        var animator = AddAnimator(Controller());
        // An unknown clip name is logged rather than thrown.
        animator.Play("Nope");
        Assert.Single(Log.Recent, l => l.Contains("Nope"));

        animator.SetFloat("speed", 4f);
        app.RunSeconds(0.5f);
        Assert.True(animator.IsPlaying("Walk"));
        Assert.Equal(4f, animator.GetFloat("speed"));
        float z = root.transform.localEulerAngles.Z;
        // Walk turns 90 degrees a second, so half a second gives about 45, a little less for the
        // frame that starts it.
        Assert.InRange(z, 40f, 46f);

        animator.enabled = false;
        app.RunSeconds(0.5f);
        Assert.Equal(z, root.transform.localEulerAngles.Z);

        animator.enabled = true;
        animator.Play("Exit");
        app.Frame();
        // Exit has only just started, so its offset is still 0 and the height is the resting 10,
        // even though the object was frozen in another clip's pose.
        Assert.Equal(10f, root.transform.localPosition.Y, 3);
        Assert.True(animator.IsPlaying("Exit"));
    }

    [Fact]
    public void Rebind_puts_the_first_pose_back_and_returns_to_the_default_clip()
    {
        var controller = Controller();
        controller.defaultClip = "Pulse";
        var animator = AddAnimator(controller);
        app.RunSeconds(0.25f);
        Assert.True(animator.IsPlaying("Pulse"));
        animator.SetTrigger("Exit");
        // Longer than Exit's 0.5 s, so the object stands at the far end of that clip when Rebind
        // is called.
        app.RunSeconds(0.6f);
        Assert.NotEqual(new Vector3(0, 10, 0), root.transform.localPosition);

        // No frame runs between this call and the checks, so Rebind itself has to restore the pose
        // and choose the clip.
        animator.Rebind();
        animator.enabled = false;
        Assert.Equal(new Vector3(0, 10, 0), root.transform.localPosition);
        Assert.Equal(new Vector3(3), root.transform.localScale);
        Assert.Equal(1f, glow.color.a);
        Assert.Equal("Pulse", animator.CurrentClip);
    }

    [Fact]
    public void Bound_ahead_it_starts_in_play_without_allocating_from_the_pose_it_has_then_and_finds_a_child_added_since()
    {
        var controller = new AnimatorController()
            .Add(new AnimationClip("Bob", loop: true)
                .Track(AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 2))
                .Track(AnimatedProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0), "Late"), isDefault: true)
            .WhenBool("Active", true, "Bob");
        (Animator, Swatch) BoundAhead(string name, bool childLate)
        {
            var o = new SceneObject(name);
            o.SetActive(false);
            var child = childLate ? null : new SceneObject("Late", o.transform).AddComponent<Swatch>();
            var animator = o.AddComponent<Animator>(a => a.controller = controller);
            animator.Bind();
            // Moved, or given its child, after binding, as a screen's own start-up might: both count from the first run.
            o.transform.localPosition = new Vector3(0, 20, 0);
            return (animator, child ?? new SceneObject("Late", o.transform).AddComponent<Swatch>());
        }
        // The first one makes what the process makes once, on first use of these steps.
        var (warm, _) = BoundAhead("warm-up", childLate: false);
        var (bound, glow) = BoundAhead("bound", childLate: false);
        var (late, lateGlow) = BoundAhead("late", childLate: true);
        app.RunFrames(2);
        // Takes the same steps as the measured object below, so any new step there needs its twin
        // here.
        warm.sceneObject.SetActive(true);
        app.RunSeconds(0.5f);
        warm.SetBool("Active", true);
        app.RunFrames(2);

        // The counter covers this thread only and must be read right before the measured steps.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bound.sceneObject.SetActive(true);
        app.RunSeconds(0.5f);
        // Kept in locals and checked later, so that the assertions' own allocations stay out of
        // the count.
        float y = bound.transform.localPosition.Y, alpha = glow.color.a;
        bound.SetBool("Active", true);
        app.RunFrames(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The height of 20 set after Bind plus about half of the track's 2.
        Assert.InRange(y, 20.9f, 21.2f);
        Assert.InRange(alpha, 0.4f, 0.6f);
        Assert.True(bound.IsPlaying("Bob"));

        late.sceneObject.SetActive(true);
        app.RunSeconds(0.5f);
        Assert.InRange(lateGlow.color.a, 0.4f, 0.6f);
        Assert.DoesNotContain(Log.Recent, l => l.Contains("Late"));
        AssertNoErrors();
    }

    [Fact]
    public void An_active_track_shows_and_hides_its_object_and_a_missing_child_is_skipped_with_a_warning()
    {
        // The infinite incoming tangent turns the Active track into a step: shown until 0.5 s,
        // then hidden. The checks fall at 0.25 s and 0.75 s, either side of it.
        var controller = new AnimatorController()
            .Add(new AnimationClip("Blink")
                .Track(AnimatedProperty.Active, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 0, float.PositiveInfinity, 0)), "Glow")
                .Track(AnimatedProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 1), "Missing"), isDefault: true);
        AddAnimator(controller);
        app.RunSeconds(0.25f);
        Assert.True(glow.sceneObject.activeSelf);
        app.RunSeconds(0.5f);
        Assert.False(glow.sceneObject.activeSelf);
        // One warning in total, although the clip runs for many frames.
        Assert.Single(Log.Recent, l => l.Contains("Missing"));
        AssertNoErrors();
    }
}
