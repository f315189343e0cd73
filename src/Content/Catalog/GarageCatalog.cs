/*
 * Fills a new CustomizeVehiclesItem with the lists each vehicle sells. Build picks the families
 * and a price scale per vehicle; the helpers pair a design list with a price ladder and an icon
 * source and pass them to CatalogContent.List, which settles each item's kind. Design order is
 * item order, so inserting a design mid-list shifts the price and kind of those after it. The
 * lists are new on each call, while the icons come from ItemIcon's cache and are shared between
 * variants.
 */
namespace Wheelhouse.Content.Catalog;

/// <summary>
/// What the garage sells: eight paint jobs and six wheel sets for every painted vehicle, four bodies, attachments or
/// cargo loads where the vehicle takes them. Bigger vehicles cost a little more to dress.
/// </summary>
static class GarageCatalog
{
    public static CustomizeVehiclesItem Build(bool reward)
    {
        var c = new CustomizeVehiclesItem();
        c.busItem.colorItem = Paints("Bus", 1f, reward);
        c.busItem.wheelsItem = Wheels("Bus", 1f, reward);
        c.containerItem.colorItem = Paints("Container", 1.1f, reward);
        c.containerItem.bodyItem = Parts<BodyItem>("Container", "Body", PartDesign.ContainerBodies, 700, 650, 1.1f, reward);
        c.containerItem.attachmentsItem = Parts<AttachmentsItem>("Container", "Attachments", PartDesign.ContainerAttachments, 350, 400, 1.1f, reward);
        c.containerItem.wheelsItem = Wheels("Container", 1.1f, reward);
        c.craneItem.colorItem = Paints("Crane", 1.2f, reward);
        c.craneItem.bodyItem = Parts<BodyItem>("Crane", "Body", PartDesign.CraneBodies, 800, 700, 1.2f, reward);
        c.craneItem.wheelsItem = Wheels("Crane", 1.2f, reward);
        // No colorItem is filled for this vehicle, unlike the other four.
        c.fireFightItem.attachmentsItem = Parts<AttachmentsItem>("FireFight", "Attachments", PartDesign.FireFightAttachments, 400, 400, 1.25f, reward);
        c.fireFightItem.bodyItem = Parts<BodyItem>("FireFight", "Body", PartDesign.FireFightBodies, 900, 700, 1.25f, reward);
        c.fireFightItem.wheelsItem = Wheels("FireFight", 1.25f, reward);
        c.vanItem.colorItem = Paints("Van", 0.9f, reward);
        c.vanItem.attachmentsItem = Parts<AttachmentsItem>("Van", "Attachments", PartDesign.VanAttachments, 300, 350, 0.9f, reward);
        c.vanItem.cargoItem = Parts<CargoItem>("Van", "Cargo", PartDesign.VanCargo, 250, 300, 0.9f, reward);
        c.vanItem.wheelsItem = Wheels("Van", 0.9f, reward);
        return c;
    }

    /// <summary>
    /// With eight schemes only index 7 is Limited. It also meets the ad rule (7 % 3 == 1), but
    /// Limited is tested first, so the Reward variant sells just indexes 1 and 4 for an ad.
    /// </summary>
    static List<ColorItem> Paints(string vehicle, float scale, bool reward) =>
        CatalogContent.List<ColorItem>(PaintScheme.Sold.Count, CatalogContent.Ladder(150, 160, scale), i => GarageIcons.Paint(PaintScheme.Sold[i]), reward, limitedEvery: 8);

    static List<WheelsItem> Wheels(string vehicle, float scale, bool reward) =>
        CatalogContent.List<WheelsItem>(WheelDesign.Sold.Count, CatalogContent.Ladder(250, 380, scale), i => GarageIcons.Wheel(WheelDesign.Sold[i]), reward);

    /// <summary>
    /// Crane bodies, for example, cost (800 + 700 * i) * 1.2, that is 960, 1800, 2640 and 3480;
    /// index 3 is Limited, and index 1 is the ad item in the Reward variant.
    /// </summary>
    static List<T> Parts<T>(string vehicle, string family, IReadOnlyList<PartDesign> designs, int first, int step, float scale, bool reward)
        where T : CharacterItem, new() =>
        CatalogContent.List<T>(designs.Count, CatalogContent.Ladder(first, step, scale), i => designs[i].Icon(vehicle, family), reward, limitedEvery: 4);
}
