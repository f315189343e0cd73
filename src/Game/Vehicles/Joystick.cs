using System.Numerics;

namespace Wheelhouse.Vehicles;

public enum MovementAxes { XandY = 0, X = 1, Y = 2 }

/// <summary>
/// The lever joystick of the work-machine controls: a knob dragged inside its base gives a value per axis, which
/// also tilts the machine's 3D lever; a press button works the machine once it is enabled from outside.
/// </summary>
public sealed partial class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IBindAhead
{
    public const float LeverTilt = 70f;
    /// <summary>How fast a held key moves the knob, in base radii a second: centre to edge in 1.25 s.</summary>
    const float KeyPushPerSecond = 0.8f;

    /// <summary>Live controls in the order they were created; the oldest is the active one.</summary>
    sealed class LiveControls { public readonly List<Joystick> controls = new(); }

    static List<Joystick> live => ServiceRegistry.Current.Get<LiveControls>().controls;

    public static Joystick? instance
    {
        get
        {
            foreach (var c in live)
                if (!c.IsDestroyed) return c;
            return null;
        }
    }

    public RectTransform? joystickTR;
    public Graphic? background;
    public Image? thumb;
    public RectTransform? thumbTR;
    public MovementAxes movementAxes;
    public float valueMultiplier = 1f;
    public float movementAreaRadius = 75f;
    public float deadzoneRadius;
    public bool isDynamicJoystick;
    public RectTransform? dynamicJoystickMovementArea;
    public bool canFollowPointer;
    public bool joystickHeld;
    public Vector2 m_value;
    public float opacity = 1f;
    public SceneObject? targetTransform;
    public string nameJoystick = "";

    Vector2 pointerInitialPosition, joystickInitialPos;
    float radiusInverse, radiusSquared, deadzoneSquared;
    /// <summary>The keys, not a pointer, hold the knob.</summary>
    bool keyDriven;
    /// <summary>Where the keys have moved the knob, as a fraction of the base's radius.</summary>
    Vector2 keyPush;

    RectTransform Base => joystickTR ?? rectTransform;

    protected override void Awake()
    {
        live.Add(this);
        if (isDynamicJoystick)
        {
            opacity = 0f;
            SetHits(false);
            ApplyOpacity();
        }
        radiusInverse = 1f / movementAreaRadius;
        radiusSquared = movementAreaRadius * movementAreaRadius;
        deadzoneSquared = deadzoneRadius * deadzoneRadius;
        joystickInitialPos = Base.anchoredPosition;
        if (thumbTR != null) thumbTR.anchoredPosition = Vector2.Zero;
        Bind();
    }

    bool bound;

