using V = Wheelhouse.Garage.SpawnItemCustomize.ItemVehicles;
using T = Wheelhouse.Garage.SpawnItemCustomize.TypeVehicles;

namespace Wheelhouse.Economy;

/// <summary>
/// One kind of reward the draw pool can hold, by its model name: where its icon comes from, what winning it
/// changes in the profile and which piece the reward screens show for it.
/// </summary>
public sealed class RewardModel
{
    public string StringName { get; private init; } = "";
    /// <summary>What the player reads for the reward ("Steering Wheel" for "Steering Item").</summary>
    public string Title { get; private set; } = "";
    /// <summary>The piece shown for the reward; "{0}" is the item number.</summary>
    public string ModelPath { get; private init; } = "";
    public float Scale { get; private init; } = 1f;
    /// <summary>Turn about the vertical axis, in degrees, the piece is shown at.</summary>
    public float Yaw { get; private init; }
    /// <summary>The catalog list of an item reward; null for money.</summary>
    public Func<CustomizeVehiclesItem, CustomizeVehiclesItemParamList, IReadOnlyList<CharacterItem>?>? Catalog { get; private init; }
    public Func<UserData, List<int>>? Owned { get; private init; }
    public Action<UserData, int>? SetCurrent { get; private init; }
    /// <summary>The garage vehicle and family of a garage part; null for cab items and money.</summary>
    public (V vehicle, T type)? Garage { get; private init; }
    /// <summary>Cash a money reward adds; 0 for items.</summary>
    public int Cash { get; private init; }
    /// <summary>Which of the game manager's three money icons shows a money reward.</summary>
    public int MoneyIcon { get; private init; } = -1;

    public bool IsMoney => Catalog == null;

    public RewardModel Titled(string title)
    {
        Title = title;
        return this;
    }

    public static RewardModel Cab(string name, string path, float scale, Func<CustomizeVehiclesItemParamList, IReadOnlyList<CharacterItem>> list,
        Func<UserData, List<int>> owned, Action<UserData, int> setCurrent, float yaw = 0f) => new()
    {
        StringName = name, ModelPath = path, Scale = scale, Yaw = yaw,
        Catalog = (_, cab) => list(cab), Owned = owned, SetCurrent = setCurrent,
    };

    public static RewardModel Part(string name, V vehicle, T type, string path, float scale, float yaw = 0f) => new()
    {
        StringName = name, ModelPath = path, Scale = scale, Yaw = yaw, Garage = (vehicle, type),
        Catalog = (garage, _) => garage.Family(vehicle, type),
        Owned = p => GarageRecords.Of(p, vehicle)!.Owned(type),
        SetCurrent = (p, n) => GarageRecords.Of(p, vehicle)!.Equip(type, n),
    };

    public static RewardModel Money(string name, int cash, int icon, string path, float scale) => new()
    {
        StringName = name, ModelPath = path, Scale = scale, Cash = cash, MoneyIcon = icon,
        Title = cash.ToString(System.Globalization.CultureInfo.InvariantCulture) + " Cash",
    };
}
