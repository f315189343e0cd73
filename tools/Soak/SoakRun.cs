namespace Wheelhouse.Soak;

/// <summary>
/// The autopilot plays level after level headless on a fresh data folder, the ad networks filling at the given rate.
/// After each win the process is weighed; the run fails on any error raised or logged, on a level that is never won,
/// or when memory or object counts in the last stretch of levels grow past those of the stretch after the warm-up.
/// </summary>
public static class SoakRun
{
    const int WarmUpLevels = 20, Window = 50, SettleFrames = 30;
    const float LevelLimitSeconds = 900f;
    /// <summary>How much more the last window may weigh than the first: noise of the collector, not growth.</summary>
    const double MemorySlack = 1.05;
    const long MemorySlackBytes = 512 * 1024;
    // The same level comes back with a few more or fewer pieces (its spawn points pick from their sets by chance),
    // so the busiest level of a window swings by about one per cent from window to window; a leak outgrows that.
    const double ObjectSlack = 1.02;

    public static int Run(int levels, float fill)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "wheelhouse-soak-" + Guid.NewGuid().ToString("N"));
        DataFolder.Path = dataDir;
        Directory.CreateDirectory(dataDir);
        Log.EchoToConsole = false;
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Headless = true };
        Rand.Seed(1);
        IronSource.Agent = new LocalAdNetwork { FillRate = fill };
        MobileAds.Backend = new LocalBannerBackend { FillRate = fill };
        Console.WriteLine($"Soak: the autopilot plays {levels} levels headless, ads filling at {fill:P0}");
        try
        {
            return Play(levels);
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    static int Play(int levels)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var app = GameStart.Launch(new HeadlessPlatform())!;
        var mainThread = MainThreadDispatcher.For(app);
        var samples = new List<LevelSample>();
        Dictionary<string, int>? heldAfterWarmUp = null;
        int won = 0, lastLevel = -1, settle = -1;
        float levelStarted = 0f;
        while (samples.Count < levels)
        {
            mainThread.WaitForOutstanding(TimeSpan.FromSeconds(30));
            app.Frame();
            if (Failed(app, won) is string failure) return Fail(failure, samples);
            if (!Game.IsLaunched) continue;
            int level = Game.Data.Load<UserData>().MapLevel;
            if (lastLevel < 0) lastLevel = level;
            if (level != lastLevel)
            {
                won++;
                lastLevel = level;
                settle = SettleFrames;
                levelStarted = app.Clock.UnscaledTime;
            }
            else if (app.Clock.UnscaledTime - levelStarted > LevelLimitSeconds)
                return Fail($"level {level + 1} not won in {LevelLimitSeconds} s of game time", samples);
            if (settle >= 0 && --settle < 0 && app.Scenes.ActiveScene.name == GameScene.Name)
            {
                var sample = LevelSample.Take(app, won);
                samples.Add(sample);
                if (won == WarmUpLevels) heldAfterWarmUp = HeldCollections.Measure();
                if (won % 25 == 0 || won == 1) Console.WriteLine($"  {sample}");
            }
        }
        foreach (var grown in HeldCollections.Grown(heldAfterWarmUp ?? [], HeldCollections.Measure()).Take(8))
            Console.WriteLine($"  held since the warm-up: {grown}");
        app.Shutdown();
        Console.WriteLine($"{won} levels in {clock.Elapsed.TotalMinutes:F1} min real time, {app.Clock.UnscaledTime / 3600f:F1} h of game time");
        return Judge(samples);
    }

    static string? Failed(App app, int won)
    {
        if (app.Lifecycle.Errors.Count > 0) return $"after {won} levels a callback raised: {app.Lifecycle.Errors[0]}";
        foreach (var line in Log.Recent)
            if (line.StartsWith("error:", StringComparison.Ordinal)) return $"after {won} levels the log says: {line}";
        Log.ClearRecent();
        return app.QuitRequested ? $"the game quit after {won} levels" : null;
    }

    static int Judge(List<LevelSample> samples)
    {
        if (samples.Count < WarmUpLevels + 2 * Window) return Fail($"only {samples.Count} levels weighed", samples);
        var first = samples.Skip(WarmUpLevels).Take(Window).ToList();
        var last = samples.TakeLast(Window).ToList();
        long firstBytes = first.Max(s => s.ManagedBytes), lastBytes = last.Max(s => s.ManagedBytes);
        int firstObjects = first.Max(s => s.Components), lastObjects = last.Max(s => s.Components);
        Console.WriteLine($"managed memory, most in a window of {Window} levels: {firstBytes / 1048576.0:F1} MB after the warm-up, {lastBytes / 1048576.0:F1} MB at the end");
        Console.WriteLine($"components, most in a window: {firstObjects} after the warm-up, {lastObjects} at the end");
        if (lastBytes > firstBytes * MemorySlack + MemorySlackBytes) return Fail("managed memory grows level over level", samples);
        if (lastObjects > firstObjects * ObjectSlack) return Fail("objects pile up level over level", samples);
        Console.WriteLine("flat: no growth level over level");
        return 0;
    }

    static int Fail(string why, List<LevelSample> samples)
    {
        Console.Error.WriteLine($"Soak failed: {why}");
        foreach (var s in samples.TakeLast(3)) Console.Error.WriteLine($"  {s}");
        return 1;
    }
}
