using System.Numerics;

namespace Wheelhouse.Content.Vehicles;

/// <summary>Dimensions and tuning of one mission vehicle; the look is drawn by <see cref="Body"/>.</summary>
sealed record VehicleDesign
{
    public required string Name { get; init; }
    /// <summary>Body collider size (width, height, length).</summary>
    public required Vector3 BodySize { get; init; }
    /// <summary>Gap between the ground and the underside of the body.</summary>
    public float Clearance { get; init; } = 0.32f;
    /// <summary>Height of the body collider's centre above the vehicle's origin on the ground.</summary>
    public float BodyLift => Clearance + BodySize.Y * 0.5f;
    public required float Wheelbase { get; init; }
    public required float Track { get; init; }
    public float WheelRadius { get; init; } = 0.38f;
    public float WheelWidth { get; init; } = 0.3f;
    public float Mass { get; init; } = 1200f;
    public float Torque { get; init; } = 2600f;
    public float ReverseTorque { get; init; } = 1500f;
    public float BrakeTorque { get; init; } = 9000f;
    public float MaxSteer { get; init; } = 32f;
    public float SteerHelper { get; init; } = 0.65f;
    public float TractionControl { get; init; } = 0.4f;
    public float SlipLimit { get; init; } = 0.35f;
    public float Downforce { get; init; } = 100f;
    public Vector3 CentreOfMass { get; init; } = new(0f, -0.25f, 0.1f);
    public CarSteerType Steer { get; init; } = CarSteerType.FrontSteerWheels;
    public CarDriveType Drive { get; init; } = CarDriveType.FourWheelDrive;
    /// <summary>The unit of the top speed of 20 every vehicle drives at: kilometres an hour make a slower vehicle.</summary>
    public SpeedType SpeedUnit { get; init; } = SpeedType.MPH;
    public Color Tyre { get; init; } = Color.Hex("#2B2B2E");
    public Color Hub { get; init; } = Color.Hex("#D8DDE3");
    /// <summary>Builds the visible body under the given parent, origin at the body collider's centre.</summary>
    public required Action<Transform, VehicleDesign> Body { get; init; }
}
