namespace Wheelhouse.Economy;

/// <summary>
/// The prize wheel that stands in for the capsule machine: one spin costs the current coin price in capsule coins
/// and pays the money of the piece it lands on with the coin flight; a rewarded ad gives 10 coins, up to 25.
/// </summary>
public sealed class UILuckySpin : CashScreen
{
    public const int CoinCap = 25, CoinsPerAd = 10;
    public const float CoinFlightClosingDelay = 2f;

    public Label? textIn;
    public Button? uiSpinButton;
    public Button? uiFreeSpinButton;
    public Button? btn_back;
    public SpinWheel? spinWheel;
    public Image? fillAmount;
    public Sprite? xamSprite;
    public Sprite? gocSprite;
    public int valueSpin;

    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => true;

    protected override float ClosingDelay => CoinFlightClosingDelay;

    static UserData Profile => Game.Data.Load<UserData>();
    static int Threshold => CoinGamePrice.Of(Profile);

    readonly Action<WheelPiece> spinEnded;
    readonly Action coinsByAdWatched;

    public UILuckySpin()
    {
        spinEnded = OnSpinEnd;
        coinsByAdWatched = CoinsByAdWatched;
    }

    protected override void OnBind()
    {
        base.OnBind();
        btn_back?.onClick.AddListener(Hide);
        // One binding for the copy: an ad that makes a spin affordable enables the button instead of binding it a
        // second time, so one press can never charge and pay twice.
        uiSpinButton?.onClick.AddListener(Spin);
        uiFreeSpinButton?.onClick.AddListener(CoinsByAd);
    }

    protected override void Start()
    {
        var profile = Profile;
        profile.playerCoin = Math.Min(profile.playerCoin, CoinCap);
        WriteProgress();
        if (profile.playerCoin < Threshold) ShowSpinAffordable(false);
    }

    /// <summary>A spin: pays the price when the wheel stops, then the piece's money with the coin flight.</summary>
    public void Spin()
    {
        if (spinWheel == null || spinWheel.IsSpinning || Profile.playerCoin < Threshold) return;
        if (uiSpinButton != null) uiSpinButton.interactable = false;
        HoldWhileSpinning(true);
        spinWheel.SetSpinEnd(spinEnded);
        spinWheel.Spin();
        ScreenCalls.Sfx("ClickBtn");
    }

    void OnSpinEnd(WheelPiece piece)
    {
        valueSpin = piece.Amount;
        if (uiSpinButton != null) uiSpinButton.interactable = true;
        HoldWhileSpinning(false);
        UpdateCoin(-Threshold);
        NextGame();
        if (Profile.playerCoin < Threshold) ShowSpinAffordable(false);
    }

    /// <summary>While the wheel turns, neither leaving nor an ad can cut the spin short and lose its prize.</summary>
    void HoldWhileSpinning(bool spinning)
    {
        if (btn_back != null) btn_back.interactable = !spinning;
        if (uiFreeSpinButton != null) uiFreeSpinButton.interactable = !spinning;
    }

    /// <summary>Pays the last spin's money.</summary>
    public void NextGame() => PayWithCoinFlight(valueSpin);

    void CoinsByAd() => AdsManager.Instance.ShowRewardedAd(coinsByAdWatched, AdsManager.Nothing, -1, LevelDifficulty.Normal, "", false);

    void CoinsByAdWatched()
    {
        AddCoinAds(CoinsPerAd);
        if (Profile.playerCoin >= Threshold && spinWheel is not { IsSpinning: true }) ShowSpinAffordable(true);
    }

    void ShowSpinAffordable(bool affordable)
    {
        if (uiSpinButton == null) return;
        uiSpinButton.interactable = affordable;
        if (uiSpinButton.targetGraphic is Image face && (affordable ? gocSprite : xamSprite) is { } sprite) face.sprite = sprite;
    }

    public void AddCoinAds(int coinAds)
    {
        var profile = Profile;
        profile.playerCoin = Math.Min(profile.playerCoin + coinAds, CoinCap);
        WriteProgress();
    }

    public void UpdateCoin(int coin)
    {
        Profile.playerCoin += coin;
        CoinCheckIndex();
        WriteProgress();
    }

    public static void CoinCheckIndex()
    {
        var profile = Game.Data.Load<UserData>();
        profile.indexCoin = Math.Min(profile.indexCoin + 1, CoinGamePrice.LastIndex);
    }

    void WriteProgress()
    {
        if (textIn == null) return;
        var profile = Profile;
        const string label = "Progress: ";
        Span<char> room = stackalloc char[label.Length + CoinGamePrice.ProgressRoom];
        label.CopyTo(room);
        textIn.SetText(room[..(label.Length + CoinGamePrice.WriteProgress(profile.playerCoin, Threshold, room[label.Length..]))]);
    }

    public void ResetNext() => App.Current.Scenes.Reload();

    /// <summary>
    /// After a win a paid spin goes straight on to the next level. A visit from the HUD goes back to the level being
    /// driven, as leaving does: reloading the scene there would start that level again from its beginning.
    /// </summary>
    protected override void OnCoinFlightDone()
    {
        if (Profile.isSpinHome) Hide();
        else ResetNext();
    }

    /// <summary>
    /// Leaving: after a win the next level starts; from the HUD the level goes on. The flag is cleared on both
    /// ways, so a stale HUD visit can never strand the next win's wheel.
    /// </summary>
    public override void Hide()
    {
        var profile = Profile;
        if (!profile.isSpinHome) ResetNext();
        else
        {
            profile.isSpinHome = false;
            OverDriving.Back();
        }
        base.Hide();
        GameManager.Instance.TutorialLevel();
    }
}
