namespace Wheelhouse.UI.Screens;

/// <summary>
/// The level-complete screen: pays 70 on continue, or 350 after a rewarded ad on claim, while a needle swings
/// over a bonus scale; the payout's coin flight then starts the next level or hands over to the coin game.
/// </summary>
public sealed partial class UIWin : CashScreen
{
    public const int ContinuePayout = 70, ClaimPayout = 350;
    public const float PanelDelay = 3f, NextButtonDelay = 2.5f;

    public Button? btn_nextgame;
    public Button? btn_resetgame;
    public Button? btn_clam2;
    public Label? labelCash;
    public Label? text1Stage;
    public int Cash1Stage;
    public SceneObject? luckiSpin;
    public Animator? m_animator;
    public RectTransform? needleRect;
    public float startPositionX = -235f;
    public float endPositionX = 235f;
    public float duration = 5f;
    public float currentValue;
    /// <summary>The base payout the bonus text was last written for; the text changes only with the multiplier.</summary>
    int shownBonus = -1;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    public override void UpdateCash(int cash)
    {
        if (labelCash != null) GameHelper.ShowPrettyCurrency(labelCash, cash);
    }

    readonly Action readNeedle, revealPanel, revealNext, addCash;

    public UIWin()
    {
        readNeedle = GetValue;
        revealPanel = RevealPanel;
        revealNext = () => btn_nextgame?.sceneObject.SetActive(true);
        addCash = AddCash;
    }

    protected override void OnBind()
    {
        base.OnBind();
        btn_nextgame?.onClick.AddListener(NextGame);
        btn_resetgame?.onClick.AddListener(Reset);
        btn_clam2?.onClick.AddListener(Clam2);
    }

    protected override void Start()
    {
        AdsManager.Instance.RequestInterstitialAd(AdsManager.Nothing, AdsManager.Nothing, 1, LevelDifficulty.Normal, "");
        Cash1Stage = ContinuePayout;
        ScreenCalls.HideIfOpen<UIInGame>();
        LevelManager.Instance.OffSteeringWheel();
        AudioManager.instance?.PlaySfx("sound_star", 0.8f);
        StartNeedle();
        Tween.Delay(PanelDelay, revealPanel).SetTarget(this);
    }

    void StartNeedle()
    {
        if (needleRect == null) return;
        Tween.Sequence()
            .Append(needleRect.DOAnchorPosX(endPositionX, duration))
            .Append(needleRect.DOAnchorPosX(startPositionX, duration))
            .SetLoops(-1)
            .OnUpdate(readNeedle)
            .SetTarget(this);
    }

    /// <summary>After the intro the bonus panel stands at full size, and the continue button follows a moment later.</summary>
    void RevealPanel()
    {
        if (luckiSpin != null) luckiSpin.transform.localScale = System.Numerics.Vector3.One;
        if (m_animator != null) m_animator.enabled = false;
        Tween.Delay(NextButtonDelay, revealNext).SetTarget(this);
    }

    /// <summary>Reads the multiplier under the needle and shows the bonus it would give.</summary>
    public void GetValue()
    {
        if (needleRect == null) return;
        float value = NeedleScale.MultiplierAt(needleRect.anchoredPosition.X);
        if (value == currentValue && shownBonus == Cash1Stage) return;
        currentValue = value;
        shownBonus = Cash1Stage;
        text1Stage?.SetNumber((int)currentValue * Cash1Stage);
    }

    /// <summary>Replay: the same level again, unpaid.</summary>
    public void Reset()
    {
        AudioManager.instance?.PlaySfx("be_do2", 1f);
        AudioManager.instance?.PlaySfx("StartCar", 0.3f);
        App.Current.Scenes.Reload();
    }
}
