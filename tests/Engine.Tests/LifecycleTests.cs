/*
 * Pins down when the engine calls a component's callbacks: on creation, on each frame, on
 * disabling and on destruction. Probe components write their callbacks into a journal as
 * label.callback@frame, and the tests step the app and compare the journal's order. Most clear the
 * journal between steps so that only the latest calls are compared.
 */
namespace Wheelhouse.Engine.Tests;

public class LifecycleTests : EngineFixture
{
    /// <summary>
    /// Cuts off the frame number, so each entry needs an '@'; one without it would throw here.
    /// </summary>
    static string[] Callbacks(List<string> journal) => journal.Select(j => j[..j.IndexOf('@')]).ToArray();

    [Fact]
    public void Callbacks_run_in_lifecycle_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        var journal = new List<string>();
        var o = new SceneObject("probe");
        var p = o.AddComponent<Probe>(x => { x.journal = journal; x.label = "p"; });
        // Both have run by the time AddComponent returns, before any frame; Start waits for the
        // first frame.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Callbacks(journal));

        app.Frame();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, Callbacks(journal));

        journal.Clear();
        // FixedUpdate did not run in the first frame, but has to appear within these two.
        app.RunFrames(2);
        Assert.Contains("p.FixedUpdate", Callbacks(journal));
        Assert.DoesNotContain("p.Start", Callbacks(journal));

        journal.Clear();
        p.StartRoutine(DestroyMidFrame(o, journal));
        app.Frame();
        Assert.True(o.IsDestroyed);
        // FixedUpdate is left out because it does not come in every frame.
        var order = Callbacks(journal).Where(c => c != "p.FixedUpdate");
        Assert.Equal(new[] { "p.Update", "routine destroys", "still alive", "p.LateUpdate", "p.OnDisable", "p.OnDestroy" }, order);

        journal.Clear();
        app.RunFrames(3);
        Assert.Empty(journal);
        AssertNoErrors();
    }

    static System.Collections.IEnumerator DestroyMidFrame(SceneObject o, List<string> journal)
    {
        // Waits once, so that the rest runs in the middle of a frame, between Update and
        // LateUpdate.
        yield return null;
        SceneObject.Destroy(o);
        journal.Add("routine destroys@0");
        // Right after Destroy the object and its components must still be usable; they go after
        // LateUpdate.
        if (!o.IsDestroyed && o.GetComponent<Probe>() != null) journal.Add("still alive@0");
    }

    /// <summary>
    /// Lower numbers run first, ahead of classes without the attribute.
    /// </summary>
    [ExecutionOrder(-10)]
    sealed class Early : Probe;

    sealed class Late : Probe;

    [Fact]
    public void Execution_order_attribute_orders_Start_and_Update_whatever_the_creation_order()
    {
        var journal = new List<string>();
        // The late one is created first, so creation order alone would give the opposite result.
        new SceneObject("b").AddComponent<Late>(x => { x.journal = journal; x.label = "late"; });
        new SceneObject("a").AddComponent<Early>(x => { x.journal = journal; x.label = "early"; });
        journal.Clear();

        app.Frame();
        var order = Callbacks(journal).Where(c => c.EndsWith(".Start") || c.EndsWith(".Update")).ToArray();
        // All the Start calls come before the first Update, not one object after the other.
        Assert.Equal(new[] { "early.Start", "late.Start", "early.Update", "late.Update" }, order);
    }

    sealed class ReadsSibling : Behaviour
    {
        /// <summary>
        /// These two keep what Awake saw, so a test can tell whether it ran before or after the
        /// tree was complete.
        /// </summary>
        public Swatch? seenAtAwake;
        public float configured;
        public float configuredAtAwake;
        protected internal override void Awake()
        {
            seenAtAwake = sceneObject.transform.Find("child")?.sceneObject.GetComponent<Swatch>();
            configuredAtAwake = configured;
        }
    }

    [Fact]
    public void Awake_waits_inside_a_defer_scope_so_builders_can_finish_the_tree()
    {
        ReadsSibling reader;
        using (app.Lifecycle.Defer())
        {
            var root = new SceneObject("root");
            reader = root.AddComponent<ReadsSibling>();
            // Set after AddComponent, yet it reaches Awake, which runs only when the scope is
            // disposed.
            reader.configured = 7;
            new SceneObject("child", root.transform).AddComponent<Swatch>();
            Assert.Null(reader.seenAtAwake);
        }
        Assert.NotNull(reader.seenAtAwake);
        Assert.Equal(7, reader.configuredAtAwake);

        Assets.RegisterPrefab("Props/Reader", o =>
        {
            o.AddComponent<ReadsSibling>();
            new SceneObject("child", o.transform).AddComponent<Swatch>();
        });
        // The builder adds the child last and opens no scope itself; Instantiate holds Awake back
        // until it has finished.
        var placed = Assets.Instantiate("Props/Reader")!;
        Assert.NotNull(placed.GetComponent<ReadsSibling>()!.seenAtAwake);
    }

    sealed class Spawner : Behaviour
    {
        public List<string> journal = new();
        bool spawned;
        protected internal override void Update()
        {
            // Adds one probe only, however many frames run.
            if (spawned) return;
            spawned = true;
            sceneObject.AddComponent<Probe>(x => { x.journal = journal; x.label = "spawned"; });
        }
    }

    [Fact]
    public void A_component_added_during_Update_starts_and_updates_from_the_next_frame()
    {
        var journal = new List<string>();
        new SceneObject("spawner").AddComponent<Spawner>(x => x.journal = journal);
        app.Frame();
        // The frame just run, in which the probe woke and was enabled but neither started nor
        // updated.
        int addedIn = Frame;
        Assert.Equal(new[] { $"spawned.Awake@{addedIn}", $"spawned.OnEnable@{addedIn}" }, journal);

        journal.Clear();
        app.Frame();
        Assert.Equal($"spawned.Start@{addedIn + 1}", journal[0]);
        Assert.Contains($"spawned.Update@{addedIn + 1}", journal);
    }

    [Fact]
    public void Deactivating_and_disabling_send_OnDisable_and_stop_per_frame_calls()
    {
        var journal = new List<string>();
        var o = new SceneObject("probe");
        var p = o.AddComponent<Probe>(x => { x.journal = journal; x.label = "p"; });
        app.Frame();
        journal.Clear();

        // OnDisable comes at once and only once; the two frames add nothing.
        o.SetActive(false);
        app.RunFrames(2);
        Assert.Equal(new[] { "p.OnDisable" }, Callbacks(journal));

        journal.Clear();
        o.SetActive(true);
        // No frame runs between the two changes, so the pair is sent by the setters and the frame
        // after them stays silent.
        p.enabled = false;
        app.Frame();
        Assert.Equal(new[] { "p.OnEnable", "p.OnDisable" }, Callbacks(journal));
    }

    [Fact]
    public void An_allocation_watch_is_told_which_callback_allocated()
    {
        var told = new List<(object source, string step, long bytes)>();
        var o = new SceneObject("probe");
        var p = o.AddComponent<Probe>(x => x.label = "p");
        // Gets Start out of the way, so the watched frame is an ordinary one.
        app.Frame();
        AllocationWatch.Listener = (source, step, bytes) => told.Add((source, step, bytes));
        try { app.Frame(); }
        finally { AllocationWatch.Listener = null; }

        // The probe's journal line is a new string each frame.
        Assert.Contains(told, t => t.source == p && t.step == "Update" && t.bytes > 0);
    }
}
