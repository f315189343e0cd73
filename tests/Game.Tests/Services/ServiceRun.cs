
namespace Wheelhouse.Tests.Services;

/// <summary>
/// One headless run of the game's services in a fresh data folder and a new app, so each test starts as a new process
/// would. <see cref="Restart"/> starts a second run on the same data folder.
/// </summary>
public sealed class ServiceRun : IDisposable
{
    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "wheelhouse-test-" + Guid.NewGuid().ToString("N"));
    public App App { get; private set; } = null!;

    public ServiceRun(LaunchOptions? options = null)
    {
        Directory.CreateDirectory(DataDir);
        Log.EchoToConsole = false;
        Start(options);
    }

    void Start(LaunchOptions? options)
    {
        // Set before the app starts, these carry over to it, as the program's command line does.
        DataFolder.Path = DataDir;
        LaunchOptions.Current = options ?? new LaunchOptions();
        App = new App(new HeadlessPlatform());
    }

    /// <summary>Ends this run and starts another on the same data folder, as a later start of the game.</summary>
    public void Restart(LaunchOptions? options = null)
    {
        App.Shutdown();
        Start(options);
    }

    /// <summary>The remote settings object with its service check, as the start-up scene holds them.</summary>
    public RemoteConfig AddRemoteSettings(Action<RemoteConfig>? configure = null)
    {
        using (App.Lifecycle.Defer())
        {
            var settings = new SceneObject("RemoteConfig").AddComponent<RemoteConfig>(configure);
            new SceneObject("FirebaseSDK").AddComponent<FirebaseSDK>();
            return settings;
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, giving background work real time to answer.</summary>
    // A generous wall-clock budget: it only runs out when something is truly stuck, not on a busy machine.
    public bool RunUntilReal(Func<bool> condition, double realSeconds = 30)
    {
        var end = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) return false;
            App.Frame();
            Thread.Sleep(1);
        }
        return true;
    }

    public List<System.Text.Json.JsonElement> Events(EventLog log)
    {
        if (!File.Exists(log.FilePath)) return [];
        return File.ReadAllLines(log.FilePath)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.Clone())
            .ToList();
    }

    public void Dispose()
    {
        if (App.IsRunning) App.Shutdown();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
