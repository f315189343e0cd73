using System.Numerics;

namespace Wheelhouse.Engine.Platform;

/// <summary>
/// A scripted finger that takes the place of the device's pointer while engaged: press, move and release it like a
/// player would, and the UI sees ordinary pointer input. After a release the device gets the pointer back once the
/// release has been seen for one frame.
/// </summary>
public sealed class VirtualPointer
{
    Vector2 position;
    bool down, engaged, releasing;

    public bool IsDown => down;
    public Vector2 Position => position;

    public void Press(Vector2 screenPoint)
    {
        position = screenPoint;
        down = true;
        engaged = true;
        releasing = false;
    }

    public void MoveTo(Vector2 screenPoint) => position = screenPoint;

    public void Release()
    {
        if (!down) return;
        down = false;
        releasing = true;
    }

    /// <summary>Writes the finger over what the device said this frame.</summary>
    internal void Apply(InputState input)
    {
        if (!engaged) return;
        input.PointerPosition = position;
        input.SetPointer(down);
        if (releasing) { releasing = false; engaged = false; }
    }
}
