namespace Wheelhouse.UI.Screens;

/// <summary>
/// The HUD while driving: restart, settings, garage, cab customization, coin game and daily reward, and the coin
/// counter towards the next coin game. Made fresh each time it is shown.
/// </summary>
public sealed class UIInGame : UIElement
{
    public Animator? m_animator;
    public Button? btn_ResetGame;
    public Button? btn_SettingtGame;
    public Button? btn_Garage;
    public Button? btn_Customize;
    public Button? btn_spin;
    public Button? btn_dailyreward;
    public Label? m_coin;
    public Image? m_fill;
    /// <summary>Shown while the coins picked up have reached the coin game's price.</summary>
    public SceneObject? m_ready;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    static UserData Profile => Game.Data.Load<UserData>();

    protected override void OnBind()
    {
        btn_ResetGame?.onClick.AddListener(Reset);
        btn_SettingtGame?.onClick.AddListener(Setting);
        btn_Garage?.onClick.AddListener(Garage);
        btn_Customize?.onClick.AddListener(Customize);
        btn_spin?.onClick.AddListener(Spin);
        btn_dailyreward?.onClick.AddListener(Daily);
    }

    protected override void Start()
    {
        if (RemoteConfig.instance.DailyRewardMode == 1) btn_dailyreward?.sceneObject.SetActive(true);
        ShowCoinCounter();
        GameManager.Instance.TutorialLevel();
    }

    /// <summary>The coin count the counter last showed, so a coin picked up while driving moves it at once.</summary>
    int shownCoins = -1, shownGachaCoins = -1;

    /// <summary>Coins towards the next coin game; once the price is reached it counts the coin game's own coins.</summary>
    void ShowCoinCounter()
    {
        var profile = Profile;
        shownCoins = profile.playerCoin;
        shownGachaCoins = profile.playerCoinGacha;
        int price = CoinGamePrice.Of(profile);
        int counted = profile.playerCoin < price ? profile.playerCoin : profile.playerCoinGacha;
        Span<char> room = stackalloc char[CoinGamePrice.ProgressRoom];
        m_coin?.SetText(room[..CoinGamePrice.WriteProgress(counted, price, room)]);
        if (m_fill != null) m_fill.fillAmount = price > 0 ? Math.Min(1f, (float)counted / price) : 0f;
        // Once the price is reached the counter turns to the coin game's own coins; the badge says it can be played.
        m_ready?.SetActive(profile.playerCoin >= price);
    }

    /// <summary>The wheel was held from the keys or the pad when this HUD last looked.</summary>
    bool wheelHeld;

    protected override void Update()
    {
        var profile = Profile;
        if (profile.playerCoin != shownCoins || profile.playerCoinGacha != shownGachaCoins) ShowCoinCounter();
        // Taking the wheel from the keyboard or the pad counts as touching the screen, a key already held when the HUD
        // came back included; a tap on a screen over the level (the daily reward's claim) does not, so the hint behind
        // it is still there when it closes.
        bool tookWheel = DriverKeys.Hold && !wheelHeld;
        wheelHeld = DriverKeys.Hold;
        if (!Input.GetMouseButtonDown(0) && !tookWheel) return;
        if (GameUI.Instance.BehindPanel.activeSelf) return;
        m_animator?.SetBool("Exit", true);
        GameManager.Instance.TutorialLevelOff();
    }

    public void Reset() => RestartLevel();

    /// <summary>The level from its start: the HUD's restart button and the pause screen's.</summary>
    public static void RestartLevel()
    {
        Profile.isSpawnFreeItem = false;
        App.Current.Scenes.Reload();
        ScreenCalls.Sfx("be_do2", 1f);
        ScreenCalls.Sfx("StartCar", 0.3f);
        ScreenCalls.InterstitialFirst();
    }

    public void Setting()
    {
        GameUI.Instance.Get<UISetting>()?.Show();
        ScreenCalls.Sfx("be_do2", 1f);
        Hide();
        ScreenCalls.InterstitialFirst();
        GameManager.Instance.OffTutorialLevel();
    }

    public void Garage() => OverDriving.Open<UIGarageCustomize>();

    public void Customize() => OverDriving.Open<UICustomizeVehicles>();

    /// <summary>The coin game the remote settings choose, opened from the level: it comes back here when it closes.</summary>
    public void Spin()
    {
        Profile.isSpinHome = true;
        switch (RemoteConfig.instance.TestRewardLuckiSpin)
        {
            case 1:
                OverDriving.Open<UIGacha>();
                GameManager.Instance.isShowButtonRewardGacha = true;
                break;
            case 0:
                OverDriving.Open<UILuckySpin>();
                break;
        }
    }

    public void Daily() => OverDriving.Open<UIDailyReward>();
}
