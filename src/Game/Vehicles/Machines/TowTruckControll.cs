using System.Numerics;

namespace Wheelhouse.Vehicles.Machines;

/// <summary>
/// The tow truck's crane. On its joystick stage the lever yaws the boom toward the way it is pushed and slides the
/// telescopic arm out with the push up or down; the press button (live only while the broken-down vehicle sits on
/// its target spot) confirms the job: the hook holder tilts into its drop pose, the crane eases home after
/// <see cref="timeDelay"/>, and two seconds into the return the stage (or the level) ends.
/// </summary>
public sealed class TowTruckControll : Behaviour
{
    const float EndingSeconds = 2f;
    static readonly Quaternion HalfTurn = EulerMath.FromEuler(0f, 180f, 0f);

    public NewCarController? m_Car;
    public SceneObject? rotateBoom;
    public SceneObject? moveArm;
    public Transform? StartPoint;
    public SceneObject? EndPoint;
    public Transform? RotateObjectTowTruck;
    public Animator? _anim;
    public float timeDelay;
    public bool isEndState;
    public bool isEndVehicles;
    public string nameJoystick = "";
    public float rotationSpeed = 1f;
    public float firstPoint;
    public float endPoint;
    public float moveSpeed = 1f;

    public bool isDone;
    public bool isRotate;
    public int Count1Stage;

    protected override void Start()
    {
        m_Car = GetComponent<NewCarController>() ?? GetComponentInParent<NewCarController>();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var joystick = Joystick.instance;
        if (joystick != null && IsOnItsStage)
        {
            if (joystick.joystickHeld) Steer(joystick.m_value, dt);
            if (joystick.isPressOn) Confirm(joystick);
        }
        if (isDone)
        {
            timeDelay -= dt;
            if (timeDelay <= 0f)
            {
                timeDelay = 0f;
                isRotate = true;
            }
        }
        if (isRotate) ReturnHome(dt);
    }

    /// <summary>The level is on this crane's lever stage.</summary>
    public bool IsOnItsStage => LevelManager.Instance.isJoystick && LevelManager.StagecurrentJoystick == nameJoystick;

    void Steer(Vector2 value, float dt)
    {
        if (rotateBoom != null)
        {
            var boom = rotateBoom.transform;
            var target = EulerMath.LookRotation(new Vector3(value.X, 0f, value.Y), Vector3.UnitY) * HalfTurn;
            boom.rotation = Quaternion.Slerp(boom.rotation, target, Math.Clamp(rotationSpeed * dt, 0f, 1f));
        }
        if (moveArm != null)
        {
            float reach = MathF.Min(MathF.Abs(value.Y + moveSpeed * dt), 1f);
            moveArm.transform.localPosition = new Vector3(0f, 0f, firstPoint + (endPoint - firstPoint) * reach);
        }
    }

    void Confirm(Joystick joystick)
    {
        Count1Stage = 0;
        if (RotateObjectTowTruck != null && EndPoint != null) RotateObjectTowTruck.rotation = EndPoint.transform.rotation;
        _anim?.SetBool("Done", true);
        isDone = true;
        joystick.isPressOn = false;
    }

    void ReturnHome(float dt)
    {
        float share = Math.Clamp(rotationSpeed * 5f * dt, 0f, 1f);
        if (rotateBoom != null)
            rotateBoom.transform.localRotation = Quaternion.Slerp(rotateBoom.transform.localRotation, Quaternion.Identity, share);
        if (RotateObjectTowTruck != null)
            RotateObjectTowTruck.localRotation = Quaternion.Slerp(RotateObjectTowTruck.localRotation, Quaternion.Identity, share);
        isRotate = false;
        Count1Stage++;
        if (Count1Stage == 1) Tween.Delay(EndingSeconds, endJob).SetTarget(this);
    }

    // Made once, so ending the job makes no callback; the pooled delay stops with the crane.
    readonly Action endJob;

    public TowTruckControll() => endJob = EndJob;

    void EndJob()
    {
        if (isEndState) GameManager.Instance.ChangeStateEnd();
        else
        {
            LevelManager.Instance.ChangeStateEnd();
            if (m_Car != null)
            {
                m_Car.m_Rigidbody.isKinematic = false;
                if (isEndVehicles) m_Car.m_Rigidbody.isKinematic = true;
            }
            if (!isEndVehicles && GameUI.Instance.Get<UIVehiclesTruck>() is { } cab)
            {
                cab.Show();
                cab.SetActive();
            }
        }
        ScreenCalls.HideIfOpen<UIControllTowTruck>();
    }
}
