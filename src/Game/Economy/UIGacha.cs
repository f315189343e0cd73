namespace Wheelhouse.Economy;

/// <summary>
/// The capsule machine: the capsule coins fly into it one by one, the handle turns, three capsules roll out, the
/// player opens one and claims its reward for the coin price; a rewarded ad opens the other two as well.
/// </summary>
public sealed partial class UIGacha : UIElement
{
    public Prefab? m_coinPiece;
    public Prefab? m_giftPiece;
    public Image? ImgLigt;
    public Image? ImgLigt1;
    public Transform? rotateCapsule;
    public Animator? m_animation;
    public RectTransform? ChangePoint;
    public SceneObject? PointCoin;
    public List<Transform> waypoints = new();
    public List<Transform> waypoints2 = new();
    public List<Transform> waypoints3 = new();
    public List<Transform> waypoints4 = new();
    public float value;
    public float spawnInterval = 0.2f;
    public int maxCoinsToSpawn = 10;
    public int coinsSpawned;
    public float timer;
    public float timerCoin;
    public int maxGiftToSpawn = 3;
    public int GiftsSpawned;
    public bool isPushingGift1;
    public bool isPushingGift2;
    public bool isPushingGift3;
    public bool isGift;
    public bool isCoinDone;
    public bool isNotEnoughCoins;
    public int CountRotateCapsuleDone;
    public Label? coinReward;
    public Label? coinCapsule;
    public int valueToIncrease;
    public float repeatInterval;
    public float nextIncreaseTime;
    public Transform?[] pointSpawn = new Transform?[3];
    public RectTransform?[] pointSpawnModelGift = new RectTransform?[3];
    public readonly List<SceneObject> giftObjects = new();
    public Button?[] ButtonGift = new Button?[3];
    public Label?[] nameGift = new Label?[3];
    public Button? ButtonClaim;
    public Button? ButtonReward2Gift;
    public Button? ButtonRewardCoin;
    public bool isOpenGift1;
    public bool isOpenGift2;
    public bool isOpenGift3;
    public SceneObject? m_preafabsCoin;
    public SceneObject? imgChooseOne;
    public Button? btn_nextgame;
    public Animator? m_chooseTitle;
    public bool isPushCoinStart;
    public int CoinCurrents;
    Routine? nextGameLater;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    static UserData Profile => Game.Data.Load<UserData>();
    static int Threshold => CoinGamePrice.Of(Profile);

    bool AnyOpened => isOpenGift1 || isOpenGift2 || isOpenGift3;

    /// <summary>The win entry: shows the machine and puts in the coins picked up since the last visit.</summary>
    public void CheckCoin()
    {
        Show();
        var profile = Profile;
        WriteCoinCapsule(profile.playerCoinGacha);
        maxCoinsToSpawn = profile.playerCoin - profile.playerCoinGacha;
        if (maxCoinsToSpawn <= 0)
        {
            isPushCoinStart = isCoinDone = true;
            OnCoinComplete();
            m_preafabsCoin?.SetActive(false);
            return;
        }
        WriteCoinReward(maxCoinsToSpawn);
        Tween.Delay(1f, startCoins).SetTarget(this);
    }

    void StartCoins()
    {
        if (maxCoinsToSpawn + Profile.playerCoinGacha < Threshold) return;
        isPushCoinStart = true;
        ButtonRewardCoin?.sceneObject.SetActive(false);
    }

    readonly Action startCoins, turnHandle;

    public UIGacha()
    {
        startCoins = StartCoins;
        turnHandle = TurnHandle;
    }

    /// <summary>The three capsules are made with the copy, one under each of their spawn points.</summary>
    protected override void OnBind()
    {
        if (m_giftPiece == null) return;
        foreach (var point in pointSpawn)
            if (point != null) m_giftPiece.Prepare(point);
    }

    protected override void Start()
    {
        m_chooseTitle?.sceneObject.SetActive(false);
        Wiggle(ButtonRewardCoin);
        Wiggle(ButtonReward2Gift);
        valueToIncrease = 0;
        coinsSpawned = 0;
        repeatInterval = 0.1f;
        nextIncreaseTime = 1.2f;
        var profile = Profile;
        CoinCurrents = profile.playerCoinGacha;
        if (profile.isSpinHome) HomeCheck();
        if (GameManager.Instance.isShowButtonRewardGacha) m_preafabsCoin?.SetActive(false);
        GameManager.Instance.ChooseList(3);
    }

    /// <summary>
    /// Opened from the HUD: below the price the coins-by-ad button is offered; otherwise the coins not yet in the
    /// machine go in. Only the player's own coins go in, so a visit never makes coins out of nothing.
    /// </summary>
    void HomeCheck()
    {
        var profile = Profile;
        if (profile.playerCoin < Threshold)
        {
            WriteCoinCapsule(profile.playerCoin);
            ButtonRewardCoin?.sceneObject.SetActive(true);
            return;
        }
        WriteCoinCapsule(profile.playerCoinGacha);
        maxCoinsToSpawn = Math.Max(0, profile.playerCoin - profile.playerCoinGacha);
        isPushCoinStart = isCoinDone = true;
        OnCoinComplete();
    }

    /// <summary>The button's face rocks ±5° and back, again and again; the button itself stays put under the finger.</summary>
    void Wiggle(Button? button)
    {
        if (button == null) return;
        var face = button.transform.Find("Face") ?? button.transform;
        Tween.Sequence()
            .Append(face.DOLocalRotate(new System.Numerics.Vector3(0f, 0f, 5f), 0.2f))
            .Append(face.DOLocalRotate(new System.Numerics.Vector3(0f, 0f, -5f), 0.2f))
            .Append(face.DOLocalRotate(System.Numerics.Vector3.Zero, 0.2f))
            .SetDelay(0.5f)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this);
    }

    /// <summary>Leaves the two-more button's place: after a win on to the next level, from the HUD back to driving.</summary>
    public void ButtonNotks() => Hide();

    public override void Hide()
    {
        base.Hide();
        var manager = GameManager.Instance;
        manager.isRewardGacha = true;
        manager.isShowButtonRewardGacha = false;
        var profile = Profile;
        if (AnyOpened) profile.playerCoin = profile.playerCoinGacha;
        if (!profile.isSpinHome) App.Current.Scenes.Reload();
        else
        {
            profile.isSpinHome = false;
            OverDriving.Back();
        }
        profile.isSpinHome = false;
        manager.TutorialLevel();
    }

    void WriteCoinCapsule(int coins)
    {
        if (coinCapsule == null) return;
        Span<char> room = stackalloc char[CoinGamePrice.ProgressRoom];
        coinCapsule.SetText(room[..CoinGamePrice.WriteProgress(coins, Threshold, room)]);
    }

    void WriteCoinReward(int coins)
    {
        coinReward?.SetNumber(coins);
    }
}
