/*
 * Moves a boom, a fork carriage and a telescope a small step per physics tick while their keys are
 * held. Boom and telescope step from their current pose toward a limit, whereas the carriage angle
 * builds up in startRotDet. Awake seeds that field from detail1 and FixedUpdate writes it back
 * last, overwriting rotation set on detail1 elsewhere.
 */
using System.Numerics;

namespace Wheelhouse.Vehicles.Machines;

/// <summary>
/// Test rig telehandler on keys: PageUp/PageDown raise and lower the boom (the fork carriage tilts back with it),
/// Home/End tilt the carriage, L and K run the telescope out and in.
/// </summary>
public sealed class TelehandlerForkliftController : Behaviour
{
    public Transform? Arrow1;
    public Transform? Arrow2;
    public Transform? detail1;
    public float maxAngleArr, minAngleArr;
    public float maxAngleDet, minAngleDet;
    public float ArrowSpeed;
    public float Arrow2SpeedForward;
    public Vector3 forwardPos, rearPos;
    public Vector3 startRotDet;

    protected override void Awake()
    {
        if (detail1 != null) startRotDet = detail1.localEulerAngles;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        // Degrees for this tick: a speed of 20 with a 0.02 s tick gives 0.4.
        float turn = ArrowSpeed * dt;
        if (Arrow1 != null)
        {
            if (Input.GetKey(Key.PageUp))
            {
                Arrow1.localRotation = EulerMath.RotateTowards(Arrow1.localRotation, EulerMath.FromEuler(maxAngleArr, 0f, 0f), turn);
                startRotDet.X += turn;
            }
            if (Input.GetKey(Key.PageDown))
            {
                Arrow1.localRotation = EulerMath.RotateTowards(Arrow1.localRotation, EulerMath.FromEuler(minAngleArr, 0f, 0f), turn);
                // The limit is tested before the step, so the angle can end just past it: 0.3 less
                // a turn of 0.4 leaves -0.1.
                if (startRotDet.X > 0f) startRotDet.X -= turn;
            }
        }
        if (Input.GetKey(Key.Home) && startRotDet.X > minAngleDet) startRotDet.X -= turn;
        if (Input.GetKey(Key.End) && startRotDet.X < maxAngleDet) startRotDet.X += turn;
        if (Arrow2 != null)
        {
            float slide = Arrow2SpeedForward * dt;
            if (Input.GetKey(Key.L)) Arrow2.localPosition = MoveTowards(Arrow2.localPosition, forwardPos, slide);
            if (Input.GetKey(Key.K)) Arrow2.localPosition = MoveTowards(Arrow2.localPosition, rearPos, slide);
        }
        if (detail1 != null) detail1.localEulerAngles = startRotDet;
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float max)
    {
        var d = to - from;
        float length = d.Length();
        // Landing on the target once it is within one step prevents overshoot; with 2 units left
        // and max 0.5, it covers a quarter of the way.
        return length <= max || length < 1e-6f ? to : from + d * (max / length);
    }
}
