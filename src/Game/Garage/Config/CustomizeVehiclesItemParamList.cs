namespace Wheelhouse.Garage.Config;

/// <summary>The cab catalog: steering wheels, trinkets, dashes, shifters and stickers.</summary>
public sealed class CustomizeVehiclesItemParamList
{
    public List<SteeringItem> SteeringItemList = new();
    public List<TrinketItem> TrinketItemList = new();
    public List<DashItem> DashItemList = new();
    public List<ShifterItem> ShifterItemList = new();
    public List<StickerItem> StickerItemList = new();
}
