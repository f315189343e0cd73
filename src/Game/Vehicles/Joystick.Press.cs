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

    public void Press()
    {
        if (!isDone) return;
        isActive = true;
        if (pressButtonObject == null) return;
        var button = pressButtonObject.transform;
        button.DOLocalMoveY(PressDepth, PressSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            isPressOn = true;
            button.DOLocalMoveY(initialPosition.Y, PressSeconds).SetEase(Ease.OutQuad);
        });
    }
}
