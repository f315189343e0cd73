using System.Numerics;

namespace Wheelhouse.Economy;

/// <summary>
/// The free gift at a level start: six reward tiles, a part for the stage vehicle's garage vehicle and one of each
/// cab family, each taken by watching a rewarded ad. Leaving starts the level afresh.
/// </summary>
public sealed class UIFreeGift : UIElement
{
    public const float LeaveDelay = 2.5f;
    /// <summary>The most tiles a visit lays out: a part for the stage vehicle and one of each cab family.</summary>
    public const int MostTiles = 6;

    public Transform? pointSpawn;
    public Button? notks;
    public Prefab? m_itemFreeGift;
    public Transform? slashScreen;
    public SceneObject? EndPoint;

    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
    public override bool CoversPlay => true;

    public override void Show()
    {
        base.Show();
        slashScreen?.DOScale(Vector3.One, 0.5f).SetEase(Ease.Linear);
    }

    readonly Action reset, showLeave;

    public UIFreeGift()
    {
        reset = Reset;
        showLeave = () => notks?.sceneObject.SetActive(true);
    }

    protected override void OnBind()
    {
        if (pointSpawn != null) m_itemFreeGift?.Prepare(pointSpawn, MostTiles);
    }

    protected override void Start()
    {
        var manager = GameManager.Instance;
        string vehicle = LevelManager.Instance.currentVehicle?.name ?? "";
        manager.RandomItemNew(vehicle, manager.userData.myListRandomItem.Count < 4 ? 3 : 6);
        for (int k = 0; k < manager.ItemFreeGift.Count; k++)
        {
            if (m_itemFreeGift == null || pointSpawn == null) break;
            string title = k < manager.pickedItemFreeGift.Count ? RewardModels.Find(manager.pickedItemFreeGift[k].StringName)?.Title ?? "" : "";
            m_itemFreeGift.Instantiate(pointSpawn).GetComponent<itemFreeGift>()?.SetUp(k, manager.ItemFreeGift[k], title);
        }
        Tween.Delay(LeaveDelay, showLeave).SetTarget(this);
    }

    /// <summary>The leave button: the panel shrinks away and the level starts afresh.</summary>
    public void Off()
    {
        if (slashScreen == null)
        {
            Reset();
            return;
        }
        slashScreen.DOScale(0f, 0.3f).SetEase(Ease.Linear).OnComplete(reset);
    }

    public void Reset()
    {
        Hide();
        App.Current.Scenes.Reload();
    }
}

/// <summary>One free-gift tile: the reward's icon and name behind an ad badge; once taken it turns to its complete look.</summary>
public sealed class itemFreeGift : Behaviour
{
    public int indexID;
    public Image? m_Image;
    /// <summary>What the reward is ("Steering Wheel", "Van Paint"), since an icon alone does not say.</summary>
    public Label? m_title;
    public Image? m_bg;
    public Button? m_btn;
    public Sprite? complete;
    public SceneObject? ads;

    readonly Action taken;

    public itemFreeGift() => taken = Take;

    public void SetUp(int index, Sprite? sprite, string title)
    {
        indexID = index;
        if (m_Image != null) m_Image.sprite = sprite;
        if (m_title != null) m_title.text = title;
    }

    /// <summary>Takes the tile's reward once a rewarded ad was watched to the end.</summary>
    public void BuyReward() => AdsManager.Instance.ShowRewardedAd(taken, AdsManager.Nothing, -1, LevelDifficulty.Normal, "", false);

    void Take()
    {
        if (m_btn is { interactable: false }) return;
        ScreenCalls.Sfx("upgrade");
        GameManager.Instance.RewardFreeItem(indexID);
        if (m_bg != null) m_bg.sprite = complete;
        ads?.SetActive(false);
        if (m_btn != null) m_btn.interactable = false;
    }
}
