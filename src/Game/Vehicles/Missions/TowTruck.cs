
namespace Wheelhouse.Vehicles.Missions;

/// <summary>The tow truck: at its work spot it parks and hands over to the crane controls.</summary>
public sealed class TowTruck : GarageVehicle
{
    static readonly string[] Pages = ["Wheel", "Attachments", "Cargo"];
    protected override string GarageKind => "Crane";
    protected override string[] PageNames => Pages;
    protected override PlayerGaragesData GarageRecord(UserData profile) => profile.playerGaragesCraneData;

    public override void PrepareStage(State stage, bool last, GameUI ui)
    {
        if (stage.isJoystick) UIControllTowTruck.Prepare(ui);
    }

    protected override void OnStageZone(SceneObject zone)
    {
        MarkReached(zone);
        ShowPraise();
        Freeze();
        NextStage();
        HideScreen<UIVehiclesTruck>();
        ShowScreen<UIControllTowTruck>();
    }
}
