/*
 * Drives the tween engine through simulated time and checks the values it writes. A test makes
 * scene objects, starts tweens on them or through Tween, then advances the inherited app with
 * RunSeconds, RunFrames or Frame and reads the result. The app, its tween list and its error list
 * come from EngineFixture, and xUnit builds a new instance of the class for each test case. Many
 * expected numbers rest on a step of 1/60 second, since 0.25 seconds give 15 updates, and on a
 * default ease that slows towards the end.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public class TweenTests : EngineFixture
{
    /// <summary>
    /// The back eases overshoot, so results below 0 and above 1 are right here. InBack at 0.5 is
    /// 2.70158 * 0.125 - 1.70158 * 0.25 = -0.0877, and OutBack mirrors it as 1 + 0.0877. The InOut
    /// eases mirror around the middle too: InOutQuad gives 2 * 0.25 * 0.25 = 0.125 at a quarter and
    /// 1 - 0.125 = 0.875 at three quarters.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.2f, -0.09256f)]
    public void Eases_at_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// Walks the enum itself, so a newly added ease is covered without a change here. The ends
    /// matter because a curve that finished away from 1 would leave a tween short of its target
    /// value, or past it.
    /// </summary>
    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void A_move_starts_next_frame_eases_out_by_default_and_completes_once()
    {
        var t = new SceneObject("mover").transform;
        int completions = 0, updates = 0;
        var tween = t.DOMove(new Vector3(10, 0, 0), 0.5f).OnUpdate(() => updates++).OnComplete(() => completions++);

        app.RunSeconds(0.25f);
        // Half of the duration has passed, and the default ease gives 1 - (1 - 0.5)^2 = 0.75 of
        // the 10 units.
        Assert.Equal(7.5f, t.position.X, 3);
        Assert.Equal(15, updates);

        app.RunSeconds(0.25f);
        // Compared without a tolerance: the last frame has to land on the target itself, not close
        // to it.
        Assert.Equal(10f, t.position.X);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);

        // Further frames would bring out a second completion, or a tween that stayed in the app's
        // list after its end.
        app.RunFrames(5);
        Assert.Equal(1, completions);
        Assert.Equal(0, app.Tweens.Count);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var t = new SceneObject("mover").transform;
        t.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        app.RunSeconds(0.25f);
        Assert.Equal(0f, t.localPosition.X);
        // Moves the object while the delay is still running. Half a second into the tween a start
        // of 4 gives 4 + (10 - 4) * 0.5 = 7; the position held when the tween was made, 0, would
        // give 5.
        t.localPosition = new Vector3(4, 0, 0);
        app.RunSeconds(0.75f);
        Assert.Equal(7f, t.localPosition.X, 3);
    }

    [Fact]
    public void Unscaled_tweens_play_while_time_is_stopped()
    {
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        a.DOScale(2f, 1f).SetUnscaledTime();
        b.DOScale(2f, 1f);
        Time.timeScale = 0f;
        // Frames still pass at a time scale of 0, so the tween on unscaled time covers its full
        // second while the other stays at its start scale.
        app.RunSeconds(1f);
        Assert.Equal(new Vector3(2), a.localScale);
        Assert.Equal(Vector3.One, b.localScale);
    }

    /// <summary>
    /// One pass takes one second over 10 units. Yoyo at 1.75 is three quarters through its second
    /// pass, on the way back, so at 2.5; Restart at 2.75 is on its third pass from 0, so at 7.5.
    /// The end depends on the pass count: three yoyo passes stop at 10, two stop back at 0, and a
    /// finished Restart stays at 10 and doesn't wrap to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 3, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3, 1.75f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f)]
    [InlineData(LoopType.Restart, 3, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 3, 2.75f, 7.5f)]
    [InlineData(LoopType.Restart, 3, 3f, 10f)]
    public void Loops_restart_or_go_back_and_forth(LoopType type, int loops, float at, float expectedX)
    {
        var t = new SceneObject("looper").transform;
        int completions = 0;
        t.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);
        app.RunSeconds(at);
        Assert.Equal(expectedX, t.localPosition.X, 3);
        Assert.Equal(at >= loops ? 1 : 0, completions);
    }

    [Fact]
    public void Endless_loops_keep_running_until_killed_through_their_target()
    {
        var t = new SceneObject("spinner").transform;
        int completions = 0;
        var tween = t.DOLocalMoveY(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        // Twenty passes of half a second, to show that a loop count of -1 doesn't run out.
        app.RunSeconds(10f);
        Assert.True(tween.IsActive);

        // Killing by target returns how many tweens were ended. Without a request to complete, the
        // value stays wherever the pass had brought it and OnComplete isn't run; the second call
        // further down finds nothing left and returns 0.
        Assert.Equal(1, Tween.Kill(t));
        float y = t.localPosition.Y;
        app.RunSeconds(0.3f);
        Assert.Equal(y, t.localPosition.Y);
        Assert.Equal(0, completions);
        Assert.Equal(0, Tween.Kill(t));
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_runs_completion()
    {
        var t = new SceneObject("mover").transform;
        int completions = 0;
        t.DOLocalMove(new Vector3(1, 2, 3), 2f).OnComplete(() => completions++);
        app.RunSeconds(0.5f);
        t.DOKill(complete: true);
        // The jump and the completion happen inside the kill call, with 1.5 seconds still to go:
        // both are checked before another frame runs.
        Assert.Equal(new Vector3(1, 2, 3), t.localPosition);
        Assert.Equal(1, completions);
        app.Frame();
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Tween objects are reused once their tween is over, so a handle has to tell its own tween
    /// from a later one in the same object. The test finishes one tween, lets a second take over
    /// the object, and then uses the old handle in several ways that must not reach the second.
    /// </summary>
    [Fact]
    public void A_finished_tweens_handle_leaves_the_tween_that_reuses_its_object_alone()
    {
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        int firstDone = 0;
        var first = a.DOMoveX(1f, 0.1f).OnComplete(() => firstDone++);
        var firstObject = first.Live;
        // Taken while the first tween runs and asked only after the object has been handed on: it
        // must then report done, although that object is busy with the second tween.
        var waiting = first.WaitForCompletion();
        app.RunSeconds(0.2f);

        var second = b.DOMoveX(5f, 0.5f).SetEase(Ease.Linear);
        Assert.Same(firstObject, second.Live);
        Assert.NotEqual(first, second);
        first.Kill();
        // Setters on a finished handle still chain but change nothing. If one got through, the
        // second tween would take on another ease, loop count, target or completion, which the
        // checks below would show.
        first.SetEase(Ease.InBack).SetLoops(3).SetTarget(a).OnComplete(() => firstDone++);
        Assert.False(first.IsActive);
        Assert.Null(first.Target);
        Assert.True(waiting.Done(waiting.Begin()));
        Assert.True(second.IsActive);
        Assert.Same(b, second.Target);
        // Appending a finished tween is refused with an exception instead of being ignored like
        // the setters.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(first));

        app.RunSeconds(0.6f);
        Assert.Equal(5f, b.position.X);
        Assert.Equal(1f, a.position.X);
        Assert.Equal(1, firstDone);
        Assert.Equal(0, Tween.Kill(a));
    }

    [Fact]
    public void A_first_burst_of_tweens_in_a_new_app_takes_them_from_the_stock_made_with_it()
    {
        var warm = new SceneObject("warm").transform;
        // Runs tweens to their end before the measurement, so that what their first use allocates
        // isn't counted against the burst.
        warm.DOLocalMove(Vector3.One, 0.1f);
        warm.DORotate(new Vector3(0f, 0f, 90f), 0.1f);
        app.RunSeconds(0.2f);
        // The objects are made before the first reading, because creating them allocates and only
        // the tweens are being measured.
        var coins = Enumerable.Range(0, 12).Select(i => new SceneObject($"coin {i}").transform).ToArray();

        // Ten coins at once, as a payout bursts: a move, a turn and a shrink each, all running together.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var coin in coins)
        {
            coin.DOLocalMove(new Vector3(3f, 2f, 0f), 0.5f);
            coin.DORotate(new Vector3(0f, 0f, 70f), 0.3f).SetEase(Ease.Linear);
            coin.DOScale(0f, 0.5f);
        }
        app.RunSeconds(0.6f);
        // Covers starting the tweens as well as running them to their end. One allocation per
        // tween, per frame or at the finish would make the difference more than 0.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(coins, c => Assert.Equal(new Vector3(3f, 2f, 0f), c.localPosition));
    }

    [Fact]
    public void A_tween_stops_silently_when_its_target_is_destroyed()
    {
        var o = new SceneObject("doomed");
        var swatch = o.AddComponent<Swatch>();
        int completions = 0;
        o.transform.DOMoveX(5f, 1f).OnComplete(() => completions++);
        swatch.DOFade(0f, 1f).OnComplete(() => completions++);
        float seen = 0f;
        // Its getter and setter touch only a local variable, so SetTarget is what ties it to the
        // swatch and lets the object's destruction end it.
        Tween.To(() => seen, v => seen = v, 1f, 1f).SetTarget(swatch);
        app.RunSeconds(0.2f);
        SceneObject.Destroy(o);
        app.RunSeconds(1.5f);
        Assert.Equal(0, completions);
        Assert.Equal(0, app.Tweens.Count);
        // At 0.2 seconds the default ease stands at 1 - 0.8^2 = 0.36; a tween that had gone on for
        // the next 1.5 seconds would have reached 1.
        Assert.True(seen < 1f);
        AssertNoErrors();
    }

    [Fact]
    public void Value_tweens_write_floats_and_truncated_whole_numbers()
    {
        float f = 0f;
        int count = 0;
        var seenCounts = new List<int>();
        Tween.To(() => f, v => f = v, 100f, 1f).SetEase(Ease.Linear);
        Tween.To(() => count, v => count = v, 10, 1f).SetEase(Ease.Linear).OnUpdate(() => seenCounts.Add(count));
        app.RunSeconds(0.5f);
        Assert.Equal(50f, f, 2);
        // The exact middle is 5, but a float a hair below it truncates to 4, so both are accepted.
        Assert.InRange(count, 4, 5);
        app.RunSeconds(0.5f);
        Assert.Equal(100f, f);
        Assert.Equal(10, count);
        Assert.Equal(seenCounts.OrderBy(c => c), seenCounts);
        // Truncation lets 10 appear on the final update only. Rounding would show it from 9.5 on,
        // several frames early.
        Assert.Single(seenCounts, 10);
    }

    [Fact]
    public void Rotations_turn_each_axis_the_short_way()
    {
        var t = new SceneObject("dial").transform;
        t.DOLocalRotate(new Vector3(0, 0, 350), 1f).SetEase(Ease.Linear);
        app.RunSeconds(0.5f);
        // From 0 to 350 the short way is 10 degrees backwards, so halfway is -5, read back as 355.
        // Turning the long way would pass 175 here.
        Assert.Equal(355f, t.localEulerAngles.Z, 1);
        app.RunSeconds(0.5f);
        Assert.Equal(350f, t.localEulerAngles.Z, 1);
    }

    [Fact]
    public void Rect_colour_and_curve_eased_tweens()
    {
        var ui = new SceneObject("panel", ui: true);
        var rect = ui.rectTransform!;
        var swatch = ui.AddComponent<Swatch>();
        rect.DOAnchorPos(new Vector2(100, -50), 1f).SetEase(Ease.Linear);
        rect.DOSizeDelta(new Vector2(400, 100), 1f);
        swatch.DOColor(Color.Black, 1f).SetEase(AnimationCurve.Linear(0, 0, 1, 1));
        // Runs alongside the colour tween on the same swatch: at the end red, green and blue come
        // from that one and the alpha from this fade.
        swatch.DOFade(0.5f, 1f);
        app.RunSeconds(0.5f);
        Assert.Equal(new Vector2(50, -25), rect.anchoredPosition);
        Assert.Equal(0.5f, swatch.color.r, 3);
        app.RunSeconds(0.5f);
        Assert.Equal(new Vector2(400, 100), rect.sizeDelta);
        Assert.Equal(Color.Black.WithAlpha(0.5f), swatch.color);
    }

    /// <summary>
    /// Gives the routine below a component to run on.
    /// </summary>
    sealed class Host : Behaviour;

    [Fact]
    public void A_routine_can_wait_for_a_tween_to_end_or_be_killed()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var t = host.transform;
        var move = t.DOMoveX(1f, 0.5f);
        var endless = t.DOMoveY(1f, 0.5f).SetLoops(-1);
        var waits = host.StartRoutine(WaitFor(move.WaitForCompletion(), endless.WaitForCompletion()));
        app.RunSeconds(0.6f);
        // The move ended at 0.5 seconds, so the routine has gone on to its second wait, which the
        // endless tween holds open until it is killed.
        Assert.True(waits.IsRunning);
        endless.Kill();
        app.Frame();
        Assert.False(waits.IsRunning);
    }

    /// <summary>
    /// Waits for the two in turn, so the routine is over only when both have ended.
    /// </summary>
    static System.Collections.IEnumerator WaitFor(Wait first, Wait second)
    {
        yield return first;
        yield return second;
    }

    [Fact]
    public void Delay_runs_its_action_once_after_the_wait()
    {
        int calls = 0;
        Tween.Delay(1f, () => calls++);
        // Stops short of the second and then passes it, which keeps the check clear of rounding in
        // the summed frame times.
        app.RunSeconds(0.9f);
        Assert.Equal(0, calls);
        app.RunSeconds(0.2f);
        Assert.Equal(1, calls);
        app.RunSeconds(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_path_runs_through_its_points_at_even_speed()
    {
        var t = new SceneObject("coin").transform;
        t.DOPath([new Vector3(10, 0, 0), new Vector3(20, 0, 0)], 1f).SetEase(Ease.Linear);
        app.RunSeconds(0.5f);
        // The path starts from the object's own position, 0, so the first of the two given points
        // lies at half its length and is reached at half the time.
        Near(new Vector3(10, 0, 0), t.position, 0.05f);
        app.RunSeconds(0.5f);
        Assert.Equal(new Vector3(20, 0, 0), t.position);

        var bend = new SmoothPath([Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10)]);
        Assert.Equal(Vector3.Zero, bend.Evaluate(0f));
        Assert.Equal(new Vector3(10, 0, 10), bend.Evaluate(1f));
        // The curve must pass through its middle point and not cut the corner. It is sampled in
        // 1000 steps, so a sample only comes near the point, hence the tolerance.
        float closest = Enumerable.Range(0, 1001).Min(i => Vector3.Distance(bend.Evaluate(i / 1000f), new Vector3(10, 0, 0)));
        Assert.True(closest < 0.05f);
        // Two straight legs of 10 are the shortest way through the points, so 20 is the lower
        // bound; the upper one allows the bend a fifth more.
        Assert.InRange(bend.Length, 20f, 20f * 1.2f);
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_tween()
    {
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        a.DOMoveX(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        b.DOMoveX(1f, 1f);
        app.RunSeconds(1f);
        // The callback throws on its first update. One error after a whole second of frames shows
        // that its tween was ended there, while the other tween ran on to its target.
        Assert.Single(app.Lifecycle.Errors);
        Assert.Equal(1f, b.position.X);
        app.Lifecycle.Errors.Clear();
    }
}
