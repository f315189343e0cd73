
namespace Wheelhouse.Vehicles;

/// <summary>Hands the pointer events of a dynamic joystick's movement area to the joystick.</summary>
public sealed class JoystickArea : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Joystick? joystick;

    public void OnPointerDown(PointerEventData e) => joystick?.OnPointerDown(e);
    public void OnDrag(PointerEventData e) => joystick?.OnDrag(e);
    public void OnPointerUp(PointerEventData e) => joystick?.OnPointerUp(e);
}
