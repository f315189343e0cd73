
namespace Wheelhouse.Garage;

/// <summary>An up/down arrow pad: <see cref="Value"/> is +1 while up is pressed, -1 while down is, else 0.</summary>
public sealed class AxisInputUIArrows : Behaviour
{
    public ArrowButton? up, down;

    public float Value => (up != null && up.pressed ? 1f : 0f) - (down != null && down.pressed ? 1f : 0f);
}

/// <summary>One arrow of the pad, pressed while a pointer holds it.</summary>
public sealed class ArrowButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool pressed;

    public void OnPointerDown(PointerEventData e) => pressed = true;
    public void OnPointerUp(PointerEventData e) => pressed = false;
    protected override void OnDisable() => pressed = false;
}
