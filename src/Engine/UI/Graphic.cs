namespace Wheelhouse.Engine.UI;

/// <summary>Something drawn in the UI with a colour; a raycast target can be hit by the pointer.</summary>
public abstract class Graphic : Behaviour, IColored
{
    public Color color { get; set; } = Color.White;
    public bool raycastTarget = true;

    /// <summary>Tint of the control this graphic shows (pressed, disabled), worked out each time the UI is walked.</summary>
    internal Color stateTint = Color.White;
}
