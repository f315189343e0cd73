using Wheelhouse.Garage.Signals;

namespace Wheelhouse.Garage;

/// <summary>
/// One garage item row: its icon, price or ad marker, lock and equipped marks. A tap announces it to the stand on
/// "StatusItemGarage"; the stand's "ItemStatusButtonGarage" marks the row that was just fitted.
/// </summary>
public sealed class itemVehicles : Behaviour
{
    public Image? m_Image;
    public ItemType m_itemType;
    public Label? m_cost;
    public int m_index;
    public int m_indexPage;
    public int m_activeStt;
    /// <summary>The price this row offers.</summary>
    public int m_costValue;
    public SceneObject? selectButton;
    public SceneObject? lockButton;
    public SceneObject? euipButton;
    public SceneObject? normalItem;
    public SceneObject? rewardItem;
    /// <summary>The tag a Limited row wears instead of a price, so a free-looking tile does not surprise at the button.</summary>
    public SceneObject? limitedItem;
    public bool isBuy;
    public bool isEquip;
    public bool isReward;
    public SpawnItemCustomize.ItemVehicles m_itemVehicles;
    public SpawnItemCustomize.TypeVehicles m_typeVehicles;

    readonly CallBackObserver onButtonStatus;

    public itemVehicles() => onButtonStatus = data => { if (data is ItemActiveGarage g) ItemStatusButtonGarage(g); };

    /// <summary>
    /// Fills the row from catalog position <paramref name="index"/>. A Limited row shows no price but offers its
    /// own catalog price, so the stand never charges another item's price for it.
    /// </summary>
    public void SetUp(ItemType itemType, Sprite? sprite, int cost, int index, SpawnItemCustomize.ItemVehicles itemVehicles, SpawnItemCustomize.TypeVehicles typeVehicles)
    {
        m_itemType = itemType;
        switch (itemType)
        {
            case ItemType.Reward:
                if (!isBuy)
                {
                    rewardItem?.SetActive(true);
                    isReward = true;
                }
                break;
            case ItemType.Normal:
                if (!isBuy) normalItem?.SetActive(true);
                m_cost?.SetNumber(cost);
                m_costValue = cost;
                break;
            case ItemType.Limited:
                if (!isBuy) limitedItem?.SetActive(true);
                m_costValue = cost;
                break;
        }
        if (m_Image != null) m_Image.sprite = sprite;
        m_index = index + 1;
        m_itemVehicles = itemVehicles;
        m_typeVehicles = typeVehicles;
    }

    protected override void OnEnable()
    {
        Observer.Instance.AddObserver(GarageTopics.ItemStatusButtonGarage, onButtonStatus);
        if (m_index == 1) Announce();
    }

    protected override void OnDestroy() => Observer.Existing?.RemoveObserver(GarageTopics.ItemStatusButtonGarage, onButtonStatus);

    protected override void Start()
    {
        var record = GarageRecords.Of(Game.Data.Load<UserData>(), m_itemVehicles);
        if (record != null)
        {
            isBuy = record.Owned(m_typeVehicles).Contains(m_index);
            isEquip = record.Equipped(m_typeVehicles) == m_index;
        }
        if (isBuy) HideOffer();
        if (isEquip) euipButton?.SetActive(true);
        if (m_index == 1)
        {
            EventSystem.current.SetSelectedGameObject(sceneObject);
            Announce();
        }
    }

    protected override void Update() => selectButton?.SetActive(EventSystem.current.currentSelectedGameObject == sceneObject);

    /// <summary>Owned: the lock and whichever price, ad or LIMITED mark the row offered it with go.</summary>
    void HideOffer()
    {
        lockButton?.SetActive(false);
        normalItem?.SetActive(false);
        rewardItem?.SetActive(false);
        limitedItem?.SetActive(false);
    }

    /// <summary>The row's button: preview this item on the stand.</summary>
    public void OnClick()
    {
        EventSystem.current.SetSelectedGameObject(sceneObject);
        Announce();
    }

    /// <summary>The row's one message, filled anew for each telling: the stand reads it at once and keeps nothing of it.</summary>
    readonly ItemActiveGarage announcement = new();

    void Announce()
    {
        announcement.IDitemVehicles = (int)m_itemVehicles;
        announcement.IDtypeVehicles = (int)m_typeVehicles;
        announcement.costItem = m_costValue;
        announcement.indexItem = m_index;
        announcement.isEquip = isEquip;
        announcement.isBuy = isBuy;
        announcement.isReward = isReward;
        Observer.Instance.Notify(GarageTopics.StatusItemGarage, announcement);
    }

    /// <summary>The stand fitted an item of this row's family: this row if it is the one, else no longer fitted.</summary>
    public void ItemStatusButtonGarage(ItemActiveGarage data)
    {
        if (data.IDitemVehicles != (int)m_itemVehicles || data.IDtypeVehicles != (int)m_typeVehicles) return;
        if (data.indexItem == m_index)
        {
            HideOffer();
            euipButton?.SetActive(true);
            isEquip = true;
            isBuy = true;
            EventSystem.current.SetSelectedGameObject(sceneObject);
        }
        else if (isBuy)
        {
            isEquip = false;
            euipButton?.SetActive(false);
        }
    }
}
