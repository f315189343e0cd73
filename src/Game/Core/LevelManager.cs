using System.Collections;
using System.Numerics;

namespace Wheelhouse.Core;

/// <summary>
/// Runs the level placed below it: begins stage after stage (vehicle, camera, shown and hidden objects, cab view),
/// offers the free gift or the daily reward at start, and keeps the in-play interstitial countdown.
/// </summary>
public sealed partial class LevelManager : Singleton<LevelManager>
{
    public const float InterPeriod = 30f;

    /// <summary>Name of the vehicle that may take driver input now; empty while it is frozen.</summary>
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public string StagecurrentVehicle = "";
        public string StagecurrentJoystick = "";
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static string StagecurrentVehicle { get => PerApp.StagecurrentVehicle; set => PerApp.StagecurrentVehicle = value; }
    /// <summary>The work-machine control live in this stage.</summary>
    public static string StagecurrentJoystick { get => PerApp.StagecurrentJoystick; set => PerApp.StagecurrentJoystick = value; }

    public Level? level;
    public NewCarController? vehiclesList;
    public NewCarController? currentVehicle;
    public float dirCamera;
    public Vector3 RotatecurCamera;
    public bool isUpCurVehicles;
    public bool isJoystick;
    public int stageCur;
    public string TitleCurStage = "";
    public Transform? titlePosition;
    public float timeShowInter = InterPeriod;
    public bool isInter;
    public bool isRevive;
    public CameraNew? cam;
    States _state = States.Start;

    public States State => _state;

    static UserData Profile => GameManager.Instance.userData;
    static int MapLevel => Profile.MapLevel;

    protected override void Start()
    {
        if (!IsInstance) return;
        cam ??= App.FindObjectOfType<CameraNew>();
        stageCur = 0;
        timeShowInter = InterPeriod;
        isInter = false;
        PrepareStages();
        ChangeVehi();
        if (cam != null && level?.PointStart != null)
            cam.transform.SetPositionAndRotation(level.PointStart.position, level.PointStart.rotation);
        OfferGiftOrDailyReward();
        StartRoutine(SmoothCameraLater());
        if (MapLevel > 0) ShowTitle();
        AdsManager.Instance.LoadCollapBanner();
    }

    void OfferGiftOrDailyReward()
    {
        var profile = Profile;
        var settings = RemoteConfig.instance;
        if (profile.GetValidTimeShowIncome() < 1440 || MapLevel <= 0)
        {
            bool giftDue = settings.TestFreeGift == 1 && MapLevel >= settings.LevelFreeGiftShow - 1 && !profile.isSpawnFreeItem;
            if (giftDue)
            {
                GameUI.Instance.Get<UIInGame>()?.Show();
                profile.isSpawnFreeItem = true;
                GameUI.Instance.Prepare<UIFreeGift>();
                StartRoutine(ShowFreeGiftLater());
            }
            else
            {
                SetupGame();
                if (MapLevel > 0 && !profile.isShowDailyReward && settings.DailyRewardMode == 1)
                    GameUI.Instance.Get<UIDailyReward>()?.Show();
            }
            return;
        }
        profile.isShowDailyReward = false;
        if (!profile.dailyBonus.isFirst)
        {
            profile.dailyBonus.currentIndex = 1;
            profile.dailyBonus.isFirst = true;
        }
        if (profile.dailyBonus.currentIndex > 7)
        {
            SetupGame();
            return;
        }
        if (settings.DailyRewardMode == 1) GameUI.Instance.Get<UIDailyReward>()?.Show();
        profile.lastTimePlayGame = DateText.Now();
    }

    IEnumerator ShowFreeGiftLater()
    {
        yield return Wait.Seconds(0.2f);
        GameUI.Instance.Get<UIFreeGift>()?.Show();
    }

    IEnumerator SmoothCameraLater()
    {
        yield return Wait.Seconds(2f);
        if (cam != null) cam.smothcam = 2f;
    }

    /// <summary>Shows the HUD once the player is past the first level.</summary>
    public void SetupGame()
    {
        if (MapLevel > 0) GameUI.Instance.Get<UIInGame>()?.Show();
    }

    /// <summary>Sets the camera's distance and angle.</summary>
    public void RotateCamera(float dir, Vector3 rotate)
    {
        if (cam == null) return;
        cam.topDownDistance = dir;
        cam.topDownAngle = rotate;
    }

    void ShowTitle()
    {
        var title = GameUI.Instance.Get<UITitleStart>();
        if (title == null) return;
        if (titlePosition != null) title.UpdatePositionTitle(titlePosition.position);
        else title.Show();
    }

    /// <summary>Freezes the stage vehicle for the revive prompt.</summary>
    public void StopVehi()
    {
        StagecurrentVehicle = "";
        currentVehicle?.StopVehi();
        isRevive = true;
    }

    /// <summary>Gives the stage vehicle back to the player after a revive.</summary>
    public void PlayVehi()
    {
        StagecurrentVehicle = currentVehicle != null ? currentVehicle.name : "";
        isRevive = false;
    }

    public void ResetRevive() => currentVehicle?.ResetHP();

    /// <summary>
    /// Starts the next in-play interstitial period (after an interstitial closed). A countdown still up (one an ad of a
    /// new stage played over) goes with it, so two ads never follow each other.
    /// </summary>
    public void ResetInter()
    {
        timeShowInter = InterPeriod;
        isInter = false;
        ScreenCalls.HideIfOpen<UICountDownInter>();
    }

    /// <summary>
    /// A screen takes the level over while the countdown banner is up: the banner goes, and comes back with a fresh
    /// count once the level is driven again, so the ad follows the visit instead of breaking into it.
    /// </summary>
    public void PostponeInter()
    {
        if (!isInter) return;
        isInter = false;
        ScreenCalls.HideIfOpen<UICountDownInter>();
    }

    /// <summary>
    /// The in-play countdown waits on the win, lose and revive screens and while a shop, a coin game or a question is
    /// over the level, so no ad breaks in on them.
    /// </summary>
    static bool InPlay => GameManager.Instance.State is GameStates.Start or GameStates.Run && !GameUI.Instance.PlayCovered;

    protected override void Update()
    {
        if (!IsInstance || isInter || !InPlay) return;
        var settings = RemoteConfig.instance;
        if (settings.ShowInterStartLevel != 1 || MapLevel < settings.LevelShowInterCountDown) return;
        timeShowInter -= Time.deltaTime;
        if (timeShowInter <= 5f && AdsManager.Instance.IsInterstitialAdReady())
        {
            GameUI.Instance.Get<UICountDownInter>()?.Show();
            isInter = true;
        }
    }
}
