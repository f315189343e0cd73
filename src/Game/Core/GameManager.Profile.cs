namespace Wheelhouse.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// New-player defaults, applied at every scene start until the first level is won: cash 10, no coins, item 0
    /// of each cab page and the reward pool. The pool is filled only while empty and cab defaults are not
    /// added twice, so retrying level 1 neither duplicates entries nor hands back rewards already won.
    /// </summary>
    public void CreateDefaultUserData()
    {
        userData.playerCash = 10;
        userData.playerCoin = 0;
        var cab = userData.customizeVehicles;
        foreach (var owned in new[] { cab.listDash, cab.listShifter, cab.listSteering, cab.listSticker, cab.listTrinket })
            if (!owned.Contains(0)) owned.Add(0);
        if (userData.myListRandomItem.Count > 0) return;
        AddListItemShopVehiclesLuckiSpin();
        AddListItemShopGarageLuckiSpin();
        AddMoneyList();
    }
}
