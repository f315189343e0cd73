/*
 * Tests how sequences place tweens and callbacks on one timeline, and how they loop, end and are
 * killed. The tests build a sequence, let app.RunSeconds play it and compare the target's values
 * with ones worked out from the timeline. Callbacks write to events, which shows their order. A
 * sequence can be arranged only until it starts, so the building comes before any frame.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public class SequenceTests : EngineFixture
{
    readonly Transform t;
    readonly List<string> events = new();

    public SequenceTests() => t = new SceneObject("target").transform;

    [Fact]
    public void Appended_tweens_run_one_after_another_each_from_where_the_last_ended()
    {
        var seq = Tween.Sequence()
            .Append(t.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => events.Add($"between x={t.localPosition.X}"))
            .Append(t.DOLocalMoveX(20f, 1f).SetEase(Ease.Linear).OnComplete(() => events.Add("second done")))
            .OnComplete(() => events.Add("sequence done"));
        Assert.Equal(2f, seq.Duration);

        app.RunSeconds(0.5f);
        Assert.Equal(5f, t.localPosition.X, 3);
        app.RunSeconds(1f);
        // Halfway through the second tween, from 10 to 20. Its start value is read when it begins;
        // had it been read at build time, when X was 0, this would be 10.
        Assert.Equal(15f, t.localPosition.X, 3);
        // X is exactly 10 in the callback, so the first tween was brought to its end value before
        // the callback ran.
        Assert.Equal(["between x=10"], events);
        app.RunSeconds(0.5f);
        Assert.Equal(20f, t.localPosition.X);
        Assert.Equal(["between x=10", "second done", "sequence done"], events);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Join_and_insert_place_tweens_alongside_and_intervals_push_later_ones_back()
    {
        // X and scale run from 0 to 1 s, and the interval moves the callback to 1.5 s. Insert uses
        // an absolute time, so Y runs from 0.5 to 1 s and does not lengthen the sequence.
        Tween.Sequence()
            .Append(t.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear))
            .Join(t.DOScale(3f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add($"after interval {Time.time:0.00}"))
            .Insert(0.5f, t.DOLocalMoveY(4f, 0.5f).SetEase(Ease.Linear));

        app.RunSeconds(0.75f);
        // At 0.75 s X is 10 * 0.75 = 7.5, scale is 1 + 2 * 0.75 = 2.5, and Y is halfway through
        // its own 0.5 s at 2.
        Assert.Equal(7.5f, t.localPosition.X, 3);
        Assert.Equal(2.5f, t.localScale.X, 3);
        Assert.Equal(2f, t.localPosition.Y, 3);
        Assert.Empty(events);
        app.RunSeconds(1f);
        Assert.Equal(["after interval 1.50"], events);
    }

    [Fact]
    public void An_endless_restarting_sequence_replays_from_its_start_and_reports_every_step()
    {
        var rect = new SceneObject("needle", ui: true).rectTransform!;
        rect.anchoredPosition = new Vector2(-100, 0);
        int updates = 0;
        Tween.Sequence()
            .Append(rect.DOAnchorPosX(100f, 1f).SetEase(Ease.Linear))
            .Append(rect.DOAnchorPosX(-100f, 1f).SetEase(Ease.Linear))
            .SetLoops(-1)
            .OnUpdate(() => updates++);

        app.RunSeconds(1.5f);
        Assert.Equal(0f, rect.anchoredPosition.X, 2);
        // At 2.5 s the 2 s sequence is 0.5 s into its second pass, going up from -100 through 0; a
        // quarter second later it is at 50.
        app.RunSeconds(1f);
        Assert.Equal(0f, rect.anchoredPosition.X, 2);
        app.RunSeconds(0.25f);
        Assert.Equal(50f, rect.anchoredPosition.X, 2);
        // 2.75 s at 60 frames a second is 165 frames with one update each, restart included.
        Assert.Equal(165, updates);
    }

    [Fact]
    public void A_delayed_yoyo_sequence_plays_backward_as_a_mirror_of_forward()
    {
        Tween.Sequence()
            .Append(t.DOLocalRotate(new Vector3(0, 0, 5), 0.2f))
            .Append(t.DOLocalRotate(new Vector3(0, 0, -5), 0.2f))
            .Append(t.DOLocalRotate(Vector3.Zero, 0.2f))
            .SetDelay(0.5f)
            .SetLoops(-1, LoopType.Yoyo);

        app.RunSeconds(0.4f);
        Assert.Equal(0f, t.localEulerAngles.Z);

        // At 0.85 s, less the 0.5 s delay, the pass is at 0.35 s of its 0.6 s. Half a second later
        // the backward pass has run 0.25 s, which mirrors to 0.6 - 0.25 = 0.35 s, so both angles
        // must agree.
        app.RunSeconds(0.45f);
        float forward = EulerMath.DeltaAngle(0, t.localEulerAngles.Z);
        app.RunSeconds(0.5f);
        float backward = EulerMath.DeltaAngle(0, t.localEulerAngles.Z);
        Assert.True(forward < -1f, $"forward {forward}");
        Assert.Equal(forward, backward, 1);

        // Ten more passes show that the swing stays within 5 degrees and does not drift as the
        // loops add up.
        app.RunSeconds(0.6f * 10);
        Assert.InRange(EulerMath.DeltaAngle(0, t.localEulerAngles.Z), -5.01f, 5.01f);
    }

    [Fact]
    public void A_sequence_dies_with_any_target_it_animates_and_is_found_by_it()
    {
        var other = new SceneObject("other").transform;
        var seq = Tween.Sequence().Append(t.DOLocalMoveX(1f, 1f)).Append(other.DOLocalMoveX(1f, 1f)).SetLoops(-1);
        app.RunSeconds(0.5f);
        // At 0.5 s the tween on this target has not begun yet; losing the target must still end
        // the whole sequence.
        SceneObject.Destroy(other.sceneObject);
        app.Frame();
        app.Frame();
        Assert.False(seq.IsActive);

        var again = Tween.Sequence().Append(t.DOLocalMoveY(1f, 1f)).SetLoops(-1);
        // Kill finds the sequence through the target of a tween inside it and counts it once; the
        // earlier sequence is already dead and adds nothing.
        Assert.Equal(1, Tween.Kill(t));
        Assert.False(again.IsActive);
        AssertNoErrors();
    }

    [Fact]
    public void A_started_sequence_or_tween_cannot_be_rearranged()
    {
        var seq = Tween.Sequence().Append(t.DOLocalMoveX(1f, 1f));
        var running = t.DOLocalMoveY(1f, 1f);
        app.Frame();
        app.Frame();
        Assert.Throws<InvalidOperationException>(() => seq.Append(t.DOScale(2f, 1f)));
        // The new sequence is still open, but the tween has already been playing by itself, so it
        // can no longer be given a place in one.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
    }
}
