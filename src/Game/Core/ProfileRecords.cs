namespace Wheelhouse.Core;

/// <summary>Progress through the seven-day reward calendar.</summary>
public sealed class DailyBonus
{
    public string dateTracking = DateText.Now();
    public int currentIndex = -1;
    public bool isFirst;
}

/// <summary>Owned and fitted parts of one garage vehicle.</summary>
public sealed class PlayerGaragesData
{
    public List<int> DataItemColor = new();
    public List<int> DataItemBody = new();
    public List<int> DataItemWheel = new();
    public List<int> DataItemAttachments = new();
    public List<int> DataItemCargo = new();
    public int CurrentsDataItemColor;
    public int CurrentsDataItemBody;
    public int CurrentsDataItemWheel;
    public int CurrentsDataItemAttachments;
    public int CurrentsDataItemCargo;
}

/// <summary>Owned cab items per page.</summary>
public sealed class CustomizeVehicles
{
    public List<int> listSteering = new();
    public List<int> listDash = new();
    public List<int> listShifter = new();
    public List<int> listSticker = new();
    public List<int> listTrinket = new();
}

/// <summary>One reward that can still be drawn: its kind and item number.</summary>
public sealed class ListRandomItem
{
    public string StringName = "";
    public int IndexItem;
}
