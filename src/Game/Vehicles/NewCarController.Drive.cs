/*
 * Turns the inputs of one driving step into wheel collider and rigid body changes. Move calls
 * these methods in a fixed order: steering, yaw help, drive and brakes, speed cap, down force,
 * then traction control. They share m_CurrentTorque, which traction control adjusts last, so wheel
 * slip measured in one step changes the motor torque of the next.
 */
using System.Numerics;

namespace Wheelhouse.Vehicles;

public partial class NewCarController
{
    void SetSteerAngles()
    {
        switch (m_CarSteerType)
        {
            case CarSteerType.FrontSteerWheels: SetSteer(0, m_SteerAngle); SetSteer(1, m_SteerAngle); break;
            // Rear wheels turn against the wheel, so the vehicle still turns the way the wheel is turned.
            case CarSteerType.RearSteerWheels: SetSteer(2, -m_SteerAngle); SetSteer(3, -m_SteerAngle); break;
            case CarSteerType.FourSteerWheels: for (int i = 0; i < 4; i++) SetSteer(i, m_SteerAngle); break;
        }
    }

    void SetSteer(int i, float angle)
    {
        var c = Wheel(i);
        if (c != null) c.steerAngle = angle;
    }

    void SetBrake(int i, float torque)
    {
        var c = Wheel(i);
        if (c != null) c.brakeTorque = torque;
    }

    /// <summary>
    /// Gives null for an index past the array as well as for an empty slot, so callers need only
    /// one check.
    /// </summary>
    WheelCollider? Wheel(int i) => i < m_WheelColliders.Length ? m_WheelColliders[i] : null;

    /// <summary>Turns the direction of travel along with small yaw changes, so the car goes where it points.</summary>
    void SteerHelper()
    {
        // All four wheels must exist and touch ground, otherwise the velocity is left alone and
        // m_OldRotation keeps the yaw of the last grounded step.
        for (int i = 0; i < 4; i++)
        {
            var c = Wheel(i);
            if (c == null) return;
            c.GetGroundHit(out var hit);
            if (hit.normal.LengthSquared() < 1e-10f) return;
        }
        float yaw = transform.eulerAngles.Y;
        float turn = DriveMath.SteerHelperTurn(m_OldRotation, yaw, m_SteerHelper);
        if (turn != 0f) m_Rigidbody.velocity = DriveMath.RotateAboutUp(m_Rigidbody.velocity, turn);
        m_OldRotation = yaw;
    }

    void ApplyDrive(float accel, float brake)
    {
        // The torque is split over the driven wheels: 400 gives 200 each on one axle, or 100 each
        // with four-wheel drive.
        switch (m_CarDriveType)
        {
            case CarDriveType.FrontWheelDrive:
                SetMotor(0, accel * (m_CurrentTorque / 2f)); SetMotor(1, accel * (m_CurrentTorque / 2f));
                break;
            case CarDriveType.RearWheelDrive:
                SetMotor(2, accel * (m_CurrentTorque / 2f)); SetMotor(3, accel * (m_CurrentTorque / 2f));
                break;
            default:
                for (int i = 0; i < colWheels; i++) SetMotor(i, accel * (m_CurrentTorque / 4f));
                break;
        }
        bool rollingForward = CurrentSpeed > 5f && DriveMath.Angle(transform.forward, m_Rigidbody.velocity) < 50f;
        for (int i = 0; i < colWheels; i++)
        {
            var c = Wheel(i);
            if (c == null) continue;
            // Above 5 mph and within 50 degrees of forward the pedal brakes, and a zero pedal
            // releases the brake torque.
            if (rollingForward) c.brakeTorque = m_BrakeTorque * brake;
            else if (brake > 0f)
            {
                // When slow or not moving forward, the same pedal reverses instead, overwriting
                // the motor torque set above.
                c.brakeTorque = 0f;
                c.motorTorque = -m_ReverseTorque * brake;
            }
        }
    }

    void SetMotor(int i, float torque)
    {
        var c = Wheel(i);
        if (c != null) c.motorTorque = torque;
    }

    void CapSpeed() => m_Rigidbody.velocity = DriveMath.CapSpeed(m_Rigidbody.velocity, m_Topspeed, m_SpeedType);

    void AddDownForce()
    {
        var body = Wheel(0)?.attachedRigidbody;
        // The push grows with speed and is zero at standstill.
        body?.AddForce(-transform.up * (m_Downforce * body.velocity.Length()));
    }

    void TractionControl()
    {
        switch (m_CarDriveType)
        {
            case CarDriveType.FrontWheelDrive: AdjustTorque(0); AdjustTorque(1); break;
            case CarDriveType.RearWheelDrive: AdjustTorque(2); AdjustTorque(3); break;
            default: for (int i = 0; i < 4; i++) AdjustTorque(i); break;
        }
    }

    void AdjustTorque(int i)
    {
        var c = Wheel(i);
        if (c == null) return;
        c.GetGroundHit(out var hit);
        // The torque is shared, so each wheel's adjustment builds on the previous wheel's result.
        m_CurrentTorque = DriveMath.AdjustTorque(m_CurrentTorque, hit.forwardSlip, m_SlipLimit, m_TractionControl, m_FullTorqueOverAllWheels);
    }
}
