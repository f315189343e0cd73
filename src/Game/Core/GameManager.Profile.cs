namespace Wheelhouse.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// New-player defaults, applied at every scene start until the first level is won: cash 10, no coins, item 0
    /// of each cab page and the reward pool. Entries already present are not added again, so retrying level 1
    /// leaves the profile as it was.
    /// </summary>
    public void CreateDefaultUserData()
    {
        userData.playerCash = 10;
        userData.playerCoin = 0;
        var cab = userData.customizeVehicles;
        foreach (var owned in new[] { cab.listDash, cab.listShifter, cab.listSteering, cab.listSticker, cab.listTrinket })
            if (!owned.Contains(0)) owned.Add(0);
        AddMoneyList();
    }

    /// <summary>The three money rewards of the pool.</summary>
    public void AddMoneyList()
    {
        AddToRewardPool("Cash Small", 1);
        AddToRewardPool("Cash Average", 2);
        AddToRewardPool("Cash Big", 3);
    }

    /// <summary>Appends a reward to the pool unless the pool already holds it.</summary>
    public void AddToRewardPool(string name, int index)
    {
        var pool = userData.myListRandomItem;
        if (pool.Exists(r => r.StringName == name && r.IndexItem == index)) return;
        pool.Add(new ListRandomItem { StringName = name, IndexItem = index });
    }
}
