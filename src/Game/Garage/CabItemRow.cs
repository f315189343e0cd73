using Wheelhouse.Garage.Signals;

namespace Wheelhouse.Garage;

/// <summary>
/// One cab shop row: the item's icon, its price or ad marker, a lock until owned and a tick while fitted. A tap
/// previews the item and offers its action; "StatusItem" tells the rows of a family which one was just fitted.
/// </summary>
#pragma warning disable CS8981 // the row keeps the name the content knows it by
public sealed class item : Behaviour
#pragma warning restore CS8981
{
    public Image? m_Image;
    public ItemType m_itemType;
    public Label? m_cost;
    public int m_index;
    public int m_indexPage;
    public int m_activeStt;
    public int m_costValue;
    public SceneObject? selectButton;
    public SceneObject? lockButton;
    public SceneObject? euipButton;
    public SceneObject? noramalItem;
    public SceneObject? rewardItem;
    public bool isBuy;
    public bool isEquip;
    public bool isReward;

    readonly CallBackObserver onStatus;

    public item() => onStatus = data => { if (data is ItemActive a) ItemAction(a); };

    static UserData Profile => Game.Data.Load<UserData>();

    CabFamily Family => CabItems.Of(m_indexPage);

    /// <param name="index">The catalog position; the row's item number is one more.</param>
    public void SetUp(ItemType itemType, Sprite? sprite, int cost, int index, int indexPage)
    {
        m_itemType = itemType;
        if (m_Image != null) m_Image.sprite = sprite;
        m_cost?.SetNumber(cost);
        m_index = index + 1;
        m_indexPage = indexPage;
        m_costValue = cost;
        ShowKindMarker();
    }

    /// <summary>Until the item is owned: the ad marker for a Reward item, else the price tag (a Limited item is sold for cash too).</summary>
    void ShowKindMarker()
    {
        if (isBuy) return;
        rewardItem?.SetActive(m_itemType == ItemType.Reward);
        noramalItem?.SetActive(m_itemType != ItemType.Reward);
    }

    protected override void OnEnable()
    {
        ShowKindMarker();
        if (m_index == 1) RefreshIfPreviewed();
        Observer.Instance.AddObserver(CabTopics.StatusItem, onStatus);
    }

    protected override void OnDisable() => Observer.Existing?.RemoveObserver(CabTopics.StatusItem, onStatus);

    protected override void Start()
    {
        var profile = Profile;
        isBuy = Family.Owned(profile).Contains(m_index);
        isEquip = Family.Equipped(profile) == m_index;
        if (isBuy)
        {
            rewardItem?.SetActive(false);
            lockButton?.SetActive(false);
            noramalItem?.SetActive(false);
        }
        if (isEquip) euipButton?.SetActive(true);
        RefreshIfPreviewed();
    }

    protected override void Update() => selectButton?.SetActive(EventSystem.current.currentSelectedGameObject == sceneObject);

    /// <summary>
    /// A row offers its action on its own only while its item is the one under preview (item 1 when nothing is
    /// fitted, else the fitted one); otherwise the shown price would not be that of the item Buy takes.
    /// </summary>
    public void RefreshIfPreviewed()
    {
        var screen = Screen;
        if (screen == null || screen.currentScrollList != m_indexPage || screen.currenitemIndex != m_index) return;
        EventSystem.current.SetSelectedGameObject(sceneObject);
        UpdateStatusBtn();
    }

    static UICustomizeVehicles? Screen => GameUI.Instance.Find<UICustomizeVehicles>();

    public void OnClick()
    {
        var screen = Screen;
        if (screen == null) return;
        EventSystem.current.SetSelectedGameObject(sceneObject);
        screen.SpawnObject(m_indexPage, m_index);
        UpdateStatusBtn();
    }

    /// <summary>Offers the one action this row's item calls for.</summary>
    public void UpdateStatusBtn()
    {
        var profile = Profile;
        if (Family.Equipped(profile) == m_index) isEquip = true;
        int state;
        if (m_itemType == ItemType.Reward && !isReward && !isBuy) state = UICustomizeVehicles.RewardState;
        else if (!isBuy && !isEquip) state = profile.playerCash < m_costValue ? UICustomizeVehicles.NoCashState : UICustomizeVehicles.BuyState;
        else if (isEquip) state = UICustomizeVehicles.UnequipState;
        // Owned, whether bought or paid for with an ad: it is only fitted, never sold again.
        else state = UICustomizeVehicles.EquipState;
        m_activeStt = state;
        Screen?.ActiveButton(state, m_costValue);
    }

    /// <summary>An item of a family was bought, paid for by an ad or fitted: this row if it is the one, else no longer fitted.</summary>
    public void ItemAction(ItemActive data)
    {
        if (data.indexPage != m_indexPage) return;
        if (data.indexItem == m_index)
        {
            lockButton?.SetActive(false);
            noramalItem?.SetActive(false);
            rewardItem?.SetActive(false);
            if (data.isReward) isReward = true;
            else if (!data.isEquip)
            {
                isEquip = false;
                euipButton?.SetActive(false);
                isBuy = true;
                return;
            }
            else
            {
                euipButton?.SetActive(true);
                isEquip = true;
            }
            EventSystem.current.SetSelectedGameObject(sceneObject);
            isBuy = true;
        }
        else if (isBuy || isEquip || isReward)
        {
            isEquip = false;
            euipButton?.SetActive(false);
            UpdateStatusBtn();
        }
    }
}
