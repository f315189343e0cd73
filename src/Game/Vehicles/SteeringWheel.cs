using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>
/// The on-screen steering wheel of the cab views: turn it by dragging around its centre, hold it to accelerate,
/// and toggle drive/reverse with its button. The vehicle of the stage reads the live <see cref="instance"/>.
/// Starts after the cab view that owns it, so the cab's initial direction is in place for the start-up toggle.
/// </summary>
[ExecutionOrder(100)]
public sealed partial class SteeringWheel : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IBindAhead
{
    const float DeadZoneSquared = 400f;

    /// <summary>Live controls in the order they were created; the oldest is the active one.</summary>
    sealed class LiveControls { public readonly List<SteeringWheel> controls = new(); }

    static List<SteeringWheel> live => ServiceRegistry.Current.Get<LiveControls>().controls;

    public static SteeringWheel? instance
    {
        get
        {
            foreach (var c in live)
                if (!c.IsDestroyed) return c;
            return null;
        }
    }

    public Graphic? wheel;
    public RectTransform? wheelTR;
    public Vector2 centerPoint;
    public float maximumSteeringAngle = 200f;
    public float wheelReleasedSpeed = 350f;
    public float valueMultiplier = 1f;
    public float wheelAngle;
    public float wheelPrevAngle;
    public bool wheelBeingHeld;
    public float m_value;
    public SceneObject? volang;
    public float ValueHolder;
    public Button? btn_DR;
    public bool isBtn_R;
    public float valueDR = 1f;

    readonly KeySteering keys = new();
    /// <summary>The keys or the stick turned the wheel last, so they, not the finger's spring, bring it back.</summary>
    bool steeredByKeys;
    bool pointerHeld, keysHeld;

    protected override void Awake()
    {
        live.Add(this);
        Bind();
    }

    bool bound;

    /// <summary>Wires the drive/reverse button once per copy, ahead for a cab built while the level loads.</summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        // Room for this copy among the live controls, which it joins when it wakes.
        live.EnsureCapacity(live.Count + 1);
        btn_DR?.onClick.AddListener(ToggleDirection);
    }

    protected override void Start()
    {
        RememberLeverRest();
        ToggleDirection();
    }

    protected override void OnDestroy()
    {
        // By reference, so the first control to go makes no equality comparer in play.
        var controls = live;
        for (int i = 0; i < controls.Count; i++)
            if (ReferenceEquals(controls[i], this)) { controls.RemoveAt(i); break; }
    }

    /// <summary>Flips between drive and reverse; the lever moves and the lamps follow when it arrives.</summary>
    public void ToggleDirection()
    {
        if (isBtn_R)
        {
            isBtn_R = false;
            valueDR = 1f;
        }
        else
        {
            isBtn_R = true;
            valueDR = -1f;
        }
        MoveLever(toReverse: isBtn_R);
    }

    protected override void Update()
    {
        ReadKeys();
        float dt = Time.deltaTime;
        ValueHolder = wheelBeingHeld ? MathF.Min(ValueHolder + dt, 1f) : 0f;
        SpringBack(dt);
        ShowAngle();
    }

    /// <summary>The keyboard and gamepad hold and turn the same wheel; a finger on the wheel takes precedence.</summary>
    void ReadKeys()
    {
        if (DriverKeys.ToggleDirection) ToggleDirection();
        keysHeld = DriverKeys.Hold;
        wheelBeingHeld = pointerHeld || keysHeld;
        keys.ReadKeys(DriverKeys.SteerLeft, DriverKeys.SteerRight, DriverKeys.SteerLeftPressed, DriverKeys.SteerRightPressed);
        if (pointerHeld) return;
        float steer = keys.direction != 0 ? keys.direction : DriverKeys.StickSteer;
        if (steer != 0f) steeredByKeys = true;
        if (steeredByKeys) wheelAngle = KeySteering.Turn(wheelAngle, steer * maximumSteeringAngle, Time.deltaTime);
        if (wheelAngle == 0f) steeredByKeys = false;
    }

    /// <summary>A wheel the finger let go of turns back at its own release speed.</summary>
    void SpringBack(float dt)
    {
        if (pointerHeld || steeredByKeys || wheelAngle == 0f) return;
        wheelAngle = MoveTowards(wheelAngle, 0f, wheelReleasedSpeed * dt);
    }

    void ShowAngle()
    {
        if (wheelTR != null) wheelTR.localEulerAngles = new Vector3(0f, 0f, -wheelAngle);
        if (volang != null)
        {
            var e = volang.transform.localEulerAngles;
            volang.transform.localEulerAngles = new Vector3(e.X, e.Y, wheelAngle);
        }
        m_value = wheelAngle * valueMultiplier / maximumSteeringAngle;
    }

    public void OnPointerDown(PointerEventData e)
    {
        pointerHeld = true;
        steeredByKeys = false;
        wheelBeingHeld = true;
        centerPoint = UiLayout.ScreenCenter(wheelTR ?? rectTransform);
        wheelPrevAngle = AngleFromUp(e.position - centerPoint);
    }

    public void OnDrag(PointerEventData e)
    {
        var offset = e.position - centerPoint;
        float a = AngleFromUp(offset);
        if (offset.LengthSquared() >= DeadZoneSquared)
        {
            if (e.position.X > centerPoint.X) wheelAngle += a - wheelPrevAngle;
            else wheelAngle -= a - wheelPrevAngle;
            wheelAngle = Math.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        }
        wheelPrevAngle = a;
    }

    public void OnPointerUp(PointerEventData e)
    {
        OnDrag(e);
        pointerHeld = false;
        wheelBeingHeld = keysHeld;
    }

    protected override void OnDisable()
    {
        m_value = 0f;
        wheelAngle = 0f;
        wheelPrevAngle = 0f;
        wheelBeingHeld = false;
        pointerHeld = false;
        keysHeld = false;
        steeredByKeys = false;
        keys.Release();
        if (wheelTR != null) wheelTR.localRotation = Quaternion.Identity;
    }

    /// <summary>Degrees (0..180) between the screen's up direction and <paramref name="v"/>; 0 for a zero vector.</summary>
    internal static float AngleFromUp(Vector2 v)
    {
        float len = v.Length();
        if (len < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(v.Y / len, -1f, 1f)) * EulerMath.Rad2Deg;
    }

    static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}
