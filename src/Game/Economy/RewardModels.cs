/*
 * Builds the fixed table of drawable rewards once, at type initialization, and answers lookups
 * against it. Three lists hold cab items, garage parts and money, and a dictionary joins them by
 * model name. A drawn reward carries only a name and an item number: Find turns the name into its
 * model, and PathOf puts the number into that model's path. OfGarage goes the other way, from a
 * vehicle and part family to the model.
 */
using V = Wheelhouse.Garage.SpawnItemCustomize.ItemVehicles;
using T = Wheelhouse.Garage.SpawnItemCustomize.TypeVehicles;

namespace Wheelhouse.Economy;

/// <summary>The nineteen model names of the draw pool, in the order the pool is filled, each with the title players read.</summary>
public static class RewardModels
{
    /// <summary>
    /// These strings are lookup keys as well as names, so a drawn cash reward must carry exactly
    /// the same text for Find to match it.
    /// </summary>
    public const string CashSmall = "Cash Small", CashAverage = "Cash Average", CashBig = "Cash Big";

    /// <summary>
    /// Scale is a percentage of authored size: RewardPreview divides it by 100, so 60 draws a
    /// steering wheel at 0.6.
    /// </summary>
    public static readonly IReadOnlyList<RewardModel> Cab =
    [
        RewardModel.Cab("Steering Item", "item/Steering/{0}", 60f, c => c.SteeringItemList, p => p.customizeVehicles.listSteering, (p, n) => p.currentItemSteerings = n).Titled("Steering Wheel"),
        RewardModel.Cab("Trinket Item", "item/Trinket/{0}", 40f, c => c.TrinketItemList, p => p.customizeVehicles.listTrinket, (p, n) => p.currentItemTrinkets = n, yaw: 180f).Titled("Charm"),
        RewardModel.Cab("Dash Item", "item/Dash/{0}", 100f, c => c.DashItemList, p => p.customizeVehicles.listDash, (p, n) => p.currentItemDash = n).Titled("Dash"),
        RewardModel.Cab("Shifter Item", "item/Shifter/{0}", 70f, c => c.ShifterItemList, p => p.customizeVehicles.listShifter, (p, n) => p.currentItemShifters = n).Titled("Shifter"),
        RewardModel.Cab("Sticker Item", "item/Sticker/{0}", 35f, c => c.StickerItemList, p => p.customizeVehicles.listSticker, (p, n) => p.currentItemStickers = n).Titled("Sticker"),
    ];

    /// <summary>
    /// Each vehicle and family pair appears once, because OfGarage returns the first match and a
    /// repeated pair would hide the later entry.
    /// </summary>
    public static readonly IReadOnlyList<RewardModel> Garage =
    [
        RewardModel.Part("Bus Color", V.Bus, T.colorItem, "Garage/Bus/Color/{0}", 200f).Titled("Bus Paint"),
        RewardModel.Part("Container Color", V.Container, T.colorItem, "Garage/Container/Color/{0}", 200f).Titled("Truck Paint"),
        RewardModel.Part("Container Body", V.Container, T.bodyItem, "Garage/Container/Body/{0}", 40f).Titled("Truck Body"),
        RewardModel.Part("Container Attachments", V.Container, T.attachmentsItem, "Garage/Container/Attachments/{0}", 120f).Titled("Truck Extras"),
        RewardModel.Part("Crane Color", V.Crane, T.colorItem, "Garage/Crane/Color/{0}", 200f).Titled("Crane Paint"),
        RewardModel.Part("Crane Body", V.Crane, T.bodyItem, "Garage/Crane/Body/{0}", 40f).Titled("Crane Body"),
        RewardModel.Part("Fire Fight Attachments", V.FireFight, T.attachmentsItem, "Garage/FireFight/Attachments/{0}", 120f).Titled("Fire Truck Extras"),
        RewardModel.Part("Fire Fight Body", V.FireFight, T.bodyItem, "Garage/FireFight/Body/{0}", 40f, yaw: 90f).Titled("Fire Truck Body"),
        RewardModel.Part("Van Color", V.Van, T.colorItem, "Garage/Van/Color/{0}", 200f).Titled("Van Paint"),
        RewardModel.Part("Van Attachments", V.Van, T.attachmentsItem, "Garage/Van/Attachments/{0}", 120f).Titled("Van Extras"),
        RewardModel.Part("Van Cargo", V.Van, T.cargoItem, "Garage/Van/Cargo/{0}", 120f).Titled("Van Cargo"),
    ];

    /// <summary>
    /// Money builds its own title, such as "500 Cash", so Titled is not called. These paths have no
    /// "{0}", so PathOf returns them unchanged for any item number.
    /// </summary>
    public static readonly IReadOnlyList<RewardModel> Cash =
    [
        RewardModel.Money(CashSmall, 500, 0, "item/Money1", 150f),
        RewardModel.Money(CashAverage, 1500, 1, "item/Money2", 120f),
        RewardModel.Money(CashBig, 3000, 2, "item/Money3", 150f),
    ];

    /// <summary>
    /// Must stay below the three lists, since static fields initialize in textual order. A
    /// duplicate name makes ToDictionary throw, which fails the whole type on first use.
    /// </summary>
    static readonly Dictionary<string, RewardModel> byName = Cab.Concat(Garage).Concat(Cash).ToDictionary(m => m.StringName, StringComparer.Ordinal);

    /// <summary>The model of a pool name; null for a name outside the nineteen.</summary>
    public static RewardModel? Find(string? name) => name != null && byName.TryGetValue(name, out var m) ? m : null;

    /// <summary>The model name of a garage family; null for wheels, which are never drawn.</summary>
    public static RewardModel? OfGarage(V vehicle, T type)
    {
        foreach (var m in Garage)
            if (m.Garage == (vehicle, type)) return m;
        // Reached for any pair not listed, such as Bus with bodyItem, so callers must handle null.
        return null;
    }

    /// <summary>The piece path of one reward: the model's path with the item number.</summary>
    public static string PathOf(RewardModel model, int item) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, model.ModelPath, item);
}
