using System.Numerics;

namespace Wheelhouse.Content.TestRig;

/// <summary>
/// The decor aids on the rig: a conveyor belt whose chevrons scroll, a hopper that drops a crate every few seconds
/// (the crates sink away again), and a test-drive loop marked out by cones under a path holder.
/// </summary>
static class RigDecor
{
    public const string CratePath = "Rig/Crate";

    public static void Build(Transform root)
    {
        var belt = Shapes.Box(root, "Conveyor", new(0f, 0.05f, 12f), new(30f, 0.1f, 2.4f), Color.White);
        belt.tag = "Decor";
        belt.GetComponent<MeshRenderer>()!.material = new Material("Conveyor")
        {
            mainTexture = Vehicles.GuidanceLine.Chevrons.Value,
            mainTextureScale = new Vector2(12f, 1f),
        };
        belt.AddComponent<Animationtexture>(a => a.Animationspeed = new Vector2(-0.6f, 0f));

        if (!Assets.Exists(CratePath)) Assets.RegisterPrefab(CratePath, Crate);
        var hopper = new SceneObject("Hopper", root);
        hopper.transform.position = new Vector3(-12f, 4f, 12f);
        Shapes.Box(hopper.transform, "Chute", new(0f, 0.6f, 0f), new(1.6f, 1.2f, 1.6f), Color.Hex("#FFC300"));
        hopper.AddComponent<SpawnObject>(s => { s.spawnObjects = [Assets.Load<Prefab>(CratePath)!]; s.spawn = true; s.interval = 2.5f; });

        var loop = new SceneObject("TestLoop", root);
        loop.AddComponent<Trajectory>();
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            var point = new SceneObject("Point" + i, loop.transform);
            point.transform.position = new Vector3(MathF.Sin(a) * 18f, 0f, -22f + MathF.Cos(a) * 10f);
            point.AddComponent<TrajectoryPoint>();
            var cone = Shapes.Cone(point.transform, "Cone", new(0f, 0.4f, 0f), new(0.6f, 0.8f, 0.6f), Color.Hex("#FF5A1F"));
            cone.tag = "Decor";
        }
    }

    /// <summary>A crate that falls out of the hopper, rides the belt a while and sinks away.</summary>
    static void Crate(SceneObject root)
    {
        root.tag = "Decor";
        Shapes.Box(root.transform, "Box", Vector3.Zero, new(0.8f, 0.8f, 0.8f), Color.Hex("#C8A165"));
        root.AddComponent<SinkAway>();
    }

    sealed class SinkAway : Behaviour
    {
        float age;

        protected override void Update()
        {
            age += Time.deltaTime;
            var p = transform.position;
            float floor = 0.4f - MathF.Max(0f, age - 4f) * 0.5f;
            transform.position = new Vector3(p.X + 0.6f * Time.deltaTime, MathF.Max(floor, p.Y - 6f * Time.deltaTime), p.Z);
            if (age > 6f) SceneObject.Destroy(sceneObject);
        }
    }
}
