using V = Wheelhouse.Garage.SpawnItemCustomize.ItemVehicles;
using T = Wheelhouse.Garage.SpawnItemCustomize.TypeVehicles;

namespace Wheelhouse.Garage.Config;

/// <summary>The garage catalog: what each of the five show vehicles sells, family by family.</summary>
public sealed class CustomizeVehiclesItem
{
    public BusItem busItem = new();
    public ContainerItem containerItem = new();
    public CraneItem craneItem = new();
    public FireFightItem fireFightItem = new();
    public VanItem vanItem = new();

    /// <summary>The list of one family of one vehicle; null for a family the vehicle does not sell (a bus body).</summary>
    public IReadOnlyList<CharacterItem>? Family(V vehicle, T type) =>
        (vehicle, type) switch
        {
            (V.Bus, T.colorItem) => busItem.colorItem,
            (V.Bus, T.wheelsItem) => busItem.wheelsItem,
            (V.Container, T.colorItem) => containerItem.colorItem,
            (V.Container, T.bodyItem) => containerItem.bodyItem,
            (V.Container, T.attachmentsItem) => containerItem.attachmentsItem,
            (V.Container, T.wheelsItem) => containerItem.wheelsItem,
            (V.Crane, T.colorItem) => craneItem.colorItem,
            (V.Crane, T.bodyItem) => craneItem.bodyItem,
            (V.Crane, T.wheelsItem) => craneItem.wheelsItem,
            (V.FireFight, T.attachmentsItem) => fireFightItem.attachmentsItem,
            (V.FireFight, T.bodyItem) => fireFightItem.bodyItem,
            (V.FireFight, T.wheelsItem) => fireFightItem.wheelsItem,
            (V.Van, T.colorItem) => vanItem.colorItem,
            (V.Van, T.attachmentsItem) => vanItem.attachmentsItem,
            (V.Van, T.cargoItem) => vanItem.cargoItem,
            (V.Van, T.wheelsItem) => vanItem.wheelsItem,
            _ => null,
        };
}
