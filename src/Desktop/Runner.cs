using System.Runtime.InteropServices;
using Wheelhouse.Engine.Raylib;

namespace Wheelhouse.Desktop;

/// <summary>Sets up the data folder, the backend and the content, then runs frames until the game or the options say stop.</summary>
static class Runner
{
    public static int Run(LaunchOptions options)
    {
        if (options.CheckLevels) return CheckLevels();
        LaunchOptions.Current = options;
        Log.KeepsRecent = false;
        if (DataFolder.Open(options.DataDir) is string unusable)
        {
            Console.Error.WriteLine($"wheelhouse: {unusable}");
            return 2;
        }
        if (options.Seed is int seed) Rand.Seed(seed);

        if (!options.Headless && !RaylibPlatform.HasDisplay)
        {
            Console.Error.WriteLine("wheelhouse: no display; use --headless");
            return 1;
        }
        IPlatform platform = options.Headless ? new HeadlessPlatform() : OpenWindow(options);

        var app = GameStart.Launch(platform, options.Scene);
        if (app == null)
        {
            Console.Error.WriteLine($"wheelhouse: no scene named '{options.Scene}'");
            return 2;
        }

        int exitCode = 0;
        var mainThread = MainThreadDispatcher.For(app);
        // A polite stop (logging out, Ctrl+C, a closed terminal, `kill`) quits as the window's close button does, so the
        // progress since the last level start reaches the disk.
        using var stop = new CancellationTokenSource();
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopFrames);
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopFrames);
        using var onHup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, StopFrames);
        while (!app.QuitRequested && !stop.IsCancellationRequested)
        {
            // On the simulated clock frames outrun real time; background answers (the remote settings) land at once.
            if (options.Headless) mainThread.WaitForOutstanding(TimeSpan.FromSeconds(30));
            app.Frame();
            if (options.Seconds is float limit && app.Clock.UnscaledTime >= limit)
            {
                exitCode = options.Levels != null ? 1 : 0;
                break;
            }
        }
        if (app.QuitRequested) exitCode = app.ExitCode;
        if (platform is RaylibPlatform window) WindowMemory.Remember(window);
        if (options.Screenshot != null && !platform.SaveScreenshot(options.Screenshot))
            Log.Warn($"no screenshot written to {options.Screenshot}");
        app.Shutdown();
        Log.CloseFile();
        return exitCode;

        void StopFrames(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    /// <summary>Checks every level file without playing: one line per fault on the standard output, and 1 if there was any.</summary>
    static int CheckLevels()
    {
        Log.EchoToConsole = false;
        var app = new App(new HeadlessPlatform());
        ContentCatalog.RegisterAll(app);
        app.Scenes.Register(nameof(CheckLevels), _ => { });
        app.Scenes.LoadNow(nameof(CheckLevels));
        var faults = LevelCheck.Run();
        app.Shutdown();
        foreach (var line in faults) Console.WriteLine(line);
        return faults.Count == 0 ? 0 : 1;
    }

    static RaylibPlatform OpenWindow(LaunchOptions options)
    {
        var (width, height, position, fullScreen) = WindowMemory.Recall(options);
        var window = new RaylibPlatform("Wheelhouse", width, height, fullScreen, antialias: options.Screenshot == null, position);
        window.SetIcon(Icons.Wheel.texture!);
        return window;
    }
}
