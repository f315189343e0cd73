
namespace Wheelhouse.Vehicles.Missions;

/// <summary>The bus: picks a passenger up at its stage zone and drops one off at the finish; paint and wheels from the "Bus" garage.</summary>
public sealed class Bus : GarageVehicle
{
    static readonly string[] Pages = ["Wheel", "Attachments", "Cargo"];

    public Transform? OutputPoint;
    public ParticleSystem? vfx_active;
    public WomanBusInput? womanBus;
    public bool endState;
    readonly Action afterPickUp;

    public Bus() => afterPickUp = () => PassengerStops.AfterPickUp(this, womanBus);

    protected override string GarageKind => "Bus";
    protected override string[] PageNames => Pages;
    protected override PlayerGaragesData GarageRecord(UserData profile) => profile.playerGaragesBusData;

    protected override void OnStageZone(SceneObject zone) => PassengerStops.PickUp(this, zone, endState, afterPickUp);
    protected override void OnEndZone(SceneObject zone) => PassengerStops.DropOff(this, zone, OutputPoint, vfx_active);
    public override void PrepareStage(State stage, bool last, GameUI ui) => PassengerStops.Prepare(last);
}

/// <summary>The taxi: the bus's pick-up and drop-off, without a garage.</summary>
public sealed class Taxi : MissionVehicle
{
    public Transform? OutputPoint;
    public ParticleSystem? vfx_active;
    public WomanBusInput? womanBus;
    public bool endState;
    readonly Action afterPickUp;

    public Taxi() => afterPickUp = () => PassengerStops.AfterPickUp(this, womanBus);

    protected override void OnStageZone(SceneObject zone) => PassengerStops.PickUp(this, zone, endState, afterPickUp);
    protected override void OnEndZone(SceneObject zone) => PassengerStops.DropOff(this, zone, OutputPoint, vfx_active);
    public override void PrepareStage(State stage, bool last, GameUI ui) => PassengerStops.Prepare(last);
}
