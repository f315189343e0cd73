using Wheelhouse.Engine.Raylib;
using Wheelhouse.FrameBench;

namespace Wheelhouse.RenderBench;

/// <summary>
/// Opens the window, brings up the scene or the level, then measures each frame: the game's own, and with
/// <see cref="BenchOptions.Reference"/> the same moment drawn again by <see cref="BareReference"/>, unlit and lit.
/// Every frame counts 1/60 s of game time, so a level plays the same however long drawing takes.
/// </summary>
static class RenderRun
{
    const int WarmUpFrames = 60;

    public static int Run(BenchOptions settings) => BenchGame.InFreshDataFolder("render", () => Measure(settings));

    static int Measure(BenchOptions settings)
    {
        var platform = new RaylibPlatform("Wheelhouse bench", settings.Width, settings.Height, fullscreen: false, antialias: false)
        {
            FixedFrameSeconds = 1f / 60f,
        };
        var app = settings.Level is int level ? StartLevel(platform, level, settings.Spend) : StartScene(platform, settings.Scene);
        if (app == null) return 1;
        string what = settings.Level is int n ? $"level {n} played by the autopilot" : $"scene \"{settings.Scene}\"";
        if (settings.Level != null) GameStart.WarmUp(platform).Wait();
        using var reference = settings.Reference ? new BareReference() : null;
        using var blame = settings.Blame ? new AllocationBlame() : null;
        for (int i = 0; i < WarmUpFrames && !app.QuitRequested; i++) GameFrame(app);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        int frames = settings.FrameCount;
        var game = new FrameSamples(frames);
        var unlit = new FrameSamples(frames);
        var lit = new FrameSamples(frames);
        var covered = new bool[frames];
        var loads = new SceneLoadWatch(app);
        Action gameFrame = () => GameFrame(app);
        Action unlitFrame = () => reference!.Frame(app.Rendering, shaded: false);
        Action litFrame = () => reference!.Frame(app.Rendering, shaded: true);
        int? startMapLevel = MapLevel();
        for (int i = 0; i < frames && !app.QuitRequested; i++)
        {
            if (blame != null) blame.Frame = i;
            game.Measure(gameFrame);
            if (blame != null) blame.Frame = -1;
            covered[i] = app.Ui.WindowCovered;
            if (reference != null)
            {
                unlit.Measure(unlitFrame);
                lit.Measure(litFrame);
            }
            if (!loads.FrameLoadedScene()) continue;
            game.MarkLastAsLoading();
            if (reference != null) { unlit.MarkLastAsLoading(); lit.MarkLastAsLoading(); }
            // A level that starts over (after the free gift, say) plays on; the next level's load ends the run.
            if (settings.Level != null && MapLevel() != startMapLevel) break;
        }
        int played = game.Count, meshes = app.Rendering.Renderers.Count;
        app.Shutdown();

        Console.WriteLine($"RenderBench: {what} at {settings.Width}x{settings.Height}, {played} frames, {meshes} meshes in the scene at the end");
        game.Report("game frame");
        blame?.Report(game.LargestFrames(12), game.IsCounted);
        blame?.ReportCompiled(game, 5);
        if (reference == null) return 0;
        unlit.Report("bare raylib, unlit");
        lit.Report("bare raylib, the game's shadow pass and lit shader");
        // The ratios compare frames that show the level: under a full-screen ad the game draws the ad alone.
        Func<int, bool> inView = i => !covered[i];
        int hidden = covered.Take(played).Count(c => c);
        if (hidden > 0) Console.WriteLine($"{hidden} frames under a full-screen ad are left out of the ratios (the game draws only the ad in them)");
        double g = game.MedianMillisecondsOf(inView), c = game.MedianCpuMillisecondsOf(inView);
        Console.WriteLine($"ratio of the game's median frame: {g / lit.MedianMillisecondsOf(inView):F2} × the bare lit loop (budget 1.25), " +
                          $"{g / unlit.MedianMillisecondsOf(inView):F2} × the bare unlit loop (budget 2.5)");
        Console.WriteLine($"ratio of its median processor time: {c / lit.MedianCpuMillisecondsOf(inView):F2} × the bare lit loop, " +
                          $"{c / unlit.MedianCpuMillisecondsOf(inView):F2} × the bare unlit loop");
        return 0;
    }

    /// <summary>The profile's level reached, once the level's manager is up.</summary>
    static int? MapLevel() => App.FindObjectOfType<GameManager>()?.userData?.MapLevel;

    /// <summary>A game frame with the frame rate kept unlocked (the game asks for 60 frames per second when it starts).</summary>
    static void GameFrame(App app)
    {
        if (app.TargetFrameRate != 0) app.TargetFrameRate = 0;
        app.Frame();
    }

    static App? StartScene(RaylibPlatform platform, string scene)
    {
        var app = new App(platform);
        ContentCatalog.RegisterAll(app);
        if (!app.Scenes.Has(scene))
        {
            Console.Error.WriteLine($"RenderBench: no scene named '{scene}'");
            app.Shutdown();
            return null;
        }
        app.Scenes.LoadNow(scene);
        return app;
    }

    /// <summary>The game from its start-up scene on a fresh profile, the autopilot at the controls, up to the first frame of <paramref name="level"/>.</summary>
    static App? StartLevel(RaylibPlatform platform, int level, bool spend)
    {
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Level = level, Spend = spend };
        Rand.Seed(1);
        return BenchGame.LaunchToGame(platform, "RenderBench", GameFrame);
    }
}
