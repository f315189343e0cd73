
namespace Wheelhouse.Core;

/// <summary>
/// The process-wide holder of the data store and the task hub. Launched once by the first game manager; its
/// "GameLauncher" object survives scene loads and saves every record when the game pauses or quits, and whenever a
/// scene loads (each new level or retry), so a crash costs at most the level being played.
/// </summary>
public sealed class Game : Behaviour
{
    public const string LauncherName = "GameLauncher";

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public GameData Data = new();
        public GameAsset Asset = new();
        public GameConfig Config = new();
        public GameUpdate Update = null!;
        public bool IsLaunched;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static GameData Data { get => PerApp.Data; set => PerApp.Data = value; }
    public static GameAsset Asset { get => PerApp.Asset; set => PerApp.Asset = value; }
    public static GameConfig Config { get => PerApp.Config; set => PerApp.Config = value; }
    public static new GameUpdate Update { get => PerApp.Update; set => PerApp.Update = value; }
    public static bool IsLaunched { get => PerApp.IsLaunched; private set => PerApp.IsLaunched = value; }

    public static void Launch()
    {
        if (IsLaunched) return;
        App.Current.TargetFrameRate = 60;
        App.Current.NeverSleep = true;
        var launcher = new SceneObject(LauncherName);
        launcher.AddComponent<Game>();
        Update = launcher.AddComponent<GameUpdate>();
        launcher.AddComponent<SaveWatch>();
        Data = new GameData();
        Config = new GameConfig();
        Asset = new GameAsset();
        App.DontDestroyOnLoad(launcher);
        IsLaunched = true;
    }

    // On a worker: the frame that loads a level does not wait for the disk.
    static readonly Action<Scene> SaveOnLoad = _ =>
    {
        Data.SaveAll();
        KeyValueStore.Shared.FlushInBackground();
    };

    protected override void Awake() => App.Current.Scenes.sceneLoaded += SaveOnLoad;

    protected override void OnDestroy() => App.Current.Scenes.sceneLoaded -= SaveOnLoad;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveAll();
    }

    protected override void OnApplicationQuit()
    {
        Data.Load<UserData>().isSpawnFreeItem = false;
        SaveAll();
    }

    /// <summary>Writes every record and flushes the store, so a pause or quit leaves the profile on disk.</summary>
    public static void SaveAll()
    {
        Data.SaveAll();
        KeyValueStore.Shared.Flush();
    }
}
