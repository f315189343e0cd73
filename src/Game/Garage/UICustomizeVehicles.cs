using Wheelhouse.Garage.Signals;

namespace Wheelhouse.Garage;

/// <summary>A family's page number, shared by its two page buttons.</summary>
public sealed class PageCounter
{
    public int value;
}

/// <summary>
/// The cab shop: a preview of the cab wearing its five fitted pieces, one tab per family with pages of eight item
/// rows, and one action button for the item under preview (Equip, Unequip, Not enough cash, Buy or Watch ad).
/// </summary>
public sealed class UICustomizeVehicles : UIElement
{
    public const int EquipState = 0, UnequipState = 1, NoCashState = 2, BuyState = 3, RewardState = 4;
    public const int AdCash = 400;

    public CustomizeVehiclesItemParamList? customizeVehiclesItemParamList, customizeVehiclesItemParamListNormal, customizeVehiclesItemParamListReward;
    public Label? playerCash;
    public Transform? pointSpawnSteering, pointSpawnDash, pointSpawnShifter, pointSpawnSticker, pointSpawnTrinket;
    public List<Transform?> contentItemsSteering = new(), contentItemsTrinket = new(), contentItemsDash = new(), contentItemsShifter = new(), contentItemsStickers = new();
    public List<Button?> btnSteering = new(), btnTrinket = new(), btnDash = new(), btnShifter = new(), btnStickers = new();
    public List<ScrollList?> scrollList = new();
    public Prefab? m_item;
    public int currentItemIndexSteering, currentItemIndexTrinket, currentItemIndexDash, currentItemIndexShifter, currentItemIndexSticker;
    public int currentScrollList;
    public bool isFirstSpam;
    public int currentCost;
    public int currenitemIndex;
    /// <summary>The five action buttons, by state.</summary>
    public List<Button?> btnBuy = new();
    public Button? backButton;
    /// <summary>Wired by the scene to <see cref="RewardAdsShow"/>.</summary>
    public Button? addCoin;
    /// <summary>The Buy button's caption, which names the price.</summary>
    public Label? buyPrice;
    public Dictionary<int, SceneObject>?[] spawnedObjects = new Dictionary<int, SceneObject>?[5];
    public Transform?[] spawnPoints = new Transform?[5];

    /// <summary>The action button on show, or -1.</summary>
    public int shownState { get; private set; } = -1;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    static UserData Profile => Game.Data.Load<UserData>();

    CabFamily Current => CabItems.Of(currentScrollList);

    public override void Show()
    {
        UpdateCash(Profile.playerCash);
        base.Show();
    }

    /// <summary>The buttons' listeners, and the rows of both catalog variants made ahead: a showing places them from the one the remote settings choose then.</summary>
    protected override void OnBind()
    {
        for (int f = 0; f < CabItems.Families.Count; f++) WirePageButtons(f);
        for (int f = 0; f < CabItems.Families.Count; f++) PrepareRows(CabItems.Families[f]);
        Wire(RewardState, RewardItem);
        Wire(BuyState, BuyItem);
        Wire(EquipState, () => EquiItem(currenitemIndex, false));
        Wire(UnequipState, UnEquiItem);
        backButton?.onClick.AddListener(BackButton);
        PreparePreview();
        for (int f = 0; f < spawnedObjects.Length; f++) spawnedObjects[f] ??= new Dictionary<int, SceneObject>(PiecesAhead);
    }

    /// <summary>Room in each family's map of previewed pieces for a browse through a page or two without growing it.</summary>
    const int PiecesAhead = 16;

    /// <summary>
    /// The pieces a showing previews first (see <see cref="Start"/>), made ahead for what is fitted now: each family's
    /// fitted piece, and item 1 of the first tab when it has none. A showing places what is fitted then, building any
    /// piece not made ahead.
    /// </summary>
    void PreparePreview()
    {
        var profile = Profile;
        Transform?[] points = [pointSpawnSteering, pointSpawnTrinket, pointSpawnDash, pointSpawnShifter, pointSpawnSticker];
        foreach (var family in CabItems.Families)
        {
            if (points[family.Index] is not { } point) continue;
            int fitted = family.Equipped(profile);
            Assets.Prepare(CabItems.PathOf(family.Folder, fitted), point);
            if (family.Index == currentScrollList && fitted == 0) Assets.Prepare(CabItems.PathOf(family.Folder, 1), point);
        }
    }

