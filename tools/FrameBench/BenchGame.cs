namespace Wheelhouse.FrameBench;

/// <summary>What the benchmarks share: a fresh data folder for a run, and the game brought up to its first frame of play.</summary>
public static class BenchGame
{
    const float StartUpLimitSeconds = 120f;

    /// <summary>Runs <paramref name="run"/> with the data folder pointed at a new empty folder, removed afterwards.</summary>
    public static int InFreshDataFolder(string tool, Func<int> run)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), $"wheelhouse-{tool}-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        DataFolder.Path = dataDir;
        Log.EchoToConsole = false;
        Log.KeepsRecent = false;
        try
        {
            return run();
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Launches the game on <paramref name="platform"/> and runs <paramref name="frame"/> until the first frame played
    /// in "Game" is over; null, with one line on the error stream, when "Game" does not come within two minutes of game time.
    /// </summary>
    public static App? LaunchToGame(IPlatform platform, string tool, Action<App> frame)
    {
        var app = GameStart.Launch(platform)!;
        var mainThread = MainThreadDispatcher.For(app);
        while (app.Scenes.ActiveScene.name != GameScene.Name)
        {
            if (app.Clock.UnscaledTime > StartUpLimitSeconds || app.QuitRequested)
            {
                Console.Error.WriteLine($"{tool}: \"{GameScene.Name}\" did not load within {StartUpLimitSeconds} s of game time");
                app.Shutdown();
                return null;
            }
            // Background answers (the remote settings) land at once, before the frame that waits for them.
            mainThread.WaitForOutstanding(TimeSpan.FromSeconds(30));
            frame(app);
        }
        // The frame that switched to "Game" only built it; its components start and first update in the next one.
        frame(app);
        return app;
    }
}
