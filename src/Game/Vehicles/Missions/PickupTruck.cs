namespace Wheelhouse.Vehicles.Missions;

/// <summary>The van: paint, wheels, attachment and cargo from the "Van" garage.</summary>
public sealed class PickupTruck : GarageVehicle
{
    static readonly string[] Pages = ["Wheel", "Attachments", "Cargo"];
    protected override string GarageKind => "Van";
    protected override string[] PageNames => Pages;
    protected override PlayerGaragesData GarageRecord(UserData profile) => profile.playerGaragesVanData;
    protected override bool TakesAttachments => true;
    protected override bool TakesCargo => true;
}
