/*
 * Builds the scene once and times it in three passes: driving, driving again, then parked. Run
 * owns the app and sets the wheels, Build and Vehicle create the objects, and Measure calls the
 * physics world directly, so the figures leave out the rest of the frame. The passes share one
 * world, so each starts from the state the last one left.
 */
using System.Diagnostics;
using System.Numerics;

namespace Wheelhouse.Benchmarks;

/// <summary>
/// One physics step of a level-sized scene: 10 four-wheeled vehicles driving in circles among 500 static boxes on a
/// ground box. Reports the mean time and the bytes allocated per step after a warm-up.
/// </summary>
public static class PhysicsStepBenchmark
{
    public static void Run(int steps)
    {
        var app = new App(new HeadlessPlatform(Clock.FixedStep));
        var world = PhysicsWorld.Of(app);
        Build();
        var wheels = App.FindObjectsOfType<WheelCollider>();
        foreach (var w in wheels) { w.motorTorque = 250f; w.steerAngle = w.transform.localPosition.Z > 0 ? 12f : 0f; }
        // One whole frame lets the new objects start before the world is stepped on its own.
        app.RunFrames(1);

        Measure(app, world, steps, "10 vehicles driving, 500 static boxes");
        Measure(app, world, steps, "the same, measured again");
        foreach (var w in wheels) { w.motorTorque = 0f; w.brakeTorque = 2000f; }
        // Three hundred braked steps give the vehicles time to stop and fall asleep before the
        // parked pass is measured.
        for (int i = 0; i < 300; i++) world.Run(app);
        Measure(app, world, steps, "10 vehicles parked (asleep), 500 static boxes");
        app.Shutdown();
    }

    static void Measure(App app, PhysicsWorld world, int steps, string label)
    {
        // These steps stay outside the clock and the byte count, so first-run costs do not weigh
        // on the mean.
        for (int i = 0; i < 200; i++) world.Run(app);
        var clock = Stopwatch.StartNew();
        // Counts this thread's allocations only. Both results are divided by steps, which must
        // therefore be above zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++) world.Run(app);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        clock.Stop();
        Console.WriteLine($"{label}: {clock.Elapsed.TotalMilliseconds * 1000.0 / steps:F1} µs/step, {(double)bytes / steps:F1} B/step over {steps} steps");
    }

    static void Build()
    {
        var ground = new SceneObject("Ground");
        // Half of the box's height of 10 is 5, so its top lies at y = 0.
        ground.transform.position = new Vector3(0f, -5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.size = new Vector3(1000f, 10f, 1000f));
        // A fixed seed gives the same layout on each run with the same runtime, which keeps
        // results comparable.
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            var prop = new SceneObject("Prop" + i);
            // Props stand 60 to 360 units out, clear of the vehicles, which start between -40 and
            // 32 on X.
            float angle = random.NextSingle() * MathF.Tau, distance = 60f + random.NextSingle() * 300f;
            prop.transform.position = new Vector3(MathF.Cos(angle) * distance, 1f, MathF.Sin(angle) * distance);
            prop.AddComponent<BoxCollider>(b => b.size = new Vector3(1f + random.NextSingle() * 3f, 2f, 1f + random.NextSingle() * 3f));
        }
        for (int v = 0; v < 10; v++) Vehicle(new Vector3(v * 8f - 40f, 0.6f, 0f));
    }

    static void Vehicle(Vector3 position)
    {
        var root = new SceneObject("Car");
        root.transform.position = position;
        var shell = new SceneObject("Body", root.transform);
        shell.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        shell.AddComponent<BoxCollider>(b => b.size = new Vector3(1.8f, 0.6f, 4f));
        root.AddComponent<Rigidbody>(r => { r.mass = 1200f; r.centerOfMass = new Vector3(0f, -0.1f, 0f); });
        // Two wheels at the front and two behind; Run steers those with a positive Z.
        foreach (var (x, z) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
        {
            var w = new SceneObject("Wheel", root.transform);
            w.transform.localPosition = new Vector3(x, 0f, z);
            w.AddComponent<WheelCollider>(c => c.radius = 0.4f);
        }
    }
}
