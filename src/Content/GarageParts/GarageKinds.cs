using Wheelhouse.Content.Vehicles;

namespace Wheelhouse.Content.GarageParts;

/// <summary>
/// The five garage vehicles and the mission vehicles they dress: which body parts take the paint and which parts
/// are the stock body, attachment and cargo that a fitted part replaces.
/// </summary>
static class GarageKinds
{
    public sealed record Kind(string Garage, string Vehicle, string[] Painted, string[] Body, string[] Attachment, string[] Cargo);

    public static readonly IReadOnlyList<Kind> All =
    [
        new("Bus", "Bus", ["Body"], [], [], []),
        new("Container", "Truck", ["Cab"], ["Container", "Rib"], ["Visor"], []),
        new("Crane", "TowTruck", ["Cab"], ["CraneBase", "Boom", "Cable", "Hook"], [], []),
        new("FireFight", "Palma", [], ["Tank", "TankBand"], ["CannonBase", "Cannon"], []),
        new("Van", "PickupTruck", ["Body", "Cab", "BedL", "BedR", "Tailgate"], [], ["RollBar"], ["Toolbox"]),
    ];

    public static Kind? OfVehicle(string vehicle) => All.FirstOrDefault(k => k.Vehicle == vehicle);

    public static Kind Of(string garage) => All.First(k => k.Garage == garage);

    public static VehicleDesign Design(Kind kind) => VehicleCatalog.All.First(d => d.Name == kind.Vehicle);
}
