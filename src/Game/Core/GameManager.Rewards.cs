using System.Runtime.CompilerServices;

namespace Wheelhouse.Core;

/// <summary>
/// The reward pool of the profile and its draws: the capsule machine's three distinct gifts, the free gift's six
/// picks (a part of the stage vehicle's garage vehicle, then one of each cab family) and the grants.
/// </summary>
public sealed partial class GameManager
{
    public CustomizeVehiclesItemParamList customizeVehiclesItemParamList = new();
    public CustomizeVehiclesItem customizeVehiclesItem = new();
    public readonly List<ListRandomItem> pickedItems = new();
    public readonly List<ListRandomItem> pickedItemFreeGift = new();
    /// <summary>The icons of <see cref="pickedItemFreeGift"/>, same order; null where a gift has no icon.</summary>
    public readonly List<Sprite?> ItemFreeGift = new();
    /// <summary>The icons of the small, average and big money rewards.</summary>
    public Sprite?[] money = new Sprite?[3];
    public readonly List<ListRandomItem> tempList = new(), list1 = new(), list2 = new(), list3 = new(), list4 = new(), list5 = new(), list6 = new();

    /// <summary>The garage families whose parts a free gift offers for each stage vehicle, by the vehicle's object name.</summary>
    static readonly Dictionary<string, string[]> VehicleParts = new(StringComparer.Ordinal)
    {
        ["Truck"] = ["Container Body", "Container Attachments", "Container Color"],
        ["TowTruck"] = ["Crane Body", "Crane Color"],
        ["PickupTruck"] = ["Van Attachments", "Van Cargo", "Van Color"],
        ["Palma"] = ["Fire Fight Attachments", "Fire Fight Body"],
    };

    List<ListRandomItem> Pool => userData.myListRandomItem;

    /// <summary>One pool entry per cab catalog entry, family by family.</summary>
    public void AddListItemShopVehiclesLuckiSpin()
    {
        foreach (var model in RewardModels.Cab) AddFamily(model);
    }

    /// <summary>One pool entry per entry of the drawn garage families; wheels never.</summary>
    public void AddListItemShopGarageLuckiSpin()
    {
        foreach (var model in RewardModels.Garage) AddFamily(model);
    }

    /// <summary>The three money rewards of the pool.</summary>
    public void AddMoneyList()
    {
        foreach (var model in RewardModels.Cash) AddToRewardPool(model.StringName, model.MoneyIcon + 1);
    }

    void AddFamily(RewardModel model)
    {
        int count = model.Catalog!(customizeVehiclesItem, customizeVehiclesItemParamList)?.Count ?? 0;
        for (int item = 1; item <= count; item++) AddToRewardPool(model.StringName, item);
    }

    /// <summary>Appends a reward to the pool unless the pool already holds it.</summary>
    public void AddToRewardPool(string name, int index)
    {
        if (Pool.Exists(r => r.StringName == name && r.IndexItem == index)) return;
        Pool.Add(new ListRandomItem { StringName = name, IndexItem = index });
    }

    /// <summary>Takes a reward out of the pool: the player got it.</summary>
    public void RemoveListItem(string name, int index)
    {
        // A loop rather than a predicate: a reward taken after an ad removes its entry without making a closure.
        for (int i = Pool.Count - 1; i >= 0; i--)
            if (Pool[i].StringName == name && Pool[i].IndexItem == index) Pool.RemoveAt(i);
    }

    /// <summary>
    /// A pool made before there were items to draw holds the money alone while the player owns nothing drawable;
    /// such a pool gets its item entries, before the money as a new pool has them. Once filled it never qualifies again.
    /// </summary>
    public void TopUpRewardPool()
    {
        if (Pool.Count == 0 || !Pool.TrueForAll(r => RewardModels.Find(r.StringName)?.IsMoney == true) || OwnsAnyDrawnItem()) return;
        var moneyEntries = Pool.ToList();
        Pool.Clear();
        AddListItemShopVehiclesLuckiSpin();
        AddListItemShopGarageLuckiSpin();
        if (Pool.Count > 0) Log.Info($"reward pool: added {Pool.Count} item rewards to a pool that held money only");
        Pool.AddRange(moneyEntries);
    }

    bool OwnsAnyDrawnItem()
    {
        foreach (var model in RewardModels.Cab.Concat(RewardModels.Garage))
            if (model.Owned!(userData).Exists(n => n != 0)) return true;
        return false;
    }

    /// <summary>The capsule machine's draw: <paramref name="CountItem"/> distinct pool entries, the pool left as it was.</summary>
    public void ChooseList(int CountItem)
    {
        pickedItems.Clear();
        var copy = tempList;
        copy.Clear();
        copy.AddRange(Pool);
        for (int i = 0; i < CountItem && copy.Count > 0; i++)
        {
            int at = Rand.Range(0, copy.Count);
            pickedItems.Add(copy[at]);
            copy.RemoveAt(at);
        }
    }

