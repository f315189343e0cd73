/*
 * Tests when coroutines start, resume and stop. Yielding and Outer note each step with its frame
 * number in steps, and the tests compare those notes and IsRunning after moving the app forward.
 * StartRoutine runs a routine up to its first yield before it returns; after that, app.Frame
 * resumes it when its wait is over. A routine also depends on its host, so stopping, hiding or
 * destroying the host ends it.
 */
using System.Collections;

namespace Wheelhouse.Engine.Tests;

public class RoutineTests : EngineFixture
{
    sealed class Host : Behaviour;

    readonly List<string> steps = new();

    Host NewHost(string name = "host") => new SceneObject(name).AddComponent<Host>();

    /// <summary>
    /// An iterator method runs nothing until it is first advanced, so the "begin" note marks the
    /// moment the routine really started, not the call that made it.
    /// </summary>
    IEnumerator Yielding(IEnumerable<object?> yields, string tag)
    {
        steps.Add($"{tag} begin@{Frame}");
        foreach (var y in yields)
        {
            yield return y;
            steps.Add($"{tag} resumed@{Frame}");
        }
    }

    [Fact]
    public void Null_resumes_next_frame_and_the_routine_runs_to_its_first_yield_at_once()
    {
        var host = NewHost();
        int start = Frame;
        host.StartRoutine(Yielding([null, null], "r"));
        Assert.Equal([$"r begin@{start}"], steps);
        app.RunFrames(3);
        // Two nulls take two resumes. The routine ends within the second one, and by the third
        // frame it has left the scheduler.
        Assert.Equal([$"r begin@{start}", $"r resumed@{start + 1}", $"r resumed@{start + 2}"], steps);
        Assert.Equal(0, app.Routines.Count);
    }

    [Fact]
    public void Seconds_follow_the_scaled_clock_and_real_seconds_the_unscaled_one()
    {
        var host = NewHost();
        Time.timeScale = 0.5f;
        var scaled = host.StartRoutine(Yielding([Wait.Seconds(1f)], "scaled"));
        var real = host.StartRoutine(Yielding([Wait.RealSeconds(1f)], "real"));

        // At half speed 1.05 s of real time is 0.525 s of scaled time, so only the real wait is
        // over. After one more second the scaled clock is at 1.025 s.
        app.RunSeconds(1.05f);
        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);

        app.RunSeconds(1f);
        Assert.False(scaled.IsRunning);

        // With the scale at 0 the scaled clock stands still, so even a 0.1 s wait cannot end.
        Time.timeScale = 0f;
        var frozen = host.StartRoutine(Yielding([Wait.Seconds(0.1f)], "frozen"));
        app.RunSeconds(2f);
        Assert.True(frozen.IsRunning);
    }

    [Fact]
    public void Until_nested_routines_and_waiting_on_another_routine()
    {
        var host = NewHost();
        bool open = false;
        var gate = host.StartRoutine(Yielding([Wait.Until(() => open)], "gate"));
        var outer = host.StartRoutine(Outer(gate));

        app.RunFrames(5);
        Assert.True(gate.IsRunning);
        Assert.DoesNotContain(steps, s => s.StartsWith("outer after gate"));

        open = true;
        app.Frame();
        // Read after the frame, so the check below demands that the waiting routine resumes in the
        // same frame in which its gate ends.
        int opened = Frame;
        Assert.False(gate.IsRunning);
        Assert.Contains($"outer after gate@{opened}", steps);
        app.RunFrames(2);
        Assert.False(outer.IsRunning);
        // The inner routine leaves two notes, begin and resumed; "outer end" may follow only once
        // the inner one has finished.
        Assert.Equal(2, steps.Count(s => s.StartsWith("inner")));
        Assert.Contains(steps, s => s.StartsWith("outer end"));
        Assert.True(steps.FindIndex(s => s.StartsWith("inner resumed")) < steps.FindIndex(s => s.StartsWith("outer end")));
    }

    IEnumerator Outer(Routine gate)
    {
        yield return gate;
        steps.Add($"outer after gate@{Frame}");
        yield return Yielding([null], "inner");
        steps.Add($"outer end@{Frame}");
    }

    [Fact]
    public void Stopping_one_all_or_through_the_owner_ends_routines()
    {
        var host = NewHost();
        // A thousand nulls outlast the few frames run here, so a routine that is no longer running
        // was stopped and did not simply finish.
        var forever = new object?[1000];
        var a = host.StartRoutine(Yielding(forever, "a"));
        var b = host.StartRoutine(Yielding(forever, "b"));
        host.StopRoutine(a);
        app.Frame();
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        host.StopAllRoutines();
        Assert.False(b.IsRunning);

        var destroyedHost = NewHost("destroyed");
        var c = destroyedHost.StartRoutine(Yielding(forever, "c"));
        SceneObject.Destroy(destroyedHost.sceneObject);
        app.Frame();
        Assert.False(c.IsRunning);

        var hidden = NewHost("hidden");
        var d = hidden.StartRoutine(Yielding(forever, "d"));
        hidden.sceneObject.SetActive(false);
        Assert.False(d.IsRunning);
        // Hiding the object ended the routine for good; showing it again must not revive it.
        hidden.sceneObject.SetActive(true);
        app.RunFrames(2);
        Assert.False(d.IsRunning);
        Assert.DoesNotContain(steps, s => s.StartsWith("d resumed"));
    }

    [Fact]
    public void A_yield_that_is_not_a_wait_stops_the_routine_with_an_error_line()
    {
        var host = NewHost();
        var r = host.StartRoutine(Yielding([5], "bad"));
        // No frame is needed: the boxed 5 is met while StartRoutine runs to the first yield, so
        // the routine has already failed when it returns.
        Assert.False(r.IsRunning);
        Assert.Single(app.Lifecycle.Errors);
        Assert.Contains(Log.Recent, l => l.StartsWith("error:") && l.Contains("Int32"));
        app.Frame();
        Assert.DoesNotContain(steps, s => s.StartsWith("bad resumed"));
    }
}
