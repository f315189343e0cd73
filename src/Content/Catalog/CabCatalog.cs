namespace Wheelhouse.Content.Catalog;

/// <summary>
/// What the cab shop sells: 24 steering wheels, 8 trinkets, 40 dashes, 8 shifters and 24 stickers, so that every
/// page of the shop's fixed layout, the open-ended last one included, is full.
/// </summary>
static class CabCatalog
{
    public const int Steerings = 24, Trinkets = 8, Dashes = 40, Shifters = 8, Stickers = 24;

    public static CustomizeVehiclesItemParamList Build(bool reward) => new()
    {
        SteeringItemList = CatalogContent.List<SteeringItem>(Steerings, CatalogContent.Ladder(200, 180), i => CabIcons.Steering(i + 1), reward, limitedEvery: 8),
        TrinketItemList = CatalogContent.List<TrinketItem>(Trinkets, CatalogContent.Ladder(150, 140), i => CabIcons.Trinket(i + 1), reward),
        DashItemList = CatalogContent.List<DashItem>(Dashes, CatalogContent.Ladder(180, 60), i => CabIcons.Dash(i + 1), reward, limitedEvery: 8),
        ShifterItemList = CatalogContent.List<ShifterItem>(Shifters, CatalogContent.Ladder(200, 160), i => CabIcons.Shifter(i + 1), reward),
        StickerItemList = CatalogContent.List<StickerItem>(Stickers, CatalogContent.Ladder(100, 60), i => CabIcons.Sticker(i + 1), reward),
    };
}
