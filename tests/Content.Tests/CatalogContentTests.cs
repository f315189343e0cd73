/*
 * Checks the shipped garage and cab catalogs against each other, against what a level pays and
 * against the assets they refer to. The tests walk the vehicle and type enums, so a new enum value
 * is covered without editing the loops. A catalog family may be null, which counts as having no
 * items. Asset checks rely on numbering: item n of a family belongs to piece n, counted from 1.
 */
using V = Wheelhouse.Garage.SpawnItemCustomize.ItemVehicles;
using T = Wheelhouse.Garage.SpawnItemCustomize.TypeVehicles;

namespace Wheelhouse.Content.Tests;

public sealed class CatalogContentTests : ContentAppTest
{
    /// <summary>
    /// Pairs each asset folder with its catalog family. Paints are left out because their assets
    /// are textures and cans, not meshes, and are checked separately.
    /// </summary>
    static readonly (string folder, T type)[] PieceFamilies =
        [("Body", T.bodyItem), ("Wheel", T.wheelsItem), ("Attachments", T.attachmentsItem), ("Cargo", T.cargoItem)];

    [Fact]
    public void The_three_instances_list_the_same_items_and_differ_only_in_kind_and_price()
    {
        var normal = CatalogContent.Garage(CatalogContent.Normal);
        var reward = CatalogContent.Garage(CatalogContent.Reward);
        var draws = CatalogContent.Garage(CatalogContent.Draws);
        foreach (var vehicle in Enum.GetValues<V>())
            foreach (var type in Enum.GetValues<T>())
            {
                // A null family stays null through the selects, so a family missing from one
                // catalog has to be missing from the others too.
                var n = normal.Family(vehicle, type);
                // Reward items are compared by icon only, since their kind and price may differ;
                // the draws catalog below has to match in all three.
                Assert.Equal(n?.Select(i => i.icon), reward.Family(vehicle, type)?.Select(i => i.icon));
                Assert.Equal(n?.Select(i => (i.icon, i.itemType, i.costItem)), draws.Family(vehicle, type)?.Select(i => (i.icon, i.itemType, i.costItem)));
            }
        Assert.Contains(reward.busItem.colorItem, i => i.itemType == ItemType.Reward);
        Assert.DoesNotContain(normal.busItem.colorItem, i => i.itemType == ItemType.Reward);

        var cab = CatalogContent.Cab(CatalogContent.Reward);
        Assert.True(cab.SteeringItemList.Count >= 16 && cab.TrinketItemList.Count >= 8 && cab.DashItemList.Count >= 32
            && cab.ShifterItemList.Count >= 8 && cab.StickerItemList.Count >= 16);
        // Icons have to be unique within one list; the same icon in two different lists is
        // accepted.
        Assert.All(new IReadOnlyList<CharacterItem>[] { cab.SteeringItemList, cab.TrinketItemList, cab.DashItemList, cab.ShifterItemList, cab.StickerItemList },
            list => Assert.Equal(list.Count, list.Select(i => i.icon).Distinct().Count()));
    }

    [Fact]
    public void Each_shop_has_an_item_within_four_level_payouts()
    {
        var normal = CatalogContent.Garage(CatalogContent.Normal);
        var garage = Enum.GetValues<V>().SelectMany(v => Enum.GetValues<T>().SelectMany(t => normal.Family(v, t) ?? []));
        var cab = CatalogContent.Cab(CatalogContent.Normal);
        var cabItems = new IEnumerable<CharacterItem>[] { cab.SteeringItemList, cab.TrinketItemList, cab.DashItemList, cab.ShifterItemList, cab.StickerItemList }.SelectMany(l => l);
        // With a payout of 70 per level, the cheapest item has to cost between 1 and 280. The
        // lower bound also rejects a free item, which would otherwise become the minimum and hide
        // a shop that is too expensive.
        Assert.InRange(garage.Min(i => i.costItem), 1, 4 * 70);
        Assert.InRange(cabItems.Min(i => i.costItem), 1, 4 * 70);
    }

    [Fact]
    public void Every_garage_item_has_its_piece_and_every_paint_its_texture_and_can()
    {
        var catalog = CatalogContent.Garage(CatalogContent.Normal);
        foreach (var vehicle in Enum.GetValues<V>())
        {
            string name = GarageRecords.VehicleName((int)vehicle);
            foreach (var (folder, type) in PieceFamilies)
            {
                int count = catalog.Family(vehicle, type)?.Count ?? 0;
                // Pieces are numbered from 1, so a family of 3 needs pieces 1, 2 and 3. An empty
                // or null family skips the loop.
                for (int n = 1; n <= count; n++)
                {
                    var piece = Assets.Instantiate(GaragePieces.PathOf(name, folder, n));
                    Assert.NotNull(piece);
                    Assert.NotEmpty(piece.GetComponentsInChildren<MeshRenderer>());
                    // A wheel piece needs exactly four direct children; nested objects do not
                    // count.
                    if (type == T.wheelsItem) Assert.Equal(4, piece.transform.childCount);
                }
            }
            int paints = catalog.Family(vehicle, T.colorItem)?.Count ?? 0;
            for (int n = 1; n <= paints; n++) Assert.NotNull(Assets.Instantiate(GaragePieces.PathOf(name, "Color", n)));
        }
        foreach (var vehicle in new[] { "Truck", "Bus", "TowTruck", "PickupTruck" })
        {
            var car = Assets.Instantiate("Vehicle/" + vehicle)!.GetComponent<GarageVehicle>()!;
            Assert.NotNull(car.defaulMaterial);
            // One material more than the paints sold, so the list has to grow together with
            // PaintScheme.Sold.
            Assert.Equal(1 + PaintScheme.Sold.Count, car.newColor.Count);
        }
        for (int n = 1; n <= 3; n++) Assert.NotNull(Assets.Instantiate("item/Money" + n));
        // Runs last so that it covers every load above, and catches problems that were only logged
        // while the load still returned an object.
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal) || l.Contains("content not found", StringComparison.Ordinal));
    }
}
