using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>The drive/reverse lever of the cab and its "D" and "R" lamps.</summary>
public sealed partial class SteeringWheel
{
    const float LeverSeconds = 0.2f;

    /// <summary>Lamp colours: unlit and lit.</summary>
    public Color newMaterialNormal = new(0.25f, 0.25f, 0.28f), newMaterialAction = new(0.3f, 1f, 0.45f);
    public Graphic? meshRendererD, meshRendererR;
    public SceneObject? Gear;
    public float GearVehicles;
    public bool isPlane;
    public SceneObject? GearPlane;
    public float GearVehiclesFloat;
    public Vector3 initialRotation;
    public Vector3 positionPlane;

    void RememberLeverRest()
    {
        if (isPlane) { if (GearPlane != null) positionPlane = GearPlane.transform.localPosition; }
        else if (Gear != null) initialRotation = Gear.transform.localEulerAngles;
    }

    /// <summary>Each press starts its own lever move; the lamps follow when that move ends.</summary>
    void MoveLever(bool toReverse)
    {
        if (Gear == null)
        {
            ShowLamps(toReverse);
            return;
        }
        var move = isPlane
            ? Gear.transform.DOLocalMove(new Vector3(positionPlane.X, toReverse ? GearVehiclesFloat : positionPlane.Y, positionPlane.Z), LeverSeconds)
            : Gear.transform.DOLocalRotate(toReverse ? new Vector3(GearVehicles, initialRotation.Y, initialRotation.Z) : initialRotation, LeverSeconds);
        move.SetEase(Ease.OutQuad).OnComplete(toReverse ? showReverseLamps : showDriveLamps);
    }

    // Made with the wheel, so a lever move makes no callback.
    readonly Action showDriveLamps, showReverseLamps;

    public SteeringWheel()
    {
        showDriveLamps = () => ShowLamps(false);
        showReverseLamps = () => ShowLamps(true);
    }

    void ShowLamps(bool reverse)
    {
        if (meshRendererD != null) meshRendererD.color = reverse ? newMaterialNormal : newMaterialAction;
        if (meshRendererR != null) meshRendererR.color = reverse ? newMaterialAction : newMaterialNormal;
    }
}
