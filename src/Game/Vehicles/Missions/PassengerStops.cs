using System.Numerics;

namespace Wheelhouse.Vehicles.Missions;

/// <summary>What the bus and the taxi share: picking a passenger up at a stage zone and dropping one off at the finish.</summary>
static class PassengerStops
{
    public const string PassengerPiece = "WomanBus";
    static readonly Vector3 EffectOffset = new(1.2f, 1f, -1f), PassengerOffset = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The pick-up: ends the level at once when <paramref name="endState"/> is set; otherwise the cab view goes, the
    /// vehicle waits a second, then <paramref name="afterPickUp"/> (made once per vehicle, see <see cref="AfterPickUp"/>)
    /// begins the next stage and starts the waiting passenger walking.
    /// </summary>
    public static void PickUp(MissionVehicle vehicle, SceneObject zone, bool endState, Action afterPickUp)
    {
        MissionVehicle.MarkReached(zone);
        GameUI.Instance.Get<UIVfx>()?.Show();
        if (endState)
        {
            vehicle.Freeze();
            GameManager.Instance.ChangeStateEnd();
            return;
        }
        LevelManager.Instance.OffSteeringWheel();
        vehicle.Freeze();
        vehicle.After(1f, afterPickUp);
    }

    public static void AfterPickUp(MissionVehicle vehicle, WomanBusInput? womanBus)
    {
        LevelManager.Instance.ChangeState(States.End);
        if (womanBus != null) womanBus.isMoving = true;
        vehicle.Unfreeze();
    }

    /// <summary>Builds the passenger the drop-off places ahead, on the stage that ends at the finish.</summary>
    public static void Prepare(bool lastStage)
    {
        if (lastStage) Assets.Prepare(PassengerPiece);
    }

    /// <summary>The drop-off at the finish: the effect and a new passenger appear by the door, and the level is won.</summary>
    public static void DropOff(MissionVehicle vehicle, SceneObject zone, Transform? outputPoint, ParticleSystem? vfx)
    {
        MissionVehicle.MarkReached(zone);
        var door = outputPoint?.position ?? vehicle.transform.position;
        if (vfx != null)
        {
            vfx.transform.position = door + EffectOffset;
            vfx.sceneObject.SetActive(true);
        }
        var passenger = Assets.Instantiate(PassengerPiece);
        if (passenger != null) passenger.transform.position = door + PassengerOffset;
        vehicle.Freeze();
        GameManager.Instance.ChangeStateEnd();
        DrawLineController.isActive = false;
    }
}
