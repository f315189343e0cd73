using System.Globalization;
using System.Numerics;
using Wheelhouse.Garage.Signals;
using T = Wheelhouse.Garage.SpawnItemCustomize.TypeVehicles;

namespace Wheelhouse.Garage;

/// <summary>
/// The stand of one garage vehicle: it shows the vehicle with its fitted parts, previews the row last tapped and
/// offers one action for it (equip, unequip, buy, not enough cash or watch an ad). Parts are built once per page
/// and item number and then only hidden and shown.
/// </summary>
public sealed class SpawnPointGarage : Behaviour, IBindAhead
{
    bool bound;

    public const int EquipState = 0, UnequipState = 1, NoCashState = 2, BuyState = 3, RewardState = 4;
    static readonly string[] PageNames = ["Color", "Body", "Wheel", "Attachments", "Cargo"];

    public Transform? PointBody, PointWheel, PointAttachments, PointCargo;
    public SpawnItemCustomize.ItemVehicles itemVehicles;
    public SpawnItemCustomize.TypeVehicles typeVehicles;
    public Material? defaulMaterial;
    public List<Texture> newColor = new();
    /// <summary>The stock parts on the model: 0 body, 1 wheels, 2 attachments, 3 cargo.</summary>
    public List<SceneObject?> DefaultParts = new();
    public int CurrentsColor, CurrentsBody, CurrentsWheel, CurrentsAttachments, CurrentsCargo;
    /// <summary>The five action buttons, by state.</summary>
    public List<Button?> btnBuy = new();
    /// <summary>The captions of the Buy and Not enough cash buttons, which also name the price.</summary>
    public Label? buyPrice, needPrice;
    public int currenitemIndex;
    public int currentCost;
    public int m_activeStt;
    public Transform?[] spawnPoints = new Transform?[5];
    public Dictionary<int, SceneObject>?[] spawnedObjects = new Dictionary<int, SceneObject>?[5];

    readonly CallBackObserver onStatus;

    public SpawnPointGarage() => onStatus = data => { if (data is ItemActiveGarage g) ItemActionGarage(g); };

    PlayerGaragesData Record => GarageRecords.Of(Game.Data.Load<UserData>(), itemVehicles) ?? new PlayerGaragesData();

    /// <summary>The stand page that shows a family's pieces; 0 for paint, which is a texture.</summary>
    public static int PageOf(T type) => type switch
    {
        T.bodyItem => 1,
        T.wheelsItem => 2,
        T.attachmentsItem => 3,
        T.cargoItem => 4,
        _ => 0,
    };

    protected override void OnEnable() => Observer.Instance.AddObserver(GarageTopics.StatusItemGarage, onStatus);

    protected override void OnDestroy() => Observer.Existing?.RemoveObserver(GarageTopics.StatusItemGarage, onStatus);

    protected override void OnDisable()
    {
        if (defaulMaterial != null) defaulMaterial.mainTexture = Paint(CurrentsColor);
    }

