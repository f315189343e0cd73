namespace Wheelhouse.Core;

/// <summary>
/// The manager of the game scene: launches the game, holds the profile, prepares a new player, places the level
/// content and runs the play states that open the win, lose and revive screens.
/// </summary>
[ExecutionOrder(-100)]
public sealed partial class GameManager : Singleton<GameManager>
{
    public const float WinScreenDelay = 1.2f, LoseScreenDelay = 0.2f, ReviveScreenDelay = 1f;

    public UserData userData = null!;
    /// <summary>The level manager's object; level content is placed under it.</summary>
    public SceneObject? levelManager;
    /// <summary>When not 0, the level number to load instead of the player's.</summary>
    public int LevelTest;
    public bool isShowButtonRewardGacha;
    public bool isRewardGacha;
    public EventSystem? evt;
    public SceneObject? sel;
    public Prefab? mapAsset;
    public SceneObject? mapObject;
    GameStates _state = GameStates.Start;
    string? mapPath;

    public GameStates State => _state;

    public int MapLevel
    {
        get => userData.MapLevel;
        set
        {
            userData.currentMap = 1;
            userData.MapLevel = value;
        }
    }

    /// <summary>Reads the cash; writing adds the value and refreshes the cash labels of the win screen and of a cab shop that is up.</summary>
    public int PlayerCash
    {
        get => userData.playerCash;
        set
        {
            userData.playerCash += value;
            GameUI.Instance.Get<UIWin>()?.UpdateCash(userData.playerCash);
            GameUI.Instance.Find<UICustomizeVehicles>()?.UpdateCash(userData.playerCash);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        Game.Launch();
        userData = Game.Data.Load<UserData>();
    }

    protected override void Start()
    {
        if (!IsInstance) return;
        AdsManager.Instance.ShowBanner();
        if (userData.MapLevel == 0) CreateDefaultUserData();
        TakeLaunchLevel();
        if (userData.MapLevel == 0) TutorialLevel();
        TopUpRewardPool();
        ReserveDrawLists();
        evt = EventSystem.current;
        isShowButtonRewardGacha = false;
        if (LevelTest != 0) SpawnMapLvTest(LevelTest);
        else SpawnMap();
    }

    protected override void Update()
    {
        FollowReverseHint();
        if (evt == null) return;
        var selected = evt.currentSelectedGameObject;
        if (selected != null && selected != sel) sel = selected;
        else if (sel != null && selected == null)
        {
            if (sel.IsDestroyed) sel = null;
            else evt.SetSelectedGameObject(sel);
        }
    }

    public void SpawnMap()
    {
        if (mapAsset != null && mapPath != null) Assets.Release(mapPath);
        Assets.UnloadUnused();
        mapPath = LevelContent.Resolve(userData.MapLevel + 1);
        mapAsset = Assets.Load<Prefab>(mapPath);
        if (mapObject != null) SceneObject.Destroy(mapObject);
        mapObject = PlaceLevel(mapAsset);
    }

    /// <summary>The run's first level comes from the command line when it names one.</summary>
    sealed class LaunchLevelTaken { public bool taken; }

    /// <summary>
    /// The level the command line asks for, once per run. A level ahead of the profile moves the profile there, so it
    /// plays as that level (its hints, HUD and cab set-up) and the levels after it follow; the new-player defaults are
    /// already in place. An earlier level is played once without taking the profile back, so no progress or money
    /// (which level 1 resets until it is won) is lost.
    /// </summary>
    void TakeLaunchLevel()
    {
        var once = ServiceRegistry.Current.Get<LaunchLevelTaken>();
        if (once.taken || LaunchOptions.Current.Level is not int asked) return;
        once.taken = true;
        int level = Math.Min(asked, UserData.MaxMapLevel + 1), reached = userData.MapLevel + 1;
        if (level > reached)
        {
            Log.Info($"--level {level}: the profile goes on from level {level} (it was at level {reached})");
            MapLevel = level - 1;
        }
        else if (level < reached)
        {
            Log.Info($"--level {level}: level {level} is played again; the profile stays at level {reached}");
            LevelTest = level;
        }
    }

    public void SpawnMapLvTest(int lv) => PlaceLevel(Assets.Load<Prefab>(LevelContent.PathOf(lv)));

    SceneObject? PlaceLevel(Prefab? level)
    {
        if (level == null) return null;
        if (levelManager == null) Log.Warn("no level manager in the scene; the level is placed at the scene root");
        var placed = level.Instantiate(levelManager?.transform);
        placed.transform.localScale = System.Numerics.Vector3.One;
        placed.transform.localPosition = System.Numerics.Vector3.Zero;
        return placed;
    }

    /// <summary>Reloads the active scene.</summary>
    public void Reset() => App.Current.Scenes.Reload();

    LevelManager? Levels => levelManager?.GetComponent<LevelManager>();

    public void ChangeStateStart()
    {
        ChangeState(GameStates.Start);
        Levels?.PlayVehi();
    }

    public void ChangeStateEnd()
    {
        if (_state != GameStates.Revive) ChangeState(GameStates.End);
    }

    public void ChangeStateLose()
    {
        ChangeState(GameStates.Lose);
        Levels?.OffSteeringWheel();
    }

    public void ChangeStateRevive()
    {
        ChangeState(GameStates.Revive);
        Levels?.OffSteeringWheel();
        Levels?.StopVehi();
    }

    void ChangeState(GameStates newState)
    {
        if (newState == _state) return;
        _state = newState;
        switch (newState)
        {
            case GameStates.End:
                GameUI.Instance.Get<UIVfx>()?.Show();
                Tween.Delay(WinScreenDelay, showWin).SetTarget(this);
                break;
            case GameStates.Lose:
                Tween.Delay(LoseScreenDelay, showLose).SetTarget(this);
                break;
            case GameStates.Revive:
                Tween.Delay(ReviveScreenDelay, showRevive).SetTarget(this);
                break;
        }
    }

    // The end-of-level screens open after pooled delays with these callbacks, so a level's end allocates nothing.
    readonly Action showWin = static () => GameUI.Instance.Get<UIWin>()?.Show();
    readonly Action showLose = static () => GameUI.Instance.Get<UILose>()?.Show();
    readonly Action showRevive = static () => GameUI.Instance.Get<UIRevive>()?.Show();
}
