using System.Numerics;

namespace Wheelhouse.Autoplay;

/// <summary>
/// Works the lever joystick of a machine stage with the finger, as a player would: for the tow crane it pushes the
/// lever toward the broken-down vehicle until the hook has it, then toward the lit target spot, lets go and presses
/// the button; for the fire hose it holds the lever so the nozzle points at the next fire still burning.
/// </summary>
public sealed class MachinePilot
{
    /// <summary>A press that the knob did not take (something over it) is let go and tried again after this long.</summary>
    const float MissedSeconds = 0.1f;
    const float SettledDegrees = 2f;

    bool holding;
    float heldFor;

    /// <summary>Plays one frame of the machine stage; the finger is its own for the whole stage.</summary>
    public void Update(VirtualPointer finger, LevelManager levels, Joystick lever, PlayerView view)
    {
        var machine = levels.currentVehicle;
        if (machine == null) { LetGo(finger); return; }
        if (machine.GetComponent<TowTruckControll>() is { } crane) WorkCrane(finger, crane, lever, view);
        else if (machine.GetComponent<PalmaController>() is { } hose) WorkHose(finger, hose, lever);
        else LetGo(finger);
    }

    void WorkCrane(VirtualPointer finger, TowTruckControll crane, Joystick lever, PlayerView view)
    {
        if (crane.isDone || lever.isActive) { LetGo(finger); return; }
        var car = App.FindObjectOfType<TrigerVehiError>();
        if (car == null || crane.rotateBoom == null) { LetGo(finger); return; }
        bool hooked = car.transform.parent?.sceneObject.CompareTag(TrigerVehiError.MagnetTag) == true;
        var spot = App.FindObjectOfType<PlayerTrigger>()?.transform;
        if (hooked && spot != null && PlayerTrigger.isDone && lever.isDone && Facing(crane, spot.position))
        {
            // On the spot: let the lever go, then press once the finger is up.
            if (holding) { LetGo(finger); return; }
            if (lever.btn_press != null && view.CanPress(lever.btn_press)) Tap(finger, lever.btn_press);
            return;
        }
        var goal = hooked ? spot : car.transform;
        if (goal == null) { LetGo(finger); return; }
        Hold(finger, lever, CraneValue(crane, goal.position));
    }

    /// <summary>The boom has swung round to <paramref name="point"/>: the car hangs over it, not just over a corner.</summary>
    static bool Facing(TowTruckControll crane, Vector3 point)
    {
        var boom = crane.rotateBoom!.transform;
        return MathF.Abs(RouteFollower.HeadingError(boom.forward, point - boom.position)) < SettledDegrees;
    }

    /// <summary>The lever push that swings the boom toward <paramref name="point"/> with the arm reaching it.</summary>
    static Vector2 CraneValue(TowTruckControll crane, Vector3 point)
    {
        var pivot = crane.rotateBoom!.transform.position;
        var flat = new Vector2(point.X - pivot.X, point.Z - pivot.Z);
        float distance = flat.Length();
        if (distance < 1e-3f) return Vector2.Zero;
        var way = flat / distance;
        float span = crane.endPoint - crane.firstPoint;
        float reach = span > 1e-4f ? Math.Clamp((distance - crane.firstPoint) / span, 0f, 1f) : 1f;
        // The boom faces away from the push, and the arm reaches out as far as the push goes up or down.
        float k = MathF.Abs(way.Y) > 1e-3f ? reach / MathF.Abs(way.Y) : 1f;
        var value = -way * k;
        return value.Length() > 1f ? Vector2.Normalize(value) : value;
    }

    void WorkHose(VirtualPointer finger, PalmaController hose, Joystick lever)
    {
        var truck = hose.GetComponent<Palma>();
        if (truck == null || truck.isDone || hose.voicuuhoaTransform == null || hose.ObjectRotate == null) { LetGo(finger); return; }
        SceneObject? burning = null;
        foreach (var fire in truck.fireObjects)
            if (fire != null && !fire.IsDestroyed && fire.activeSelf) { burning = fire; break; }
        if (burning == null) { LetGo(finger); return; }
        // The turret keeps facing its first fire; the lever's sideways push turns the nozzle off that line.
        var turret = hose.ObjectRotate;
        float off = RouteFollower.HeadingError(turret.forward, burning.transform.position - turret.position);
        Hold(finger, lever, new Vector2(Math.Clamp(off / Joystick.LeverTilt, -1f, 1f), 0f));
    }

    /// <summary>Presses the lever's knob and pushes it to <paramref name="value"/>.</summary>
    void Hold(VirtualPointer finger, Joystick lever, Vector2 value)
    {
        var pad = lever.joystickTR ?? lever.rectTransform;
        if (pad == null) return;
        heldFor += Time.deltaTime;
        if (holding && !lever.joystickHeld && heldFor > MissedSeconds)
        {
            LetGo(finger);
            return;
        }
        if (!holding || !finger.IsDown)
        {
            finger.Press(UiLayout.LocalToScreen(pad, Vector2.Zero));
            holding = true;
            heldFor = 0f;
            return;
        }
        finger.MoveTo(UiLayout.LocalToScreen(pad, value * lever.movementAreaRadius));
    }

    static void Tap(VirtualPointer finger, Button button)
    {
        if (finger.IsDown) { finger.Release(); return; }
        finger.Press(UiLayout.ScreenCenter(button.rectTransform));
    }

    void LetGo(VirtualPointer finger)
    {
        if (finger.IsDown) finger.Release();
        holding = false;
    }

    /// <summary>The screens took the finger: the lever is no longer held.</summary>
    public void Forget() => holding = false;
}
