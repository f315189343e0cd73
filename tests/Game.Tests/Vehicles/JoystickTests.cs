/*
 * Checks the on-screen joystick, its press button and the arrow pad, each built on a ControlRig
 * canvas. AddJoystick makes a joystick with a knob and a lever, and a test can change its settings
 * through the callback. Some tests call the pointer handlers directly and read the value at once;
 * others queue keys or pointer input on the platform and run frames. Values run from -1 to 1 on
 * each axis.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

public class JoystickTests
{
    /// <summary>
    /// The base is 200 units wide and centred on (200, 200), so pointer positions in the tests are
    /// that point plus the offset wanted. The callback runs last and can override the settings made
    /// here.
    /// </summary>
    static Joystick AddJoystick(ControlRig rig, Action<Joystick>? setup = null)
    {
        var o = new SceneObject("Joystick", rig.Canvas.transform);
        o.rectTransform!.Anchor(Vector2.Zero, new Vector2(200, 200), new Vector2(200, 200));
        var knob = new SceneObject("Knob", o.transform);
        var lever = new SceneObject("Lever");
        return o.AddComponent<Joystick>(j =>
        {
            j.joystickTR = o.rectTransform;
            j.thumb = knob.AddComponent<Image>();
            j.thumbTR = knob.rectTransform;
            j.deadzoneRadius = 20f;
            j.targetTransform = lever;
            setup?.Invoke(j);
        });
    }

    /// <summary>
    /// The knob travels 75 units, so an offset of 37.5 gives 0.5 and 300 is cut to 1. Offsets of 15
    /// and 19.9 lie inside the dead zone of 20 and give 0.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 0f, 0f)]
    [InlineData(0f, 19.9f, 0f, 0f)]
    [InlineData(37.5f, 0f, 0.5f, 0f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(0f, -300f, 0f, -1f)]
    public void ValueHasADeadZoneAndSaturatesAtTheRadius(float dx, float dy, float vx, float vy)
    {
        using var rig = new ControlRig();
        var j = AddJoystick(rig);
        rig.App.RunFrames(1);
        j.OnPointerDown(ControlRig.At(new Vector2(200, 200)));
        j.OnDrag(ControlRig.At(new Vector2(200 + dx, 200 + dy)));
        Assert.Equal(vx, j.m_value.X, 4);
        Assert.Equal(vy, j.m_value.Y, 4);
        Assert.True(j.thumbTR!.anchoredPosition.Length() <= 75.001f);
    }

    /// <summary>
    /// Pitch is -70 times Y and roll is 70 times X, each input first limited to 1 either way: (-2,
    /// -0.5) gives pitch 35 and roll -70.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 70f)]
    [InlineData(0f, 1f, -70f, 0f)]
    [InlineData(-2f, -0.5f, 35f, -70f)]
    public void LeverTiltsSeventyDegreesAtFullThrow(float x, float y, float pitch, float roll)
    {
        var e = Joystick.LeverAngles(new Vector2(x, y));
        Assert.Equal(new Vector3(pitch, 0f, roll), e);
    }

    [Fact]
    public void KeysMoveTheKnobSteadilyItStaysWhereTheyLeaveItAndPressTheButtonButAHeldKnobWins()
    {
        using var rig = new ControlRig();
        var j = AddJoystick(rig);
        rig.App.RunFrames(1);
        // The press button ignores presses until this is set, and the Enter key at the end of the
        // test needs it.
        j.isDone = true;

        rig.Platform.Queue(s => s.SetKey(Key.Down, true));
        rig.App.RunSeconds(0.5f);
        // Half a second of the key gives about 0.4, so the knob moves about 0.8 a second; the
        // quarter second to the right then adds about 0.2.
        Assert.InRange(j.m_value.Y, -0.45f, -0.35f);
        Assert.True(j.joystickHeld, "the machine sees the lever held while the keys push it");
        rig.Platform.Queue(s => { s.SetKey(Key.Down, false); s.SetKey(Key.Right, true); });
        rig.App.RunSeconds(0.25f);
        rig.Platform.Queue(s => s.SetKey(Key.Right, false));
        rig.App.RunSeconds(1f);
        // A long reach with a slight turn, which a full throw of the keys could never give, held after they rest.
        Assert.InRange(j.m_value.X, 0.15f, 0.25f);
        Assert.InRange(j.m_value.Y, -0.45f, -0.35f);
        Assert.True(j.joystickHeld);

        rig.Platform.Queue(s => { s.SetKey(Key.Right, true); s.SetKey(Key.Down, true); });
        rig.App.RunSeconds(3f);
        rig.Platform.Queue(s => { s.SetKey(Key.Right, false); s.SetKey(Key.Down, false); });
        // Three seconds would carry both axes far past the edge. The value stays on the unit
        // circle and does not reach the corner, whose length would be 1.41.
        Assert.Equal(1f, j.m_value.Length(), 3);

        j.OnPointerDown(ControlRig.At(new Vector2(200, 200)));
        j.OnDrag(ControlRig.At(new Vector2(200, 275)));
        // The pointer already holds the knob at full up, so the Left key must leave the value
        // exactly there.
        rig.Platform.Queue(s => s.SetKey(Key.Left, true));
        rig.App.RunFrames(2);
        Assert.Equal(new Vector2(0f, 1f), j.m_value);
        rig.Platform.Queue(s => s.SetKey(Key.Left, false));

        Assert.False(j.isActive);
        rig.Platform.Queue(s => s.SetKey(Key.Enter, true));
        rig.App.RunFrames(1);
        rig.Platform.Queue(s => s.SetKey(Key.Enter, false));
        rig.App.RunFrames(1);
        Assert.True(j.isActive);
    }

    [Fact]
    public void ForkKeysHoldTheArrowsWhileThePadIsShownAndAHeldArrowWins()
    {
        using var rig = new ControlRig();
        var pad = new SceneObject("Arrows", rig.Canvas.transform).AddComponent<AxisInputUIArrows>(a =>
        {
            a.up = new SceneObject("Up", a.transform).AddComponent<ArrowButton>();
            a.down = new SceneObject("Down", a.transform).AddComponent<ArrowButton>();
        });
        rig.App.RunFrames(1);

        rig.Platform.Queue(s => s.SetKey(Key.PageUp, true));
        rig.App.RunFrames(1);
        Assert.Equal(1f, pad.Value);
        pad.down!.pressed = true;
        // The PageUp key is still down, but a pressed arrow overrides it, and the value changes
        // without a new frame.
        Assert.Equal(-1f, pad.Value);
        pad.down.pressed = false;
        pad.sceneObject.SetActive(false);
        // The key is held even now, so it is the hidden pad that brings the value to 0.
        Assert.Equal(0f, pad.Value);
    }

    [Fact]
    public void ReleaseCentresTheKnobAndAFollowingBaseReturnsHome()
    {
        using var rig = new ControlRig();
        var j = AddJoystick(rig, j => j.canFollowPointer = true);
        rig.App.RunFrames(1);
        j.OnPointerDown(ControlRig.At(new Vector2(200, 200)));
        j.OnDrag(ControlRig.At(new Vector2(400, 200)));
        // The pointer is 200 units to the right and the knob reaches only 75, so the base follows
        // to 400 - 75 = 325.
        Assert.Equal(new Vector2(325, 200), j.joystickTR!.anchoredPosition);
        j.OnPointerUp(ControlRig.At(new Vector2(400, 200)));
        Assert.Equal(Vector2.Zero, j.m_value);
        Assert.Equal(new Vector2(200, 200), j.joystickTR.anchoredPosition);
        Assert.False(j.joystickHeld);
    }

    [Fact]
    public void PressButtonWorksOnlyOnceEnabledAndBottomsOutAfterASecond()
    {
        using var rig = new ControlRig();
        var button = new SceneObject("PressButton");
        button.transform.localPosition = new Vector3(0, 0.5f, 0);
        var j = AddJoystick(rig, j => j.pressButtonObject = button);
        rig.App.RunFrames(1);
        j.Press();
        rig.App.RunSeconds(1.2f);
        Assert.False(j.isActive);
        // The press came before isDone was set, so the button has not moved even after more than a
        // full stroke's time.
        Assert.Equal(0.5f, button.transform.localPosition.Y);

        j.isDone = true;
        j.Press();
        Assert.True(j.isActive);
        // Just over a second takes the button to its lowest point, where isPressOn holds; the same
        // time again brings it back to its starting height.
        rig.App.RunSeconds(1.05f);
        Assert.True(j.isPressOn);
        rig.App.RunSeconds(1.05f);
        Assert.Equal(0.5f, button.transform.localPosition.Y, 4);
    }

    [Fact]
    public void ADynamicJoystickAppearsWhereTheFingerLandsAndFadesAway()
    {
        using var rig = new ControlRig();
        var j = AddJoystick(rig, j => j.isDynamicJoystick = true);
        rig.App.RunFrames(1);
        Assert.Equal(0f, j.opacity);
        // The touch area is the canvas's first child, so the controls that come later lie above
        // it.
        var area = rig.Canvas.transform.GetChild(0).sceneObject;
        Assert.Equal("Dynamic Joystick Movement Area", area.name);

        var press = new Vector2(500, 900);
        rig.Platform.Queue(s => { s.PointerPosition = press; s.SetPointer(true); });
        rig.App.RunFrames(1);
        Assert.True(j.joystickHeld);
        // The base jumps to be centred under the finger, so the press itself gives no throw.
        Assert.Equal(press, UiLayout.ScreenCenter(j.joystickTR!));
        rig.Platform.Queue(s => s.PointerPosition = press + new Vector2(0, 300));
        rig.App.RunSeconds(0.5f);
        // A drag of 300 units is past the knob's travel and gives a full throw upward.
        Assert.Equal(new Vector2(0, 1), j.m_value);
        Assert.Equal(1f, j.opacity);

        rig.Platform.Queue(s => s.SetPointer(false));
        rig.App.RunSeconds(0.5f);
        Assert.False(j.joystickHeld);
        // The fade needs less than half a second either way, and the joystick is already let go
        // while it disappears.
        Assert.Equal(0f, j.opacity);
    }
}
