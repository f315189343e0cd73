using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>
/// A drivable vehicle: one rigid body on wheel colliders. Each physics step only the vehicle of the current stage
/// reads the steering wheel and drives; every other vehicle is held still. Mission vehicles derive from it.
/// </summary>
public partial class NewCarController : Behaviour
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public int NoOfGears = 5;
        public bool isUP;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static int NoOfGears { get => PerApp.NoOfGears; set => PerApp.NoOfGears = value; }
    /// <summary>True while the steering wheel is in drive.</summary>
    public static bool isUP { get => PerApp.isUP; set => PerApp.isUP = value; }

    public int colWheels;
    public CarSteerType m_CarSteerType = CarSteerType.FrontSteerWheels;
    public CarDriveType m_CarDriveType = CarDriveType.FourWheelDrive;
    public WheelCollider?[] m_WheelColliders = new WheelCollider?[4];
    public SceneObject?[] m_WheelMeshes = new SceneObject?[4];
    public Vector3 m_CentreOfMassOffset;
    public float m_MaximumSteerAngle;
    public float m_SteerHelper;
    public float m_TractionControl;
    public float m_FullTorqueOverAllWheels;
    public float m_ReverseTorque;
    public float m_MaxHandbrakeTorque;
    public float m_Downforce = 100f;
    public SpeedType m_SpeedType = SpeedType.MPH;
    public float m_Topspeed = 200f;
    public float m_RevRangeBoundary = 1f;
    public float m_SlipLimit;
    public float m_BrakeTorque;
    public string StageType = "";
    public SceneObject? linevolangUp, linevolangDown;

    public Rigidbody m_Rigidbody = null!;
    public float m_SteerAngle;
    public float m_OldRotation;
    public float m_CurrentTorque;
    GearBox gears;
    bool handbrakeOn;

    public float AccelInput { get; private set; }
    public float BrakeInput { get; private set; }
    public float Revs => gears.Revs;
    public int m_GearNum => gears.GearNum;
    public float CurrentSpeed => m_Rigidbody.velocity.Length() * DriveMath.MetresPerSecondToMph;
    public float MaxSpeed => m_Topspeed;
    public float CurrentSteerAngle => m_SteerAngle;

    public Rigidbody getRigidbody() => m_Rigidbody;

    NewCarUserControl? keyboardDriver;

    protected override void Start()
    {
        var body0 = m_WheelColliders[0]?.attachedRigidbody;
        if (body0 != null) body0.centerOfMass = m_CentreOfMassOffset;
        m_MaxHandbrakeTorque = float.MaxValue;
        m_Rigidbody = GetComponent<Rigidbody>()!;
        keyboardDriver = GetComponent<NewCarUserControl>();
        m_CurrentTorque = m_FullTorqueOverAllWheels - m_TractionControl * m_FullTorqueOverAllWheels;
        m_HPObject?.SetActive(RemoteConfig.instance.GamePlayHP == 1);
    }

    protected override void FixedUpdate()
    {
        // On a test rig the keyboard driver drives the vehicle it is given, whatever the stage.
        if (keyboardDriver is { enabled: true }) return;
        if (LevelManager.StagecurrentVehicle != StageType)
        {
            m_Rigidbody.velocity = Vector3.Zero;
            return;
        }
        var wheel = SteeringWheel.instance;
        float d = wheel?.valueDR ?? 1f, h = wheel?.ValueHolder ?? 0f, s = wheel?.m_value ?? 0f, w = wheel?.wheelAngle ?? 0f;
        bool held = wheel != null && wheel.wheelBeingHeld;
        isUP = d == 1f;
        float handbrake = DriverKeys.Handbrake;
        float a = d * h;
        m_Topspeed = a != 0f || held ? 20f : 0f;
        Move(s, a, a, handbrake);
        var arrow = d == 1f ? linevolangUp : linevolangDown;
        if (arrow != null) arrow.transform.localEulerAngles = new Vector3(0f, DriveMath.ArrowYaw(d, w), 0f);
    }

    /// <summary>One physics step of driving: steering -1..1, accelerator 0..1, foot brake -1..0, handbrake 0..1.</summary>
    public void Move(float steering, float accel, float footbrake, float handbrake)
    {
        for (int i = 0; i < colWheels; i++)
        {
            var collider = m_WheelColliders[i];
            var mesh = m_WheelMeshes[i];
            if (collider == null || mesh == null) continue;
            collider.GetWorldPose(out var position, out var rotation);
            mesh.transform.SetPositionAndRotation(position, rotation);
        }
        steering = Math.Clamp(steering, -1f, 1f);
        AccelInput = accel = Math.Clamp(accel, 0f, 1f);
        BrakeInput = footbrake = -Math.Clamp(footbrake, -1f, 0f);
        handbrake = Math.Clamp(handbrake, 0f, 1f);

        m_SteerAngle = steering * m_MaximumSteerAngle;
        SetSteerAngles();
        SteerHelper();
        // The rear wheels keep their brake torque while nothing else sets it, so a released handbrake would hold
        // a stopped vehicle for good: let go of them here, and the foot brake below may brake them again.
        if (handbrakeOn && handbrake == 0f)
        {
            SetBrake(2, 0f);
            SetBrake(3, 0f);
        }
        handbrakeOn = handbrake > 0f;
        ApplyDrive(accel, footbrake);
        CapSpeed();
        if (handbrakeOn)
        {
            float torque = handbrake * m_MaxHandbrakeTorque;
            SetBrake(2, torque);
            SetBrake(3, torque);
        }
        gears.Step(CurrentSpeed / m_Topspeed, NoOfGears, m_RevRangeBoundary, Time.deltaTime);
        AddDownForce();
        TractionControl();
    }

    /// <summary>Freezes the vehicle for the revive prompt: no speed is allowed until the next driving step sets it.</summary>
    public void StopVehi() => m_Topspeed = 0f;
}
