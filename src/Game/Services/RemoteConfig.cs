namespace Wheelhouse.Services;

/// <summary>
/// The tuning values the game can change without an update. Field names are the remote keys; every reader goes
/// through <see cref="instance"/> at the moment of use.
/// </summary>
public sealed class RemoteConfig : RemoteConfigSDK
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public RemoteConfig? current;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static RemoteConfig? current { get => PerApp.current; set => PerApp.current = value; }

    /// <summary>The settings of this process; a bare object with the built-in defaults until the start-up scene makes one.</summary>
    public static RemoteConfig instance
    {
        get
        {
            if (current == null || current.IsDestroyed)
            {
                var holder = new SceneObject("RemoteConfig");
                App.DontDestroyOnLoad(holder);
                current = holder.AddComponent<RemoteConfig>();
            }
            return current;
        }
    }

    public string LvDesign = "";
    public string Max_BannerAdUnitId = "";
    public string Max_InterstitialAdUnitId = "";
    public string Max_RewardedAdUnitId = "";
    public string Max_BannerAdUnitId_IOS = "";
    public string Max_InterstitialAdUnitId_IOS = "";
    public string Max_RewardedAdUnitId_IOS = "";
    /// <summary>Key of another mediation service; the game does not read it. No key ships in the code: it comes from the remote settings.</summary>
    public string Max_SDKKey = "";
    public string IRC_ADR = "";
    public string IRC_IOS = "";
    public float YSelected = 1f;
    public float ZSelected = 0f;
    public float TimeDelayNoThank = 5f;
    public int StartCoin = 500;
    public float Ad_WaitMaxTime = 10f;
    public float Ad_DelayBeforeFirstFS = 30f;
    public float Ad_DelayBetweenFS = 30f;
    public float Ad_DelayBetweenRVAndFS = 15f;
    public int Ad_MaxGamesBetweenFS = 3;
    public float atkPrice = 100f;
    public float winBonusCoin = 10f;
    public float loseBonusCoin = 3f;
    public int lvLimitAtkPrice = 20;
    public int LvShowRate = 2;
    public int ClampCoin = 0;
    public float CoinSpawnRatio = 1.25f;
    public int ClampDinoPrice = 0;
    public int UpdateBannerSize = 1;
    public int ShowInterStartLevel = 1;
    public int ShowInterEndStage = 1;
    public int ShowInterButton = 1;
    public int TestRewardShop = 1;
    public int TestRewardLuckiSpin = 1;
    public int LevelShowInterCountDown = 3;
    public int DailyRewardMode = 1;
    public int GamePlayHP = 1;
    public int TestTutorailGaragas = 5;
    public int TestTutorailCustomize = 4;
    public int TestFreeGift = 1;
    public int LevelFreeGiftShow = 5;
    public int TestNotification = 1;
    public int GoogleCMPMode = 1;
    public int CollapBannerMode = 1;
    public string IdCollapBannerADR = "";

    protected override void Awake()
    {
        if (current != null && current != this && !current.IsDestroyed)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        current = this;
    }

    protected override void Start()
    {
        if (current == this) InitRemoteConfig();
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>Finishes loading with the values in hand if nothing has finished it yet.</summary>
    public override void EndLoad(bool isNew)
    {
        if (!loaded) base.EndLoad(false);
    }

    public void HandingData() { }
}
