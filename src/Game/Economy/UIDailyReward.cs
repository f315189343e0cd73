namespace Wheelhouse.Economy;

/// <summary>
/// The seven-day calendar of money gifts: a preview of the day to be paid, a row of day tiles and the claim
/// buttons. A claim pays the day with the coin flight, moves the calendar on, and the screen closes to driving.
/// </summary>
public class UIDailyReward : CashScreen
{
    public const float CoinFlightClosingDelay = 1.5f;
    /// <summary>The last day index the preview shows; later days are paid as that one again.</summary>
    public const int LastDayIndex = 6;

    public SceneObject? BG;
    public SceneObject? Popupreward;
    public Button? btn_clam;
    public Button? btn_clam2;
    public Button? btn_normal;
    public List<DataDailyBonus> imagesDataBonus = new();
    public List<Sprite> sprites = new();
    public Button? btn_notks;
    public Image? icon;
    public Label? textLabel;
    public Prefab? m_itemCollection;
    public Prefab? m_itemCollectionSpecial;
    public Transform? m_parentContainBtn;
    public int num = 12;
    public int startIndex;

    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => true;

    protected override float ClosingDelay => CoinFlightClosingDelay;

    static UserData Profile => Game.Data.Load<UserData>();
    static DailyBonus Calendar => Profile.dailyBonus;

    public override void Hide()
    {
        base.Hide();
        GameManager.Instance.TutorialLevel();
    }

    readonly Action claimedByAd, adFailed;

    public UIDailyReward()
    {
        claimedByAd = ClaimedByAd;
        adFailed = () =>
        {
            if (btn_clam2 != null) btn_clam2.interactable = true;
        };
    }

    protected override void OnBind()
    {
        base.OnBind();
        btn_clam?.onClick.AddListener(Clam);
        btn_clam2?.onClick.AddListener(Clam2);
        btn_normal?.onClick.AddListener(ClamFirst);
        // The close button is the way out when no claim is left to press, so the player is never held here.
        btn_notks?.onClick.AddListener(Leave);
        if (m_parentContainBtn != null)
        {
            m_itemCollection?.Prepare(m_parentContainBtn, Math.Max(0, imagesDataBonus.Count - 1));
            m_itemCollectionSpecial?.Prepare(m_parentContainBtn);
        }
    }

    protected override void Start()
    {
        var profile = Profile;
        var calendar = profile.dailyBonus;
        if (!calendar.isFirst)
        {
            calendar.currentIndex = 0;
            calendar.isFirst = true;
        }
        else if (profile.isShowDailyReward) btn_clam?.sceneObject.SetActive(false);
        btn_normal?.sceneObject.SetActive(!profile.isFirstClaim);
        btn_clam2?.sceneObject.SetActive(profile.isFirstClaim);
        if (btn_clam2 != null) btn_clam2.interactable = true;
        ShowPreview();
        CreateButton();
    }

    void ShowPreview()
    {
        var calendar = Calendar;
        if (calendar.currentIndex > LastDayIndex)
        {
            calendar.currentIndex = LastDayIndex;
            btn_clam?.sceneObject.SetActive(false);
        }
        if (Day(calendar.currentIndex) is not { } day) return;
        if (icon != null) icon.sprite = Picture(day);
        if (textLabel == null) return;
        if (day.num != 0) textLabel.SetNumber(day.num);
        else textLabel.text = day.numitem;
    }

    /// <summary>
    /// Lays out a tile per calendar day from <see cref="startIndex"/>, at most <see cref="num"/> of them; the
    /// calendar's last day gets the special tile.
    /// </summary>
    public virtual void CreateButton()
    {
        if (m_parentContainBtn == null) return;
        int end = Math.Min(startIndex + num, imagesDataBonus.Count);
        for (int i = Math.Max(0, startIndex); i < end; i++)
        {
            var template = i < imagesDataBonus.Count - 1 ? m_itemCollection : m_itemCollectionSpecial ?? m_itemCollection;
            var tile = template?.Instantiate(m_parentContainBtn).GetComponent<ItemDailyBonus>();
            var day = imagesDataBonus[i];
            tile?.SetUp(i, Picture(day), day.num, day.numitem);
        }
    }

    public void Clam()
    {
        if (btn_clam != null) btn_clam.interactable = false;
        CloseClaims();
        Profile.isShowDailyReward = true;
        PayToday();
        MarkPaid();
    }

    public void ClamFirst()
    {
        if (btn_normal != null) btn_normal.interactable = false;
        CloseClaims();
        PayToday();
        MarkPaid();
        Profile.isFirstClaim = true;
    }

    /// <summary>Claim after a rewarded ad; an ad that fails gives the button back.</summary>
    public void Clam2()
    {
        if (btn_clam2 != null) btn_clam2.interactable = false;
        AdsManager.Instance.ShowRewardedAd(claimedByAd, adFailed, -1, LevelDifficulty.Normal, "", false);
    }

    void ClaimedByAd()
    {
        CloseClaims();
        PayToday();
        if (btn_clam2 != null) btn_clam2.interactable = false;
        MarkPaid();
    }

    /// <summary>
    /// One visit pays one day: once a claim pays, the other claim buttons and the close button stand down while the
    /// coins fly; the screen closes itself after them.
    /// </summary>
    void CloseClaims()
    {
        StandDown(btn_clam);
        StandDown(btn_clam2);
        StandDown(btn_normal);
        StandDown(btn_notks);
    }

    static void StandDown(Button? button)
    {
        if (button != null) button.interactable = false;
    }

    /// <summary>Leaves without a claim: back to driving with the HUD.</summary>
    public void Leave()
    {
        OverDriving.Return(this);
        Hide();
    }

    /// <summary>Moves the calendar on and lets the tiles show it at once: a tick on the day just paid, the glow on the next.</summary>
    void MarkPaid()
    {
        Calendar.currentIndex += 1;
        Observer.Instance.Notify(ItemDailyBonus.Ob_ItemDailyBonus);
    }

    void PayToday() => PayWithCoinFlight(Day(Calendar.currentIndex)?.num ?? 0);

    DataDailyBonus? Day(int index) => index >= 0 && index < imagesDataBonus.Count ? imagesDataBonus[index] : null;

    Sprite? Picture(DataDailyBonus day)
    {
        int at = (int)day.enumType;
        return at >= 0 && at < sprites.Count ? sprites[at] : null;
    }

    protected override void OnCoinFlightDone()
    {
        UpdateCash(Profile.playerCash);
        OverDriving.Return(this);
        Hide();
    }
}
