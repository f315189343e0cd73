namespace Wheelhouse.Core;

/// <summary>
/// The player profile, stored as JSON under "UserData". The field order is the stored member order and the
/// field names are the stored member names, so both are part of the save format. The ranges are what a played
/// profile can hold; a stored number outside them is damage (see <see cref="StoredRangeAttribute"/>).
/// </summary>
public sealed class UserData : SavePlayerPrefs
{
    /// <summary>Far more levels than anyone plays, and far from the overflow of the level number.</summary>
    public const int MaxMapLevel = 1_000_000;
    /// <summary>Money and coins stay well below the overflow of a sum of winnings.</summary>
    public const int MaxMoney = 1_000_000_000;
    public const int MaxItemNumber = 10_000;

    [StoredRange(0, MaxMapLevel)] public int MapLevel;
    [StoredRange(0, MaxItemNumber)] public int currentItemSteerings;
    [StoredRange(0, MaxItemNumber)] public int currentItemTrinkets;
    [StoredRange(0, MaxItemNumber)] public int currentItemDash;
    [StoredRange(0, MaxItemNumber)] public int currentItemShifters;
    [StoredRange(0, MaxItemNumber)] public int currentItemStickers;
    public bool firstTimeWithDraw;
    public string lastTimePlayGame = "";
    public int incomePerMin;
    [StoredRange(0, MaxMoney)] public int playerCash;
    [StoredRange(0, MaxMoney)] public int playerCoin;
    [StoredRange(0, MaxMoney)] public int playerCoinGacha;
    [StoredRange(0, MaxMoney)] public int playCoinCurrent;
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
    [StoredRange(0, MaxMoney)] public List<int> coinList = [2, 7, 10, 13, 15];
    [StoredRange(0, 4)] public int indexCoin;
    public PlayerGaragesData playerGaragesBusData = new();
    public PlayerGaragesData playerGaragesContainerrData = new();
    public PlayerGaragesData playerGaragesCraneData = new();
    public PlayerGaragesData playerGaragesFireFightData = new();
    public PlayerGaragesData playerGaragesVanData = new();
    public CustomizeVehicles customizeVehicles = new();
    public List<ListRandomItem> myListRandomItem = new();
    public bool isTutorailGaragas;
    public bool isTutorailCustomize;
    /// <summary>The keys of the desktop controls, changed in the settings screen through <see cref="KeyMap"/>.</summary>
    public KeyBindings keyBindings = new();

    /// <summary>
    /// A level count that could not be read is not a new player: counting one level won keeps the new-player set-up
    /// (which runs while <see cref="MapLevel"/> is 0) from resetting the money and items that were read.
    /// </summary>
    protected override string? Repair(IReadOnlyList<string> damaged)
    {
        if (!damaged.Contains(nameof(MapLevel))) return null;
        MapLevel = 1;
        return $"the level count was lost, so play goes on from level {MapLevel + 1}";
    }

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
