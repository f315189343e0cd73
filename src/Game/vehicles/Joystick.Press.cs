using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse;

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
        if (pressButtonObject != null) StartRoutine(PressDown(pressButtonObject.transform));
    }

    System.Collections.IEnumerator PressDown(Transform button)
    {
        yield return MoveY(button, PressDepth);
        isPressOn = true;
        yield return MoveY(button, initialPosition.Y);
    }

    static System.Collections.IEnumerator MoveY(Transform t, float toY)
    {
        float fromY = t.localPosition.Y;
        for (float elapsed = 0f; elapsed < PressSeconds; elapsed += Time.deltaTime)
        {
            float k = elapsed / PressSeconds;
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X, fromY + (toY - fromY) * k * (2f - k), p.Z);
            yield return null;
        }
        var end = t.localPosition;
        t.localPosition = new Vector3(end.X, toY, end.Z);
    }
}