    protected override void Start()
    {
        customizeVehiclesItemParamList = CatalogVariant.Choose(customizeVehiclesItemParamListNormal, customizeVehiclesItemParamListReward) ?? customizeVehiclesItemParamList;
        for (int f = 0; f < CabItems.Families.Count; f++) MakeRows(CabItems.Families[f]);
        spawnPoints[0] = pointSpawnSteering;
        spawnPoints[1] = pointSpawnTrinket;
        spawnPoints[2] = pointSpawnDash;
        spawnPoints[3] = pointSpawnShifter;
        spawnPoints[4] = pointSpawnSticker;
        playerCash?.SetNumber(Profile.playerCash);
        var profile = Profile;
        for (int f = 0; f < CabItems.Families.Count; f++) SpawnObject(f, CabItems.Families[f].Equipped(profile));
        isFirstSpam = true;
        PreviewTab();
        UITutorialHint.PutAway<UITutorailCustomize>();
    }

    void WirePageButtons(int family)
    {
        var buttons = PageButtons(family);
        var counter = new PageCounter { value = PageCounterField(family) };
        if (buttons.Count > 0 && buttons[0] is { } prev)
        {
            prev.onClick.AddListener(() => OnPrevButtonClick(counter));
            prev.sceneObject.SetActive(false);
        }
        if (buttons.Count > 1) buttons[1]?.onClick.AddListener(() => OnNextButtonClick(counter));
    }

    void PrepareRows(CabFamily family)
    {
        if (m_item == null) return;
        int most = 0;
        foreach (var catalog in (ReadOnlySpan<CustomizeVehiclesItemParamList?>)[customizeVehiclesItemParamListNormal, customizeVehiclesItemParamListReward, customizeVehiclesItemParamList])
            if (catalog != null) most = Math.Max(most, family.Catalog(catalog).Count);
        var pages = PageContainers(family.Index);
        for (int page = 0; page <= family.LastPage && page < pages.Count; page++)
            if (pages[page] is { } container && family.PositionsOn(page, most) is var (from, to) && to > from) m_item.Prepare(container, to - from);
    }

    void MakeRows(CabFamily family)
    {
        var entries = customizeVehiclesItemParamList == null ? [] : family.Catalog(customizeVehiclesItemParamList);
        var pages = PageContainers(family.Index);
        for (int page = 0; page <= family.LastPage && page < pages.Count; page++)
            for (var (p, to) = family.PositionsOn(page, entries.Count); p < to; p++)
            {
                var row = m_item?.Instantiate(pages[page])?.GetComponent<item>();
                var entry = entries[p];
                row?.SetUp(entry.itemType, entry.icon, entry.costItem, p, family.Index);
            }
    }

    void Wire(int state, Action action)
    {
        if (state < btnBuy.Count) btnBuy[state]?.onClick.AddListener(action);
    }

    /// <summary>The tab's equipped item is the one under preview; with none fitted, item 1 is previewed.</summary>
    void PreviewTab()
    {
        currenitemIndex = Current.Equipped(Profile);
        if (currenitemIndex == 0) SpawnObject(currentScrollList, 1);
        HideActions(RewardState);
    }

    public void UpdateCash(int cash)
    {
        if (playerCash != null) GameHelper.ShowPrettyCurrency(playerCash, cash);
    }

    /// <summary>Adds <paramref name="value"/> (negative to charge) to the cash and refreshes the label.</summary>
    public void AddCash(int value)
    {
        Profile.playerCash += value;
        UpdateCash(Profile.playerCash);
    }

    /// <summary>A rewarded ad for <see cref="AdCash"/>; Not enough cash turns into Buy if that is now within reach.</summary>
    public void RewardAdsShow() => AdsManager.Instance.ShowRewardedAd(() =>
    {
        AddCash(AdCash);
        if (shownState == NoCashState && Profile.playerCash >= currentCost) ActiveButton(BuyState, currentCost);
    }, static () => { }, -1, LevelDifficulty.Normal, "", false);

    /// <summary>
    /// The family tab shown. The tab's own fitted item (or item 1, with none fitted) becomes the one under preview and
    /// the last tab's action goes away, so no button ever acts on an item of another family.
    /// </summary>
    public void ChangeScrollList(int index)
    {
        if (index == currentScrollList) return;
        currentScrollList = index;
        if (!isFirstSpam) return;
        PreviewTab();
        RowUnderPreview()?.RefreshIfPreviewed();
    }

    item? RowUnderPreview()
    {
        foreach (var row in sceneObject.GetComponentsInChildren<item>(includeInactive: true))
            if (row.m_indexPage == currentScrollList && row.m_index == currenitemIndex) return row;
        return null;
    }

    /// <summary>Previews item <paramref name="index"/> of family <paramref name="indexPage"/>, building its piece the first time.</summary>
    public void SpawnObject(int indexPage, int index)
    {
        currenitemIndex = index;
        var map = spawnedObjects[indexPage] ??= new Dictionary<int, SceneObject>(PiecesAhead);
        if (isFirstSpam)
            foreach (var (_, shown) in map) shown.SetActive(false);
        if (map.TryGetValue(index, out var piece))
        {
            piece.SetActive(true);
            return;
        }
        piece = CabItems.Place(CabItems.PathOf(CabItems.Of(indexPage).Folder, index), spawnPoints[indexPage]);
        if (piece != null) map[index] = piece;
    }

