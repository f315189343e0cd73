/*
 * Plain data that UserData holds and that is saved inside the player profile, so renaming or
 * reordering fields touches the save format. The initialisers describe a new player.
 */
namespace Wheelhouse.Core;

/// <summary>Progress through the seven-day reward calendar.</summary>
public sealed class DailyBonus
{
    public string dateTracking = DateText.Now();
    /// <summary>
    /// Day tiles count from 0 and compare themselves with this: at 2, tiles 0 and 1 show as claimed
    /// and tile 2 as today's. The starting -1 matches no day, and 7 marks all seven claimed.
    /// </summary>
    [StoredRange(-1, 8)] public int currentIndex = -1;
    public bool isFirst;
}

/// <summary>Owned and fitted parts of one garage vehicle.</summary>
public sealed class PlayerGaragesData
{
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> DataItemColor = new();
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> DataItemBody = new();
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> DataItemWheel = new();
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> DataItemAttachments = new();
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> DataItemCargo = new();
    /// <summary>
    /// A new record has 0 here while DataItemColor is empty, so the current number is not
    /// guaranteed to be in the owned list.
    /// </summary>
    [StoredRange(0, UserData.MaxItemNumber)] public int CurrentsDataItemColor;
    [StoredRange(0, UserData.MaxItemNumber)] public int CurrentsDataItemBody;
    [StoredRange(0, UserData.MaxItemNumber)] public int CurrentsDataItemWheel;
    [StoredRange(0, UserData.MaxItemNumber)] public int CurrentsDataItemAttachments;
    [StoredRange(0, UserData.MaxItemNumber)] public int CurrentsDataItemCargo;
}

/// <summary>Owned cab items per page.</summary>
public sealed class CustomizeVehicles
{
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> listSteering = new();
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> listDash = new();
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> listShifter = new();
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> listSticker = new();
    [StoredRange(0, UserData.MaxItemNumber)] public List<int> listTrinket = new();
}

/// <summary>One reward that can still be drawn: its kind and item number.</summary>
public sealed class ListRandomItem
{
    public string StringName = "";
    [StoredRange(0, UserData.MaxItemNumber)] public int IndexItem;
}
