namespace Wheelhouse.Core;

/// <summary>
/// The player profile, stored as JSON under "UserData". The field order is the stored member order and the
/// field names are the stored member names, so both are part of the save format.
/// </summary>
public sealed class UserData : SavePlayerPrefs
{
    public int MapLevel;
    public int currentItemSteerings;
    public int currentItemTrinkets;
    public int currentItemDash;
    public int currentItemShifters;
    public int currentItemStickers;
    public bool firstTimeWithDraw;
    public string lastTimePlayGame = "";
    public int incomePerMin;
    public int playerCash;
    public int playerCoin;
    public int playerCoinGacha;
    public int playCoinCurrent;
    public int currentMap;
    public bool hasUnlockMap;
    public bool soundOn = true;
    public bool musicOn = true;
    public bool vibrateOn = true;
    public bool removeAds;
    public bool isSpawnFreeItem;
    public bool isFirstClaim;
    public bool isShowDailyReward;
    public bool isSpinHome;
    public bool isTutorialLevel4;
    public DailyBonus dailyBonus = new();
    public List<int> coinList = [2, 7, 10, 13, 15];
    public int indexCoin;
    public PlayerGaragesData playerGaragesBusData = new();
    public PlayerGaragesData playerGaragesContainerrData = new();
    public PlayerGaragesData playerGaragesCraneData = new();
    public PlayerGaragesData playerGaragesFireFightData = new();
    public PlayerGaragesData playerGaragesVanData = new();
    public CustomizeVehicles customizeVehicles = new();
    public List<ListRandomItem> myListRandomItem = new();
    public bool isTutorailGaragas;
    public bool isTutorailCustomize;

    /// <summary>Whole minutes since <see cref="lastTimePlayGame"/>; an empty or unreadable time is set to now first.</summary>
    public int GetValidTimeShowIncome()
    {
        if (!DateText.TryRead(lastTimePlayGame, out var last))
        {
            lastTimePlayGame = DateText.Now();
            return 0;
        }
        return (int)(WallClock.Current.Now - last).TotalMinutes;
    }
}