    /// <summary>The action buttons' listeners: made with the garage (which binds its stands), else at start.</summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        Wire(BuyState, BuyItem);
        Wire(EquipState, EquiItemGarage);
        Wire(UnequipState, UnEquiItem);
        Wire(RewardState, RewardItem);
    }

    protected override void Start()
    {
        spawnPoints[1] = PointBody;
        spawnPoints[2] = PointWheel;
        spawnPoints[3] = PointAttachments;
        spawnPoints[4] = PointCargo;
        Bind();
        var record = Record;
        CurrentsColor = record.CurrentsDataItemColor;
        CurrentsBody = record.CurrentsDataItemBody;
        CurrentsWheel = record.CurrentsDataItemWheel;
        CurrentsAttachments = record.CurrentsDataItemAttachments;
        CurrentsCargo = record.CurrentsDataItemCargo;
        UpdateSwicthTab();
    }

    void Wire(int state, Action action)
    {
        if (state < btnBuy.Count) btnBuy[state]?.onClick.AddListener(action);
    }

    /// <summary>Dresses the model with the fitted parts and hides the action buttons until a row is tapped.</summary>
    public void UpdateSwicthTab()
    {
        if (defaulMaterial != null) defaulMaterial.mainTexture = Paint(CurrentsColor);
        Dress(1, CurrentsBody);
        Dress(2, CurrentsWheel);
        Dress(3, CurrentsAttachments);
        Dress(4, CurrentsCargo);
        for (int i = 0; i <= BuyState; i++) Button(i)?.SetActive(false);
    }

    void Dress(int page, int item)
    {
        if (item != 0) SpawnObject(itemVehicles, page, item);
        else
        {
            Stock(page)?.SetActive(true);
            OffObject(page);
        }
    }

    SceneObject? Stock(int page) => page - 1 < DefaultParts.Count ? DefaultParts[page - 1] : null;

    SceneObject? Button(int state) => state < btnBuy.Count ? btnBuy[state]?.sceneObject : null;

    /// <summary>The paint texture of a colour item; the stock paint for a number with no texture.</summary>
    Texture? Paint(int item) => item >= 0 && item < newColor.Count ? newColor[item] : newColor.Count > 0 ? newColor[0] : null;

    /// <summary>Shows piece <paramref name="index"/> of a stand page in place of the stock part, building it the first time.</summary>
    public void SpawnObject(SpawnItemCustomize.ItemVehicles vehicle, int indexPage, int index)
    {
        currenitemIndex = index;
        Stock(indexPage)?.SetActive(false);
        OffObject(indexPage);
        var map = spawnedObjects[indexPage] ??= new Dictionary<int, SceneObject>();
        if (map.TryGetValue(index, out var shown))
        {
            shown.SetActive(true);
            return;
        }
        var path = string.Format(CultureInfo.InvariantCulture, "Garage/{0}/{1}/{2}", GarageRecords.VehicleName((int)vehicle), PageNames[indexPage], index);
        var piece = Assets.Instantiate(path, spawnPoints[indexPage] ?? transform);
        if (piece == null)
        {
            Stock(indexPage)?.SetActive(true);
            return;
        }
        piece.transform.localScale = Vector3.One;
        piece.transform.localRotation = Quaternion.Identity;
        piece.transform.localPosition = Vector3.Zero;
        SetLayer(piece, sceneObject.layer);
        map[index] = piece;
    }

    static void SetLayer(SceneObject o, int layer)
    {
        o.layer = layer;
        foreach (var child in o.transform.Children) SetLayer(child.sceneObject, layer);
    }

    /// <summary>Hides every piece built for a stand page.</summary>
    public void OffObject(int indexPage)
    {
        if (spawnedObjects[indexPage] is { } map)
            foreach (var (_, piece) in map) piece.SetActive(false);
    }

    /// <summary>A row was tapped: preview its item on this stand if it is this vehicle's, and offer its action.</summary>
    public void ItemActionGarage(ItemActiveGarage data)
    {
        if (data.IDitemVehicles == (int)itemVehicles)
        {
            var type = (T)data.IDtypeVehicles;
            ShowFittedExcept(type);
            if (type == T.colorItem)
            {
                if (defaulMaterial != null) defaulMaterial.mainTexture = Paint(data.indexItem);
            }
            else SpawnObject(itemVehicles, PageOf(type), data.indexItem);
            currenitemIndex = data.indexItem;
        }
        typeVehicles = (T)data.IDtypeVehicles;
        int state = data.isReward && !data.isEquip && !data.isBuy ? RewardState
            : data.isEquip ? UnequipState
            : data.isBuy ? EquipState
            : Game.Data.Load<UserData>().playerCash < data.costItem ? NoCashState : BuyState;
        currentCost = data.costItem;
        ShowOnly(state);
    }

    /// <summary>One preview at a time: the families other than <paramref name="previewed"/> go back to what is fitted.</summary>
    void ShowFittedExcept(T previewed)
    {
        if (previewed != T.colorItem && defaulMaterial != null) defaulMaterial.mainTexture = Paint(CurrentsColor);
        ReadOnlySpan<(T type, int fitted)> families = [(T.bodyItem, CurrentsBody), (T.wheelsItem, CurrentsWheel), (T.attachmentsItem, CurrentsAttachments), (T.cargoItem, CurrentsCargo)];
        foreach (var (type, fitted) in families)
            if (type != previewed) Dress(PageOf(type), fitted);
    }

    void ShowOnly(int state)
    {
        m_activeStt = state;
        for (int i = 0; i < btnBuy.Count; i++) Button(i)?.SetActive(i == state);
        if (state == BuyState && buyPrice != null) GameHelper.ShowPrettyCurrency(buyPrice, currentCost, "BUY  ");
        if (state == NoCashState && needPrice != null) GameHelper.ShowPrettyCurrency(needPrice, currentCost, "NEED ");
    }

    /// <summary>Turns Not enough cash into Buy once the cash covers the price.</summary>
    public void CheckStatusButton()
    {
        if (m_activeStt != NoCashState || Game.Data.Load<UserData>().playerCash < currentCost) return;
        ShowOnly(BuyState);
    }

    public void BuyItem()
    {
        GameUI.Instance.Get<UIGarageCustomize>()?.AddCash(-currentCost);
        Obtain();
    }

    public void RewardItem() =>
        AdsManager.Instance.ShowRewardedAd(Obtain, AdsManager.Nothing, -1, LevelDifficulty.Normal, "", false);

    /// <summary>The item is the player's now: owned, announced to the rows and fitted.</summary>
    void Obtain()
    {
        AddListItemPlayer();
        AnnounceFitted();
        EquiItem(currenitemIndex);
        ShowOnly(UnequipState);
    }

    /// <summary>
    /// Adds the item to the owned list and takes it out of the draw pool, colours included: a colour the player
    /// already owns must not come out of a draw again.
    /// </summary>
    public void AddListItemPlayer()
    {
        Record.Owned(typeVehicles).Add(currenitemIndex);
        if (RewardModels.OfGarage(itemVehicles, typeVehicles) is { } model)
            GameManager.Instance.RemoveListItem(model.StringName, currenitemIndex);
    }

    /// <summary>The stand's one message to the rows, filled anew for each telling; the rows read it at once.</summary>
    readonly ItemActiveGarage fitted = new();

    void AnnounceFitted()
    {
        fitted.IDitemVehicles = (int)itemVehicles;
        fitted.IDtypeVehicles = (int)typeVehicles;
        fitted.indexItem = currenitemIndex;
        Observer.Instance.Notify(GarageTopics.ItemStatusButtonGarage, fitted);
    }

    public void EquiItemGarage()
    {
        EquiItem(currenitemIndex);
        AnnounceFitted();
        ShowOnly(UnequipState);
    }

    /// <summary>Fits item <paramref name="item"/> of the current family: the profile, then the mirror.</summary>
    public void EquiItem(int item)
    {
        Record.Equip(typeVehicles, item);
        switch (typeVehicles)
        {
            case T.colorItem: CurrentsColor = item; break;
            case T.bodyItem: CurrentsBody = item; break;
            case T.attachmentsItem: CurrentsAttachments = item; break;
            case T.cargoItem: CurrentsCargo = item; break;
            default: CurrentsWheel = item; break;
        }
    }

    /// <summary>Back to the stock part of the current family; the buttons stay as they are.</summary>
    public void UnEquiItem()
    {
        switch (typeVehicles)
        {
            case T.colorItem:
                CurrentsColor = 0;
                if (defaulMaterial != null) defaulMaterial.mainTexture = Paint(0);
                break;
            case T.bodyItem: CurrentsBody = 0; break;
            case T.attachmentsItem: CurrentsAttachments = 0; break;
            case T.cargoItem: CurrentsCargo = 0; break;
            default: CurrentsWheel = 0; break;
        }
        int page = PageOf(typeVehicles);
        if (page != 0)
        {
            OffObject(page);
            Stock(page)?.SetActive(true);
        }
        Record.Equip(typeVehicles, 0);
    }
}
