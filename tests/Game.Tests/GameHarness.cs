
namespace Wheelhouse.Tests;

/// <summary>
/// A fresh game process for one test: its own data folder, an empty store, a headless app with every content piece
/// registered. Everything the game keeps class-wide lives in the app, so a new app starts from nothing.
/// <see cref="Restart"/> starts the next process on the same data folder.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "wheelhouse-test-" + Guid.NewGuid().ToString("N"));
    public HeadlessPlatform Platform { get; private set; } = null!;
    public App App { get; private set; } = null!;

    public GameHarness()
    {
        Directory.CreateDirectory(DataDir);
        Log.EchoToConsole = false;
        StartProcess();
    }

    public KeyValueStore Store => KeyValueStore.Shared;
    public UserData Profile => Game.Data.Load<UserData>();
    public GameUI UI => GameUI.Instance;
    public GameManager Manager => GameManager.Instance;
    public IReadOnlyList<HeadlessAudio.Played> Sounds => Platform.Sounds.History;

    /// <summary>Loads the scene "Game" and runs its first frame.</summary>
    public GameHarness LoadGame()
    {
        App.Scenes.LoadNow(GameScene.Name);
        App.Frame();
        return this;
    }

    /// <summary>
    /// Reloads "Game" the way a retry or a new level does, and runs the new scene's first frame once the profile the load
    /// saves on a worker is written (a player takes longer than that to do anything).
    /// </summary>
    public void ReloadGame()
    {
        App.Scenes.Reload();
        App.Frame();
        KeyValueStore.Shared.WaitForBackgroundWrites();
        App.Frame();
    }

    /// <summary>Presses <paramref name="key"/> for a frame and lets it go, then runs a frame more.</summary>
    public void TapKey(Key key)
    {
        Platform.Queue(s => s.SetKey(key, true));
        Platform.Queue(s => s.SetKey(key, false));
        App.RunFrames(3);
    }

    public void Restart()
    {
        EndProcess();
        StartProcess();
    }

    /// <summary>The store as a new process would read it from disk, once the writes on the store's worker are done.</summary>
    public KeyValueStore StoreOnDisk()
    {
        KeyValueStore.Shared.WaitForBackgroundWrites();
        return new(Path.Combine(DataDir, "store.json"));
    }

    void StartProcess()
    {
        DataFolder.Path = DataDir;
        Platform = new HeadlessPlatform();
        App = new App(Platform);
        ContentCatalog.RegisterAll(App);
    }

    void EndProcess()
    {
        if (App.IsRunning) App.Shutdown();
    }

    public void AssertNoErrors()
    {
        Assert.Empty(App.Lifecycle.Errors);
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        EndProcess();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
