/*
 * Tests scene changes and the asset store that builds prefab copies on demand or ahead of time.
 * The constructor registers two scenes, and the tests move between them to see what survives.
 * Prefab builders count their runs or write to a journal, which shows whether Instantiate used a
 * waiting copy or built a new one. Prepare ties copies to the current scene, Keep carries them
 * over to later ones, and Instantiate takes a waiting copy before it builds.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public class SceneAndContentTests : EngineFixture
{
    public SceneAndContentTests()
    {
        // The scenes hold differently named objects, so Find tells which of the two is in place.
        app.Scenes.Register("Game", _ => new SceneObject("InGame"));
        app.Scenes.Register("Menu", _ => new SceneObject("InMenu"));
    }

    [Fact]
    public void Reload_rebuilds_the_scene_and_keeps_objects_marked_to_survive()
    {
        app.Scenes.LoadNow("Game");
        var first = SceneObject.Find("InGame")!;
        var kept = new SceneObject("Keeper");
        new SceneObject("KeeperChild", kept.transform);
        App.DontDestroyOnLoad(kept);

        app.Scenes.Reload();
        // Reload only asks for the change; the old objects live on until the next frame carries it
        // out.
        Assert.False(first.IsDestroyed);
        app.Frame();

        // The window keeps its last picture over the frame that swaps the scene, and draws again on the next.
        Assert.True(app.Scenes.ReplacedThisFrame);
        Assert.True(first.IsDestroyed);
        var second = SceneObject.Find("InGame");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(SceneObject.Find("KeeperChild"));
        app.Frame();
        Assert.False(app.Scenes.ReplacedThisFrame);
    }

    [Fact]
    public void A_background_load_completes_after_the_new_scene_is_in_place()
    {
        app.Scenes.LoadNow("Game");
        // Noted inside the callback, because checking after the load could not show that the scene
        // was already in place when completed fired.
        string? activeAtCompletion = null;
        bool menuBuiltAtCompletion = false;
        var load = app.Scenes.LoadInBackground("Menu");
        load.completed += _ =>
        {
            activeAtCompletion = app.Scenes.ActiveScene.name;
            menuBuiltAtCompletion = SceneObject.Find("InMenu") != null && SceneObject.Find("InGame") == null;
        };

        // One frame is not enough to finish the load, and until it does the old scene stays
        // active.
        app.Frame();
        Assert.False(load.isDone);
        Assert.Equal("Game", app.Scenes.ActiveScene.name);

        Assert.True(app.RunUntil(() => load.isDone, 1f));
        Assert.Equal("Menu", activeAtCompletion);
        Assert.True(menuBuiltAtCompletion);
    }

    [Fact]
    public void Instantiate_places_a_fresh_copy_at_the_parents_origin()
    {
        Assets.RegisterPrefab("Props/Cone", o =>
        {
            // Instantiate must override the offset and scale set by the builder. The copy then
            // sits at local zero, which is the parent's own position (5, 0, 0) whatever the
            // parent's scale.
            o.transform.localPosition = new Vector3(9, 9, 9);
            o.transform.localScale = new Vector3(4, 4, 4);
            new SceneObject("Tip", o.transform);
        });
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(5, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);

        var a = Assets.Instantiate("Props/Cone", parent.transform)!;
        var b = Assets.Instantiate("Props/Cone", parent.transform)!;

        Assert.Equal("Cone", a.name);
        Assert.Same(parent.transform, a.transform.parent);
        Assert.Equal(Vector3.Zero, a.transform.localPosition);
        Assert.Equal(Vector3.One, a.transform.localScale);
        Assert.Equal(new Vector3(5, 0, 0), a.transform.position);
        Assert.NotSame(a, b);
        Assert.NotNull(b.transform.Find("Tip"));
    }

    [Fact]
    public void A_copy_prepared_ahead_sleeps_until_placed_under_its_parent_and_then_wakes_as_a_fresh_one()
    {
        app.Scenes.LoadNow("Game");
        var journal = new List<string>();
        // Runs go 1 for Prepare, 2 for the copy placed elsewhere, still 2 for the prepared one, 3
        // once that is used up, 4 for the second Prepare and 5 in the next scene.
        int builds = 0;
        Assets.RegisterPrefab("Props/Cone", o =>
        {
            builds++;
            o.AddComponent<Probe>(p => { p.journal = journal; p.label = "cone"; });
        });
        var parent = new SceneObject("Parent");
        var elsewhere = new SceneObject("Elsewhere");

        Assets.Prepare("Props/Cone", parent.transform, count: 1);
        app.Frame();
        Assert.Equal(1, builds);
        // The copy is built but asleep: a frame has passed and neither Awake nor OnEnable has run.
        Assert.Empty(journal);

        // A copy prepared for one parent is not handed to another, so this one has to be built.
        var other = Assets.Instantiate("Props/Cone", elsewhere.transform)!;
        Assert.Equal(2, builds);
        var placed = Assets.Instantiate("Props/Cone", parent.transform)!;
        Assert.Equal(2, builds);
        Assert.Same(parent.transform, placed.transform.parent);
        Assert.Equal("Cone", placed.name);
        Assert.True(placed.activeInHierarchy);
        // The journal entries end in "@" and more text, which is cut off so that just the order of
        // calls is compared.
        Assert.Equal(new[] { "cone.Awake", "cone.OnEnable", "cone.Awake", "cone.OnEnable" }, journal.Select(j => j[..j.IndexOf('@')]));

        Assets.Instantiate("Props/Cone", parent.transform);
        Assert.Equal(3, builds);
        Assert.NotSame(other, placed);

        // A copy left over goes with its scene; the next scene builds afresh.
        Assets.Prepare("Props/Cone", null, count: 1);
        app.Scenes.LoadNow("Menu");
        // Asking for the count shows that the waiting copy is no longer offered, even though it
        // was prepared without a parent.
        Assert.Equal(0, Assets.Load<Prefab>("Props/Cone")!.PreparedFor(null));
        Assets.Instantiate("Props/Cone");
        Assert.Equal(5, builds);
    }

    [Fact]
    public void Copies_that_went_unplaced_with_their_scene_are_let_go_of_when_the_piece_is_prepared_again()
    {
        Assets.RegisterPrefab("Props/Cone", o => o.AddComponent<MeshRenderer>());
        var gone = PrepareInGameThenLeave();
        // The second Prepare is the step under test: it has to drop the store's references to
        // copies that died with their scene.
        Assets.Prepare("Props/Cone");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A second collection is needed because an object with a finalizer outlives the first one,
        // until that finalizer has run.
        GC.Collect();
        Assert.False(gone.IsAlive, "a copy that went with its scene is still held");
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the test method itself can hold the copy
    /// alive; only the weak reference leaves this method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference PrepareInGameThenLeave()
    {
        app.Scenes.LoadNow("Game");
        var copy = new WeakReference(Assets.Prepare("Props/Cone")[0]);
        app.Scenes.LoadNow("Menu");
        app.Frame();
        return copy;
    }

    [Fact]
    public void Unloading_keeps_resident_pieces_and_pieces_with_copies_waiting()
    {
        Assets.Register("Sounds/Beep", () => new object(), resident: true);
        Assets.Register("Pictures/Sky", () => new object());
        Assets.RegisterPrefab("Props/Cone", _ => { });
        Assets.RegisterPrefab("Props/Cup", _ => { });
        var beep = Assets.Load<object>("Sounds/Beep");
        var sky = Assets.Load<object>("Pictures/Sky");
        var cup = Assets.Load<Prefab>("Props/Cup");
        Assets.Prepare("Props/Cone");
        var cone = Assets.Load<Prefab>("Props/Cone");

        // Beep stays because it is resident and Cone because a copy is waiting. Sky and Cup are
        // dropped although the test still holds references to them, so loading them again gives
        // new objects.
        Assets.UnloadUnused();

        Assert.Same(beep, Assets.Load<object>("Sounds/Beep"));
        Assert.NotSame(sky, Assets.Load<object>("Pictures/Sky"));
        Assert.NotSame(cup, Assets.Load<Prefab>("Props/Cup"));
        Assert.Same(cone, Assets.Load<Prefab>("Props/Cone"));
        // Takes the last waiting copy, so nothing protects Cone from the next unload.
        Assets.Instantiate("Props/Cone");
        Assets.UnloadUnused();
        Assert.NotSame(cone, Assets.Load<Prefab>("Props/Cone"));
    }

    /// <summary>
    /// Writes down Bind and Awake under the object's name, so the journal shows both the order of
    /// the calls and which object in the copy got them.
    /// </summary>
    sealed class BindProbe : Behaviour, IBindAhead
    {
        public List<string> journal = new();
        public void Bind() => journal.Add(name + ".Bind");
        protected internal override void Awake() => journal.Add(name + ".Awake");
    }

    [Fact]
    public void A_copy_prepared_ahead_has_its_parts_bound_children_too_before_it_wakes_and_its_holder_first_under_the_parent()
    {
        app.Scenes.LoadNow("Game");
        var journal = new List<string>();
        Assets.RegisterPrefab("Props/Lamp", o =>
        {
            o.AddComponent<BindProbe>(p => p.journal = journal);
            new SceneObject("Bulb", o.transform).AddComponent<BindProbe>(p => p.journal = journal);
        });
        var parent = new SceneObject("Parent");
        var shownFirst = new SceneObject("Shown", parent.transform);

        var copies = Assets.Prepare("Props/Lamp", parent.transform, count: 2);
        Assert.Equal(2, copies.Count);
        Assert.Equal(["Lamp.Bind", "Bulb.Bind", "Lamp.Bind", "Bulb.Bind"], journal);
        // "Shown" was the first child before Prepare. It is now at index 1, so the holder of the
        // sleeping copies was put in front of it.
        Assert.Same(shownFirst.transform, parent.transform.GetChild(1));

        journal.Clear();
        // The copy built last is handed out first. The journal was cleared just before, so a
        // second Bind on waking would show up below.
        Assert.Same(copies[1], Assets.Instantiate("Props/Lamp", parent.transform));
        Assert.Equal(["Lamp.Awake", "Bulb.Awake"], journal);
    }

    [Fact]
    public void Copies_kept_across_loads_are_placed_in_the_next_scene_and_a_load_builds_only_those_placed()
    {
        app.Scenes.LoadNow("Game");
        int builds = 0;
        var journal = new List<string>();
        Assets.RegisterPrefab("Props/Sign", o =>
        {
            builds++;
            o.AddComponent<BindProbe>(p => p.journal = journal);
        });
        var first = Assets.Keep("Props/Sign", new SceneObject("Canvas").transform, count: 2);
        Assert.Equal((2, 2), (builds, first.Count));
        Assert.Equal(["Sign.Bind", "Sign.Bind"], journal);

        // The copies outlive the scene they were built in and wait, asleep, for the next scene's parent.
        app.Scenes.LoadNow("Menu");
        Assert.All(first, c => Assert.False(c.IsDestroyed));
        var canvas = new SceneObject("Canvas").transform;
        // Keep tops up to the count and returns only what it built. Two copies are still waiting,
        // so nothing is built and the list is empty.
        Assert.Empty(Assets.Keep("Props/Sign", canvas, count: 2));
        journal.Clear();
        var placed = Assets.Instantiate("Props/Sign", canvas)!;
        Assert.Contains(placed, first);
        Assert.Equal(2, builds);
        Assert.Equal(["Sign.Awake"], journal);
        // Once placed, a kept copy belongs to the active scene, which is why the next load
        // destroys it.
        Assert.Same(app.Scenes.ActiveScene, placed.scene);

        // The copy placed goes with its scene; the next load builds that one again, and only that one.
        app.Scenes.LoadNow("Game");
        Assert.True(placed.IsDestroyed);
        var rebuilt = Assets.Keep("Props/Sign", new SceneObject("Canvas").transform, count: 2);
        // One copy is still waiting out of the two wanted, so one is built, and the total goes
        // from 2 to 3.
        Assert.Equal((1, 3), (rebuilt.Count, builds));
    }

    [Fact]
    public void A_missing_piece_gives_null_and_one_log_line()
    {
        Assert.Null(Assets.Instantiate("Props/Nothing"));
        Assert.Null(Assets.Load<Prefab>("Props/Nothing"));
        // Two failed lookups of the same path must share one line.
        Assert.Single(Log.Recent, l => l.Contains("Props/Nothing"));
    }
}
