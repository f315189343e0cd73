
namespace Wheelhouse.Garage;

/// <summary>
/// An up/down arrow pad: <see cref="Value"/> is +1 while up is pressed, -1 while down is, else 0; the fork keys of
/// <see cref="MachineKeys"/> press it too while it is shown.
/// </summary>
public sealed class AxisInputUIArrows : Behaviour
{
    public ArrowButton? up, down;

    public float Value
    {
        get
        {
            float pointer = (up != null && up.pressed ? 1f : 0f) - (down != null && down.pressed ? 1f : 0f);
            return pointer != 0f || !isActiveAndEnabled ? pointer : MachineKeys.ForkAxis;
        }
    }
}

/// <summary>One arrow of the pad, pressed while a pointer holds it.</summary>
public sealed class ArrowButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool pressed;

    public void OnPointerDown(PointerEventData e) => pressed = true;
    public void OnPointerUp(PointerEventData e) => pressed = false;
    protected override void OnDisable() => pressed = false;
}
