/*
 * Moves the cab's lever between its rest pose and its reverse pose, then announces the lamp
 * change. RememberLeverRest has to run before the first MoveLever, because the routine builds its
 * targets from the remembered pose. isPlane selects a slide along Y instead of a turn about X.
 */
using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse;

/// <summary>The drive/reverse lever of the cab and its two lamps.</summary>
public sealed partial class SteeringWheel
{
    const float LeverSeconds = 0.2f;

    public SceneObject? Gear;
    public float GearVehicles;
    public bool isPlane;
    public SceneObject? GearPlane;
    public float GearVehiclesFloat;
    public Vector3 initialRotation;
    public Vector3 positionPlane;

    Routine? leverMove;

    void RememberLeverRest()
    {
        if (isPlane) { if (GearPlane != null) positionPlane = GearPlane.transform.localPosition; }
        else if (Gear != null) initialRotation = EulerMath.ToEuler(Gear.transform.localRotation);
    }

    /// <summary>
    /// Stops the running move first, so two routines never pull the lever in different directions.
    /// The stopped one never reaches its lamp switch, and the new one starts from wherever the
    /// lever stands.
    /// </summary>
    void MoveLever(bool toReverse)
    {
        StopRoutine(leverMove);
        leverMove = StartRoutine(LeverTo(toReverse));
    }

    System.Collections.IEnumerator LeverTo(bool toReverse)
    {
        if (Gear != null)
        {
            var t = Gear.transform;
            var fromPos = t.localPosition;
            var fromRot = t.localRotation;
            var toPos = new Vector3(positionPlane.X, toReverse ? GearVehiclesFloat : positionPlane.Y, positionPlane.Z);
            var toRot = EulerMath.FromEuler(toReverse ? new Vector3(GearVehicles, initialRotation.Y, initialRotation.Z) : initialRotation);
            for (float elapsed = 0f; elapsed < LeverSeconds; elapsed += Time.deltaTime)
            {
                float k = elapsed / LeverSeconds;
                // Eases out: at half the time k goes from 0.5 to 0.75, so the lever starts fast
                // and slows down.
                k = k * (2f - k);
                if (isPlane) t.localPosition = Vector3.Lerp(fromPos, toPos, k);
                else t.localRotation = Quaternion.Slerp(fromRot, toRot, k);
                yield return null;
            }
            // The loop ends without drawing k = 1, so the exact target is set here.
            if (isPlane) t.localPosition = toPos;
            else t.localRotation = toRot;
        }
        ShowLamps(reverse: toReverse);
    }

    void ShowLamps(bool reverse) => LampsChanged?.Invoke(reverse);

    /// <summary>Told when the lamps switch (true: the reverse lamp is lit).</summary>
    public event Action<bool>? LampsChanged;
}