    /// <summary>Shows only action button <paramref name="ActiveBtn"/> (none for a number outside 0 to 4) and keeps the price it offers.</summary>
    public void ActiveButton(int ActiveBtn, int cost)
    {
        HideActions(RewardState);
        currentCost = cost;
        if (ActiveBtn < 0 || ActiveBtn >= btnBuy.Count) return;
        btnBuy[ActiveBtn]?.sceneObject.SetActive(true);
        shownState = ActiveBtn;
        if (ActiveBtn == BuyState && buyPrice != null) GameHelper.ShowPrettyCurrency(buyPrice, cost, "BUY  ");
    }

    void HideActions(int upTo)
    {
        for (int i = 0; i <= upTo && i < btnBuy.Count; i++) btnBuy[i]?.sceneObject.SetActive(false);
        shownState = -1;
    }

    /// <summary>Fits <paramref name="item"/> in the shown family; <paramref name="isReward"/> when an ad just paid for it.</summary>
    public void EquiItem(int item, bool isReward)
    {
        UpdateCurrentIndex(item);
        Current.Equip(Profile, item);
        Observer.Instance.Notify(CabTopics.StatusItem, new ItemActive
        {
            indexPage = currentScrollList,
            indexItem = currenitemIndex,
            isReward = isReward,
            isEquip = !isReward,
        });
        ActiveButton(UnequipState, currentCost);
    }

    /// <summary>Takes the shown family's item off: the default piece is previewed and 0 stored.</summary>
    public void UnEquiItem()
    {
        Current.Equip(Profile, 0);
        SpawnObject(currentScrollList, 0);
        HideActions(BuyState);
    }

    public void BuyItem()
    {
        AddCash(-currentCost);
        AddListItemPlayer();
        EquiItem(currenitemIndex, false);
    }

    public void RewardItem() => AdsManager.Instance.ShowRewardedAd(() =>
    {
        AddListItemPlayer();
        EquiItem(currenitemIndex, true);
    }, static () => { }, -1, LevelDifficulty.Normal, "", false);

    /// <summary>The item under preview becomes the player's, and the draws stop offering it.</summary>
    public void AddListItemPlayer()
    {
        var family = Current;
        family.Owned(Profile).Add(currenitemIndex);
        GameManager.Instance.RemoveListItem(family.ModelName, currenitemIndex);
        Observer.Instance.Notify(CabTopics.StatusItem, new ItemActive { indexPage = currentScrollList, indexItem = currenitemIndex, isEquip = true });
    }

    public void OnNextButtonClick(PageCounter currentItemIndex)
    {
        currentItemIndex.value = Math.Min(currentItemIndex.value + 1, Current.LastPage);
        MoveScroller(currentItemIndex.value);
        UpdateCurrentIndex(currentItemIndex.value);
    }

    public void OnPrevButtonClick(PageCounter currentItemIndex)
    {
        currentItemIndex.value = Math.Max(currentItemIndex.value - 1, 0);
        MoveScroller(currentItemIndex.value);
        UpdateCurrentIndex(currentItemIndex.value);
    }

    void MoveScroller(int page)
    {
        var positions = Current.PagePositions;
        if (page < 0 || page >= positions.Length) return;
        if (scrollList.ElementAtOrDefault(currentScrollList) is { } scroller) scroller.scrollPos = positions[page];
    }

    /// <summary>Sets the shown family's page-counter field.</summary>
    public void UpdateCurrentIndex(int index)
    {
        switch (currentScrollList)
        {
            case 0: currentItemIndexSteering = index; break;
            case 1: currentItemIndexTrinket = index; break;
            case 2: currentItemIndexDash = index; break;
            case 3: currentItemIndexShifter = index; break;
            case 4: currentItemIndexSticker = index; break;
        }
    }

    int PageCounterField(int family) => family switch
    {
        0 => currentItemIndexSteering,
        1 => currentItemIndexTrinket,
        2 => currentItemIndexDash,
        3 => currentItemIndexShifter,
        _ => currentItemIndexSticker,
    };

    List<Button?> PageButtons(int family) => family switch
    {
        0 => btnSteering,
        1 => btnTrinket,
        2 => btnDash,
        3 => btnShifter,
        _ => btnStickers,
    };

    List<Transform?> PageContainers(int family) => family switch
    {
        0 => contentItemsSteering,
        1 => contentItemsTrinket,
        2 => contentItemsDash,
        3 => contentItemsShifter,
        _ => contentItemsStickers,
    };

    /// <summary>Back to driving: the HUD, the title and the cab view, dressed in what is fitted now.</summary>
    public void BackButton()
    {
        OverDriving.Back();
        Hide();
    }
}

/// <summary>The hub topic of the cab shop's rows.</summary>
public static class CabTopics
{
    public const string StatusItem = "StatusItem";
}
