using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>The joystick's press button and the 3D button of the machine's panel that it pushes.</summary>
public sealed partial class Joystick
{
    const float PressDepth = -1.25f, PressSeconds = 1f;

    public Button? btn_press;
    public SceneObject? pressButtonObject;
    public Vector3 initialPosition;
    /// <summary>The press button is enabled; set by the control screen.</summary>
    public bool isDone;
    public bool isActive;
    /// <summary>A press reached the bottom; the machine clears it once it has acted.</summary>
    public bool isPressOn;

    readonly Action pressedDown;

    public Joystick() => pressedDown = PressedDown;

    public void Press()
    {
        if (!isDone) return;
        isActive = true;
        pressButtonObject?.transform.DOLocalMoveY(PressDepth, PressSeconds).SetEase(Ease.OutQuad).OnComplete(pressedDown);
    }

    /// <summary>The button is at the bottom of its press: the press counts, and the button comes back up.</summary>
    void PressedDown()
    {
        isPressOn = true;
        pressButtonObject?.transform.DOLocalMoveY(initialPosition.Y, PressSeconds).SetEase(Ease.OutQuad);
    }
}