    /// <summary>
    /// The free gift's draw: one part for the stage vehicle's garage vehicle, then one steering wheel, trinket, dash,
    /// shifter and sticker, each replaced by any pool entry when none of its kind is left. <paramref name="CountItem"/>
    /// does not change the draw.
    /// </summary>
    public void RandomItemNew(string stringName, int CountItem)
    {
        tempList.Clear();
        list1.Clear(); list2.Clear(); list3.Clear(); list4.Clear(); list5.Clear(); list6.Clear();
        tempList.AddRange(Pool);
        if (VehicleParts.TryGetValue(stringName ?? "", out var parts))
            foreach (var r in tempList)
                if (Array.IndexOf(parts, r.StringName) >= 0) list1.Add(r);
        for (int i = 0; i < cabLists.Length; i++)
        {
            string name = RewardModels.Cab[i].StringName;
            foreach (var r in tempList)
                if (r.StringName == name) cabLists[i].Add(r);
        }
        RandomAdd(list1.Count > 0 ? list1 : tempList);
        foreach (var list in cabLists) RandomAdd(list.Count > 0 ? list : tempList);
        PushDataSpawn();
    }

    /// <summary>The free gift's lists of cab rewards, one per cab family in catalog order.</summary>
    readonly List<ListRandomItem>[] cabLists;

    public GameManager() => cabLists = [list2, list3, list4, list5, list6];

    // Declared so the class's tables (the free gift's vehicle parts) are made when the first game manager is, while
    // the scene loads, rather than on their first use in play; the money text's suffixes with them.
    static GameManager() => RuntimeHelpers.RunClassConstructor(typeof(GameHelper).TypeHandle);

    /// <summary>Gives the draw lists room for the whole pool while the scene loads, so a draw in play never grows them.</summary>
    void ReserveDrawLists()
    {
        int pool = Pool.Count;
        tempList.EnsureCapacity(pool);
        list1.EnsureCapacity(pool);
        foreach (var list in cabLists) list.EnsureCapacity(pool);
        pickedItems.EnsureCapacity(3);
        pickedItemFreeGift.EnsureCapacity(UIFreeGift.MostTiles);
        ItemFreeGift.EnsureCapacity(UIFreeGift.MostTiles);
    }

    /// <summary>Appends one uniformly random entry of <paramref name="list"/> to the free gift's picks; an empty list adds nothing.</summary>
    public void RandomAdd(List<ListRandomItem> list)
    {
        if (list.Count == 0) return;
        pickedItemFreeGift.Add(list[Rand.Range(0, list.Count)]);
    }

    /// <summary>Rebuilds the free gift's icons from its picks.</summary>
    public void PushDataSpawn()
    {
        ItemFreeGift.Clear();
        foreach (var pick in pickedItemFreeGift) GetSpitesModelNameAndIndex(pick.StringName, pick.IndexItem - 1);
    }

    /// <summary>
    /// Appends the icon of catalog position <paramref name="Index"/> of a model's list, or a money icon. A name or
    /// position with no icon appends an empty one, so the icons stay in step with the picks.
    /// </summary>
    public void GetSpitesModelNameAndIndex(string NameModel, int Index)
    {
        var model = RewardModels.Find(NameModel);
        if (model == null)
        {
            Log.Warn($"reward pool: unknown reward '{NameModel}' has no icon");
            ItemFreeGift.Add(null);
            return;
        }
        if (model.IsMoney)
        {
            ItemFreeGift.Add(money.ElementAtOrDefault(model.MoneyIcon));
            return;
        }
        var list = model.Catalog!(customizeVehiclesItem, customizeVehiclesItemParamList);
        if (list == null || Index < 0 || Index >= list.Count)
        {
            Log.Warn($"reward pool: '{NameModel}' {Index + 1} is past its catalog and has no icon");
            ItemFreeGift.Add(null);
            return;
        }
        ItemFreeGift.Add(list[Index].icon);
    }

    /// <summary>Grants the capsule machine's gift <paramref name="index"/>.</summary>
    public void PushData(int index)
    {
        if (index >= 0 && index < pickedItems.Count) SpawnModelNameAndIndex(pickedItems[index].StringName, pickedItems[index].IndexItem);
    }

    /// <summary>Grants the free gift's pick <paramref name="index"/>.</summary>
    public void RewardFreeItem(int index)
    {
        if (index >= 0 && index < pickedItemFreeGift.Count)
            SpawnModelNameAndIndex(pickedItemFreeGift[index].StringName, pickedItemFreeGift[index].IndexItem);
    }

    /// <summary>
    /// Gives the player a reward: an item is owned and fitted and leaves the pool; money is added to the cash and
    /// stays in the pool. Other names give nothing.
    /// </summary>
    public void SpawnModelNameAndIndex(string NameModel, int Index)
    {
        var model = RewardModels.Find(NameModel);
        if (model == null) return;
        if (model.IsMoney)
        {
            userData.playerCash += model.Cash;
            return;
        }
        model.Owned!(userData).Add(Index);
        model.SetCurrent!(userData, Index);
        RemoveListItem(NameModel, Index);
    }
}
