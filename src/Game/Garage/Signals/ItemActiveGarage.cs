namespace Wheelhouse.Garage.Signals;

/// <summary>
/// What garage rows and stands tell each other on "StatusItemGarage" (row to stand) and "ItemStatusButtonGarage"
/// (stand to rows): the vehicle and family, the price offered, the item number and its state.
/// </summary>
public sealed class ItemActiveGarage
{
    public int IDitemVehicles;
    public int IDtypeVehicles;
    public int costItem;
    public int indexItem;
    public bool isEquip;
    public bool isBuy;
    public bool isReward;
}