    /// <summary>Wires the press button once per copy, ahead for a panel built while the level loads.</summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        // Room for this copy among the live controls, which it joins when it wakes.
        live.EnsureCapacity(live.Count + 1);
        btn_press?.onClick.AddListener(Press);
    }

    protected override void Start()
    {
        isDone = false;
        isActive = false;
        if (pressButtonObject != null) initialPosition = pressButtonObject.transform.localPosition;
        if (isDynamicJoystick)
        {
            if (dynamicJoystickMovementArea == null) CreateMovementArea();
            ListenToMovementArea();
        }
    }

    /// <summary>A dynamic joystick ignores hits on itself; presses anywhere in its movement area reach it instead.</summary>
    void ListenToMovementArea()
    {
        var area = dynamicJoystickMovementArea!.sceneObject;
        if (area.GetComponent<Graphic>() == null) area.AddComponent<Image>(i => i.color = Color.Clear);
        var forward = area.GetComponent<JoystickArea>() ?? area.AddComponent<JoystickArea>();
        forward.joystick = this;
    }

    protected override void OnDestroy()
    {
        // By reference, so the first control to go makes no equality comparer in play.
        var controls = live;
        for (int i = 0; i < controls.Count; i++)
            if (ReferenceEquals(controls[i], this)) { controls.RemoveAt(i); break; }
    }

    void CreateMovementArea()
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var area = new SceneObject("Dynamic Joystick Movement Area", canvas.transform);
        area.transform.SetAsFirstSibling();
        dynamicJoystickMovementArea = area.rectTransform!;
        dynamicJoystickMovementArea.Stretch();
    }

    void SetHits(bool on)
    {
        if (thumb != null) thumb.raycastTarget = on;
        if (background != null) background.raycastTarget = on;
    }

    public void OnPointerDown(PointerEventData e)
    {
        keyDriven = false;
        joystickHeld = true;
        if (isDynamicJoystick)
        {
            Base.anchoredPosition += PointerInBase(e.position);
            pointerInitialPosition = Vector2.Zero;
        }
        else pointerInitialPosition = PointerInBase(e.position);
    }

    public void OnDrag(PointerEventData e) => Drag(PointerInBase(e.position) - pointerInitialPosition);

    /// <summary>A screen point in the base's own space: canvas units from its pivot.</summary>
    Vector2 PointerInBase(Vector2 screenPoint) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(Base, screenPoint, out var local) ? local : Vector2.Zero;

    /// <summary>One drag step with the pointer <paramref name="d"/> canvas units from where the press started.</summary>
    internal void Drag(Vector2 d)
    {
        if (movementAxes == MovementAxes.X) d.Y = 0f;
        else if (movementAxes == MovementAxes.Y) d.X = 0f;
        float lengthSquared = d.LengthSquared();
        if (lengthSquared <= deadzoneSquared)
        {
            m_value = Vector2.Zero;
            SetThumb(d);
            return;
        }
        var c = d;
        if (lengthSquared > radiusSquared)
        {
            c = d * (movementAreaRadius / MathF.Sqrt(lengthSquared));
            if (canFollowPointer) Base.anchoredPosition += d - c;
        }
        m_value = c * radiusInverse * valueMultiplier;
        SetThumb(c);
    }

    void SetThumb(Vector2 p)
    {
        if (thumbTR != null) thumbTR.anchoredPosition = p;
    }

    public void OnPointerUp(PointerEventData e) => Release();

    protected override void OnDisable() => Release();

    void Release()
    {
        joystickHeld = false;
        m_value = Vector2.Zero;
        SetThumb(Vector2.Zero);
        if (canFollowPointer && !isDynamicJoystick) Base.anchoredPosition = joystickInitialPos;
    }

    protected override void Update()
    {
        FollowKeys();
        if (targetTransform != null)
            targetTransform.transform.localEulerAngles = LeverAngles(m_value);
        if (isDynamicJoystick)
        {
            float step = 4f * Time.unscaledDeltaTime;
            opacity = joystickHeld ? MathF.Min(opacity + step, 1f) : MathF.Max(opacity - step, 0f);
            ApplyOpacity();
        }
    }

    /// <summary>
    /// A pointer on the knob wins; otherwise the machine keys move the knob across its base at a steady pace and it
    /// stays where they leave it, held as a finger would hold it. So a keyboard player can set any push, a long reach
    /// with a slight turn as well as a full throw, and whatever the lever works keeps it while the keys rest.
    /// </summary>
    void FollowKeys()
    {
        if (this != instance) return;
        if (MachineKeys.PressPressed) Press();
        if (joystickHeld && !keyDriven) return;
        var push = MachineKeys.Lever;
        if (push == Vector2.Zero) return;
        if (!keyDriven)
        {
            keyDriven = true;
            joystickHeld = true;
            keyPush = Vector2.Zero;
        }
        keyPush += push * (KeyPushPerSecond * Time.unscaledDeltaTime);
        if (keyPush.LengthSquared() > 1f) keyPush = Vector2.Normalize(keyPush);
        Drag(keyPush * movementAreaRadius);
    }

    /// <summary>The 3D lever's local Euler angles for a joystick value: pitch with y, roll with x.</summary>
    internal static Vector3 LeverAngles(Vector2 value) =>
        new(-LeverTilt * Math.Clamp(value.Y, -1f, 1f), 0f, LeverTilt * Math.Clamp(value.X, -1f, 1f));

    void ApplyOpacity()
    {
        if (thumb != null) thumb.color = thumb.color.WithAlpha(opacity);
        if (background != null) background.color = background.color.WithAlpha(opacity);
    }
}
