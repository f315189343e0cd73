using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

/// <summary>
/// The game scene with an empty level in place of level 1: the test adds a bare vehicle body of a chosen mission
/// class, which becomes the vehicle of every stage, and zones to drive it into.
/// </summary>
sealed class MissionRig : IDisposable
{
    public readonly GameHarness Game = new();
    readonly int stages;

    /// <param name="stages">How many stages the level has; the vehicle drives all of them.</param>
    public MissionRig(int stages = 3)
    {
        this.stages = stages;
        Assets.RegisterPrefab("Level/1", root => root.AddComponent<Level>());
        Game.LoadGame();
    }

    public App App => Game.App;
    public LevelManager Levels => LevelManager.Instance;
    public GameStates State => Game.Manager.State;

    /// <summary>A vehicle body with a box collider high above the origin, held still by gravity-free physics.</summary>
    public T Vehicle<T>(Action<T>? configure = null) where T : MissionVehicle, new()
    {
        var o = new SceneObject(typeof(T).Name) { tag = "Player" };
        o.transform.position = new Vector3(0, 50, 0);
        o.AddComponent<Rigidbody>(b => b.useGravity = false);
        o.AddComponent<BoxCollider>(c => c.size = new Vector3(2, 1, 4));
        var v = o.AddComponent<T>(v => { v.StageType = o.name; configure?.Invoke(v); });
        var level = Levels.level ?? Levels.GetComponentInChildren<Level>()!;
        level.states.Clear();
        for (int i = 0; i < stages; i++) level.states.Add(new State { VehiclesListLocal = v });
        Levels.level = level;
        Levels.ActiveState(0);
        App.Frame();
        return v;
    }

    /// <summary>A trigger zone with a tag, away from the vehicle until <see cref="Enter"/>.</summary>
    public SceneObject Zone(string tag, bool animated = false)
    {
        var o = new SceneObject(tag + "Zone") { tag = tag };
        o.transform.position = new Vector3(100, 50, 100);
        o.AddComponent<BoxCollider>(c => { c.size = new Vector3(3, 3, 3); c.isTrigger = true; });
        if (animated) o.AddComponent<Animator>();
        return o;
    }

    /// <summary>Puts the zone over the vehicle and runs physics steps until the entry is seen.</summary>
    public void Enter(Component vehicle, SceneObject zone)
    {
        zone.transform.position = vehicle.transform.position;
        App.RunFrames(3);
    }

    public int Played(string clip) => Game.Sounds.Count(s => s.Clip.EndsWith(clip, StringComparison.Ordinal));

    public void Dispose()
    {
        Game.AssertNoErrors();
        Game.Dispose();
    }
}
