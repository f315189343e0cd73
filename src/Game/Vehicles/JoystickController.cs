using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>
/// A stand-alone screen joystick whose handle (a child of the background) always sits on the rim, in the dragged
/// direction; <see cref="currentDirection"/> is that direction, each component in -1..1.
/// </summary>
public sealed class JoystickController : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? joystickBackground, joystickHandle;
    /// <summary>The background's centre on screen, in pixels.</summary>
    public Vector2 joystickStartPosition;
    public Vector2 currentDirection;

    protected override void Start()
    {
        if (joystickBackground != null) joystickStartPosition = UiLayout.ScreenCenter(joystickBackground);
    }

    public void OnPointerDown(PointerEventData e) => OnDrag(e);

    public void OnDrag(PointerEventData e)
    {
        var d = e.position - joystickStartPosition;
        d = d.Length() > 1e-5f ? Vector2.Normalize(d) : Vector2.Zero;
        currentDirection = Vector2.Clamp(d, -Vector2.One, Vector2.One);
        if (joystickHandle != null && joystickBackground != null)
            joystickHandle.anchoredPosition = joystickBackground.sizeDelta.X * 0.5f * currentDirection;
    }

    public void OnPointerUp(PointerEventData e)
    {
        currentDirection = Vector2.Zero;
        if (joystickHandle != null) joystickHandle.anchoredPosition = Vector2.Zero;
    }

    public Vector2 GetCurrentDirection() => currentDirection;
}
