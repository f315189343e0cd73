namespace Wheelhouse.Garage.Signals;

/// <summary>What a cab item row announces on "StatusItem": its family page, item number and state.</summary>
public sealed class ItemActive
{
    public int indexPage;
    public int indexItem;
    public bool isEquip;
    public bool isReward;
}
