/*
 * Drives a wheeled test car through a simulated physics scene and checks the outcome against
 * bounds rather than exact values. Most tests begin with Parked, which hands over a car already
 * settled on the ground; they then set motor, brake or steer inputs, advance simulated time with
 * Seconds or Steps, and read the car back. Inputs stay in force until changed, so a test clears
 * the motor before it brakes. CruiseControl is a component that the steering test attaches to the
 * car to hold its speed while it circles.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests.Simulation;

public class VehicleTests
{
    /// <summary>
    /// Drops the car from a height of 0.6 and lets it settle for 1.5 s, so tests measure from rest
    /// and not from the fall. The scene is returned undisposed, and each caller binds it to a using
    /// local.
    /// </summary>
    static (PhysicsScene scene, TestCar car) Parked()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        scene.Seconds(1.5f);
        return (scene, car);
    }

    [Fact]
    public void SettlesOnItsWheelsAndComesToRestWithoutJitter()
    {
        var (scene, car) = Parked();
        using var owner = scene;
        Assert.All(car.Wheels, w => Assert.True(w.isGrounded));
        scene.Seconds(1f);
        var start = car.Position;
        // The highest speed over 100 single steps is kept, because one reading at the end could
        // miss a brief twitch.
        float maxSpeed = 0f;
        for (int i = 0; i < 100; i++)
        {
            scene.Steps(1);
            maxSpeed = MathF.Max(maxSpeed, car.Speed);
        }
        Assert.True(maxSpeed < 0.01f, $"speed at rest {maxSpeed}");
        Assert.True(car.Body.IsSleeping(), "a parked car falls asleep");
        Assert.True(Vector3.Distance(start, car.Position) < 0.005f);
        Assert.InRange(car.Position.Y, 0.3f, 0.7f);
        Assert.True(car.Wheels[0].GetGroundHit(out var hit));
        Assert.Equal(1f, hit.normal.Y, 3);
        // A 1200 kg car weighs about 11,770 N under ordinary gravity, so each of four evenly
        // loaded wheels carries about 2,940 N.
        Assert.InRange(hit.force, 2000f, 4000f);
    }

    [Fact]
    public void MotorTorqueAcceleratesAndBrakeTorqueStopsWithinABoundedDistance()
    {
        var (scene, car) = Parked();
        using var owner = scene;
        car.Motor(400f);
        scene.Seconds(4f);
        Assert.True(car.ForwardSpeed > 8f, $"speed {car.ForwardSpeed}");
        Assert.True(car.Position.Z > 10f);
        Assert.True(MathF.Abs(car.Position.X) < 0.3f, $"ran straight: {car.Position}");
        Assert.True(car.Wheels[2].rpm > 100f);

        car.Motor(0f);
        car.Brake(1500f);
        // Position and speed are read before time advances, since the allowed distance depends on
        // the speed when braking begins: 10 m/s gives 10 * 10 / 10 + 1 = 11 m.
        float brakeStart = car.Position.Z;
        float v = car.ForwardSpeed;
        scene.Seconds(4f);
        Assert.True(car.Speed < 0.05f, $"stopped: {car.Speed}");
        // 6000 N of brake force on 1200 kg stops from v within v²/(2·5) plus the time for the suspension to settle.
        Assert.True(car.Position.Z - brakeStart < v * v / 10f + 1f, $"braking distance {car.Position.Z - brakeStart} from {v}");
        var held = car.Position;
        scene.Seconds(2f);
        Assert.True(Vector3.Distance(held, car.Position) < 0.01f, "no creeping under the brake");

        // A handbrake of the largest finite torque (as the vehicle code sets it) must not poison the solver.
        car.Wheels[2].brakeTorque = car.Wheels[3].brakeTorque = float.MaxValue;
        car.Motor(400f);
        scene.Seconds(1f);
        // A NaN or an infinity in any coordinate makes the sum non-finite, so one check covers all
        // three.
        Assert.True(float.IsFinite(car.Position.X + car.Position.Y + car.Position.Z) && float.IsFinite(car.Speed));
    }

    [Fact]
    public void NegativeTorqueDrivesBackwards()
    {
        var (scene, car) = Parked();
        using var owner = scene;
        car.Motor(-400f);
        scene.Seconds(3f);
        Assert.True(car.ForwardSpeed < -5f, $"speed {car.ForwardSpeed}");
        Assert.True(car.Position.Z < -5f);
        Assert.True(car.Wheels[0].rpm < 0f);
    }

    [Fact]
    public void SteeringAtTwentyMilesAnHourFollowsTheTurningCircle()
    {
        var (scene, car) = Parked();
        using var owner = scene;
        const float target = 9f, steer = 10f;
        car.Steer(steer);
        var driver = car.Body.sceneObject.AddComponent<CruiseControl>(c => { c.Car = car; c.Target = target; });
        // Gives the car time to reach its speed and a steady circle, so the run-up does not widen
        // the measured spread.
        scene.Seconds(6f);
        // Sample a full lap of positions; the circle's radius is half the widest spread.
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        float maxSideSlip = 0f;
        for (int i = 0; i < 400; i++)
        {
            scene.Steps(1);
            var p = car.Position;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z);
            car.Wheels[2].GetGroundHit(out var rear);
            maxSideSlip = MathF.Max(maxSideSlip, MathF.Abs(rear.sidewaysSlip));
        }
        // The X and Z spreads are each one diameter, so their sum is four radii and the division
        // averages both axes.
        float radius = ((maxX - minX) + (maxZ - minZ)) / 4f;
        // At 10 degrees this is 2.6 / 0.1763, about 14.7, so radii from roughly 12.5 to 18.4 pass.
        float expected = 2.6f / MathF.Tan(steer * MathF.PI / 180f);
        Assert.InRange(car.Speed, target - 1f, target + 1f);
        Assert.InRange(radius, expected * 0.85f, expected * 1.25f);
        Assert.True(maxSideSlip < 0.1f, $"rear tyres slide: {maxSideSlip}");
        Assert.True(car.Body.angularVelocity.Y > 0f, "positive steer turns right (clockwise from above)");
    }

    [Fact]
    public void BrakeHoldsOnASlopeAndMotorClimbsARamp()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var ramp = new SceneObject("Ramp");
        ramp.transform.position = new Vector3(0f, -0.5f, 12f);
        // The negative angle raises the far end. The top face starts below height 0, so it has no
        // lip to hit, crosses height 0 near z = 8.4 and is about 0.8 high at z = 14.
        ramp.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -8f * MathF.PI / 180f);
        ramp.AddComponent<BoxCollider>(b => b.size = new Vector3(8f, 2f, 16f));
        var car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        scene.Seconds(1f);
        car.Motor(600f);
        Assert.True(scene.App.RunUntil(() => car.Position.Z > 14f, 10f), $"climbed: {car.Position}");
        Assert.True(car.Position.Y > 1.2f);
        // The top face runs on to about z = 19.8, so a car braked just past 14 still has slope
        // beneath it.
        car.Motor(0f);
        car.Brake(3000f);
        scene.Seconds(3f);
        // The hold is measured only after three seconds of braking, so the stopping distance does
        // not count as sliding.
        var held = car.Position;
        scene.Seconds(3f);
        Assert.True(Vector3.Distance(held, car.Position) < 0.02f, $"slid from {held} to {car.Position}");
    }

    [Fact]
    public void WorldPoseFollowsSuspensionSteerAndSpin()
    {
        var (scene, car) = Parked();
        using var owner = scene;
        var wheel = car.Wheels[0];
        wheel.GetWorldPose(out var pos, out var rot);
        Assert.True(pos.Y < wheel.transform.position.Y, "hangs below the mount");
        Assert.InRange(pos.Y, 0.35f, 0.45f);
        wheel.steerAngle = 30f;
        // No step runs between setting the angle and this read, so the pose must reflect the
        // steering at once. At 30 degrees the forward X is sin 30 = 0.5, just over the bound
        // below. The rotation is also the baseline for the spin check.
        wheel.GetWorldPose(out _, out rot);
        var facing = Vector3.Transform(Vector3.UnitZ, rot);
        Assert.True(facing.X > 0.45f, $"steered right: {facing}");
        car.Motor(300f);
        scene.Seconds(1f);
        wheel.GetWorldPose(out _, out var spun);
        Assert.NotEqual(rot, spun);
    }

    [Fact]
    public void WheelInTheAirReportsNoGroundAndAZeroNormal()
    {
        using var scene = new PhysicsScene();
        // No ground is added to this scene, so the wheel has nothing to touch; the two steps let
        // the simulation update its state.
        var car = PhysicsScene.Car(new Vector3(0f, 10f, 0f));
        scene.Steps(2);
        Assert.False(car.Wheels[0].GetGroundHit(out var hit));
        Assert.Equal(Vector3.Zero, hit.normal);
        Assert.False(car.Wheels[0].isGrounded);
    }
}

/// <summary>Holds the car near a target speed with motor and brake, like a simple driver.</summary>
public sealed class CruiseControl : Behaviour
{
    public TestCar Car = null!;
    public float Target;

    protected internal override void FixedUpdate()
    {
        // Torque is proportional to the missing speed: 1 m/s too slow gives 400, and the 600 limit
        // is reached at 1.5 m/s. Going too fast gives negative motor torque, limited to -200 from
        // 0.5 m/s over; the brake is not touched. Torque falls to zero at the target, so the car
        // may settle a little off it.
        float error = Target - Car.ForwardSpeed;
        Car.Motor(Math.Clamp(error * 400f, -200f, 600f));
    }
}
