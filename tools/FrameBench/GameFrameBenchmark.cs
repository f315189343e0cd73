using System.Diagnostics;

namespace Wheelhouse.FrameBench;

/// <summary>
/// Runs the real game headless on a fresh data folder: start-up until the first frame of "Game", then frames of play
/// after a warm-up, then reloads of "Game". Prints the frame cost and the bytes the main thread allocated.
/// </summary>
public static class GameFrameBenchmark
{
    const int WarmUpFrames = 600;
    const int FramesBetweenReloads = 120;

    public static int Run(BenchSettings settings) => BenchGame.InFreshDataFolder("bench", () =>
    {
        LaunchOptions.Current = new LaunchOptions { Autoplay = settings.Autoplay || settings.Opens, Spend = settings.Spend, Level = settings.Level, Headless = true };
        Rand.Seed(1);
        using var types = settings.SampleTypes ? new AllocationTypes() : null;
        using var blame = settings.Blame ? new AllocationBlame() : null;
        return Play(settings, types, blame);
    });

    static int Play(BenchSettings settings, AllocationTypes? types, AllocationBlame? blame)
    {
        string input = settings.Autoplay ? "autopilot playing" : settings.Drive ? "driving keys" : "no input";
        Console.WriteLine($"FrameBench: {input}, level {settings.Level?.ToString() ?? "from the profile"}");
        var clock = Stopwatch.StartNew();
        var platform = new HeadlessPlatform();
        var app = BenchGame.LaunchToGame(platform, "FrameBench", static a => a.Frame());
        if (app == null) return 1;
        var mainThread = MainThreadDispatcher.For(app);
        void Frame()
        {
            // Background answers (the remote settings) land at once on the simulated clock, as in a headless run.
            mainThread.WaitForOutstanding(TimeSpan.FromSeconds(30));
            app.Frame();
        }
        clock.Stop();
        var sinceProcessStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"start-up: {clock.Elapsed.TotalMilliseconds:F0} ms from the launch to the end of the first frame played in \"{GameScene.Name}\" ({app.Clock.FrameCount} frames, {app.Clock.UnscaledTime:F2} s of game time), {sinceProcessStart.TotalMilliseconds:F0} ms since the process started");

        // A player spends seconds on the first screen while pictures and code are made ready; this clock runs faster.
        GameStart.WarmUp(platform).Wait();
        for (int i = 0; i < WarmUpFrames && !app.QuitRequested; i++) Frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (settings.Opens) ScreenOpens.Run(app, platform, Frame, blame);

        types?.Start();
        var play = new FrameSamples(settings.Frames);
        var loads = new SceneLoadWatch(app);
        Action frame = app.Frame;
        for (int i = 0; i < settings.Frames && !app.QuitRequested; i++)
        {
            if (settings.Drive) DrivingKeys.Script(platform, i);
            mainThread.WaitForOutstanding(TimeSpan.FromSeconds(30));
            if (blame != null) blame.Frame = i;
            play.Measure(frame);
            if (loads.FrameLoadedScene()) play.MarkLastAsLoading();
        }
        if (blame != null) blame.Frame = -1;
        types?.Stop();
        play.Report($"play (scene \"{app.Scenes.ActiveScene.name}\")");
        ReportBodies(app);
        types?.Report();
        blame?.Report(play.LargestFrames(12), play.IsCounted);
        blame?.ReportCompiled(play, 5);

        types?.Start();
        MeasureReloads(app, settings.Reloads, Frame);
        types?.Stop();
        types?.Report();
        var errors = app.Lifecycle.Errors.ToArray();
        app.Shutdown();
        if (errors.Length > 0)
            Console.WriteLine($"warning: {errors.Length} errors were raised by callbacks during the run; the first: {errors[0].Message}");
        return 0;
    }

    /// <summary>Whether anything moved while measuring: the bodies in the world and the fastest of them.</summary>
    static void ReportBodies(App app)
    {
        var bodies = App.FindObjectsOfType<Rigidbody>();
        float fastest = 0f;
        foreach (var b in bodies) if (!b.isKinematic) fastest = MathF.Max(fastest, b.velocity.Length());
        Console.WriteLine($"  scene        {bodies.Count} rigid bodies, the fastest at {fastest:F1} m/s; {app.Rendering.Renderers.Count} meshes shown; {app.Tweens.Count} tweens, {app.Routines.Count} routines");
    }

    /// <summary>A reload costs the frame that replaces the scene and the next one, which starts its components.</summary>
    static void MeasureReloads(App app, int reloads, Action frame)
    {
        var switching = new FrameSamples(reloads);
        var starting = new FrameSamples(reloads);
        Action switchFrame = () =>
        {
            app.Scenes.Load(GameScene.Name);
            app.Frame();
        };
        Action startFrame = app.Frame;
        var mainThread = MainThreadDispatcher.For(app);
        for (int i = 0; i < reloads && !app.QuitRequested; i++)
        {
            for (int f = 0; f < FramesBetweenReloads; f++) frame();
            mainThread.WaitForOutstanding(TimeSpan.FromSeconds(30));
            switching.Measure(switchFrame);
            mainThread.WaitForOutstanding(TimeSpan.FromSeconds(30));
            starting.Measure(startFrame);
        }
        switching.Report($"reload of \"{GameScene.Name}\", the frame that switches the scene");
        starting.Report($"reload of \"{GameScene.Name}\", the first frame of the new scene");
    }
}
