/*
 * Drives a SteeringWheel on a ControlRig through its pointer handlers, the keyboard and the pad
 * stick, then reads back its public state. The wheel carries two inputs at once: ValueHolder, an
 * accelerator that builds up while the wheel is held, and wheelAngle, which m_value reports as a
 * fraction. Pointer handlers are called directly and drags change the angle at once, whereas the
 * accelerator, the spring back and queued keys need frames to run. Tests run one frame after
 * adding the wheel, so that it has started before input arrives.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

public class SteeringWheelTests
{
    static readonly Vector2 Centre = new(360, 300);

    [Fact]
    public void HoldingRampsTheAcceleratorOverOneSecondAndReleasingDropsIt()
    {
        using var rig = new ControlRig();
        var wheel = rig.AddWheel(Centre);
        rig.App.RunFrames(1);
        wheel.OnPointerDown(ControlRig.At(Centre + new Vector2(0, 100)));
        rig.App.RunSeconds(0.5f);
        Assert.InRange(wheel.ValueHolder, 0.45f, 0.55f);
        // Half a second plus 0.6 makes 1.1 seconds, past the end of the ramp, so the value must be
        // capped at exactly 1.
        rig.App.RunSeconds(0.6f);
        Assert.Equal(1f, wheel.ValueHolder);
        wheel.OnPointerUp(ControlRig.At(Centre + new Vector2(0, 100)));
        rig.App.RunFrames(1);
        Assert.Equal(0f, wheel.ValueHolder);
        Assert.False(wheel.wheelBeingHeld);
    }

    [Fact]
    public void DraggingTurnsClampsAtTwoHundredAndSpringsBackAtItsSpeed()
    {
        using var rig = new ControlRig();
        var wheel = rig.AddWheel(Centre);
        rig.App.RunFrames(1);
        wheel.OnPointerDown(ControlRig.At(Centre + new Vector2(0, 100)));
        // Pressing straight above the centre and dragging to its right is a quarter turn
        // clockwise, which counts as +90.
        wheel.OnDrag(ControlRig.At(Centre + new Vector2(100, 0)));
        Assert.Equal(90f, wheel.wheelAngle, 3);
        wheel.OnDrag(ControlRig.At(Centre + new Vector2(1, -100)));
        wheel.OnDrag(ControlRig.At(Centre + new Vector2(-100, -1)));
        // The drags go on round through the bottom and the left to the upper left, 315 degrees in
        // all, so the angle has to stop at the limit. Small steps matter, because each drag adds
        // only the change since the previous one.
        wheel.OnDrag(ControlRig.At(Centre + new Vector2(-100, 100)));
        Assert.Equal(200f, wheel.wheelAngle);
        rig.App.RunFrames(1);
        Assert.Equal(1f, wheel.m_value);

        wheel.OnPointerUp(ControlRig.At(Centre + new Vector2(-100, 100)));
        rig.App.RunSeconds(0.5f);
        // The release speed is 350 degrees a second, so half a second leaves 200 - 175 = 25. The
        // next 0.2 seconds could cover 70, and the wheel must stop at zero instead of swinging
        // past it.
        Assert.Equal(200f - 350f * 0.5f, wheel.wheelAngle, 1);
        rig.App.RunSeconds(0.2f);
        Assert.Equal(0f, wheel.wheelAngle);
        Assert.Equal(0f, wheel.m_value);
    }

    [Fact]
    public void DragsWithinTwentyUnitsOfTheCentreOnlyTrackTheAngle()
    {
        using var rig = new ControlRig();
        var wheel = rig.AddWheel(Centre);
        rig.App.RunFrames(1);
        wheel.OnPointerDown(ControlRig.At(Centre + new Vector2(0, 100)));
        wheel.OnDrag(ControlRig.At(Centre + new Vector2(19, 0)));
        Assert.Equal(0f, wheel.wheelAngle);
        // The previous angle moves to 90 although the wheel has not turned. The next drag is
        // therefore measured from there: (1, -100) lies at 179.43 degrees, and 179.43 - 90 gives
        // the 89.43 expected below.
        Assert.Equal(90f, wheel.wheelPrevAngle, 3);
        wheel.OnDrag(ControlRig.At(Centre + new Vector2(1, -100)));
        Assert.Equal(89.43f, wheel.wheelAngle, 2);
    }

    [Fact]
    public void DirectionStartsFromTheCabSettingAndTogglesOnEachPress()
    {
        using var rig = new ControlRig();
        var wheel = rig.AddWheel(Centre);
        wheel.valueDR = 1f;
        // Set before the first frame, a true isBtn_R still starts the wheel forward: after that
        // frame valueDR is 1 and the flag reads false. From then on true goes with reverse, so
        // three toggles end at -1 and true.
        wheel.isBtn_R = true;
        rig.App.RunFrames(1);
        Assert.Equal(1f, wheel.valueDR);
        Assert.False(wheel.isBtn_R);
        wheel.ToggleDirection();
        wheel.ToggleDirection();
        wheel.ToggleDirection();
        Assert.Equal(-1f, wheel.valueDR);
        Assert.True(wheel.isBtn_R);
    }

    [Fact]
    public void LeverMovesInAFifthOfASecondAndTheLampsFollowIt()
    {
        using var rig = new ControlRig();
        var wheel = rig.AddWheel(Centre);
        var lever = new SceneObject("Lever", rig.Canvas.transform);
        var drive = new SceneObject("D", rig.Canvas.transform).AddComponent<Image>();
        var reverse = new SceneObject("R", rig.Canvas.transform).AddComponent<Image>();
        wheel.Gear = lever;
        wheel.GearVehicles = 30f;
        wheel.meshRendererD = drive;
        wheel.meshRendererR = reverse;
        wheel.isBtn_R = true;
        rig.App.RunSeconds(0.3f);
        Assert.Equal(wheel.newMaterialAction, drive.color);
        Assert.Equal(wheel.newMaterialNormal, reverse.color);

        // The direction value flips at once, but the lamps wait for the lever, so the forward lamp
        // is still lit on the next check and changes only once the lever has swung to
        // GearVehicles, 30 degrees.
        wheel.ToggleDirection();
        Assert.Equal(-1f, wheel.valueDR);
        Assert.Equal(wheel.newMaterialAction, drive.color);
        rig.App.RunSeconds(0.25f);
        Assert.Equal(30f, lever.transform.localEulerAngles.X, 2);
        Assert.Equal(wheel.newMaterialAction, reverse.color);
        Assert.Equal(wheel.newMaterialNormal, drive.color);
    }

    [Fact]
    public void KeysHoldTurnAndToggleTheSameWheel()
    {
        using var rig = new ControlRig();
        var wheel = rig.AddWheel(Centre);
        wheel.isBtn_R = true;
        rig.App.RunFrames(1);
        rig.Platform.Queue(s => { s.SetKey(Key.Up, true); s.SetKey(Key.D, true); });
        // Long enough for both limits: the accelerator fills in one second, and the steady key
        // turn of 300 degrees a second would pass 200.
        rig.App.RunSeconds(1.1f);
        Assert.True(wheel.wheelBeingHeld);
        Assert.Equal(1f, wheel.ValueHolder);
        Assert.Equal(200f, wheel.wheelAngle);

        rig.Platform.Queue(s => { s.SetKey(Key.D, false); s.SetKey(Key.R, true); });
        // R stays down for the whole second, yet the direction ends reversed as after a single
        // press, so holding the key must not keep toggling it.
        rig.App.RunSeconds(1f);
        Assert.Equal(0f, wheel.wheelAngle);
        Assert.Equal(-1f, wheel.valueDR);

        rig.Platform.Queue(s => { s.SetKey(Key.Up, false); s.SetKey(Key.R, false); });
        rig.App.RunFrames(2);
        Assert.False(wheel.wheelBeingHeld);
        Assert.Equal(0f, wheel.ValueHolder);
    }

    /// <summary>
    /// Key scripts as (seconds, keys held) steps, and the wheel angle after them: a steady turn while held, a quick
    /// return once let go, and the other key pulling the wheel through the centre at once, held alone or over the first.
    /// </summary>
    [Theory]
    [InlineData("R0.3", 90f)]
    [InlineData("R0.5", 150f)]
    [InlineData("R0.6 _0.2", 0f)]
    [InlineData("R0.6 L0.25", -21f)]
    [InlineData("R0.6 RL0.25", -21f)]
    [InlineData("R0.6 RL0.25 R0.1", 24f)]
    [InlineData("L0.2 _0.06", 0f)]
    public void KeysTurnTheWheelAtASteadyRateAndLetItGoPromptly(string script, float expected)
    {
        using var rig = new ControlRig();
        var wheel = rig.AddWheel(Centre);
        rig.App.RunFrames(1);
        foreach (var step in script.Split(' '))
        {
            // Both flags are declared inside the loop, so each queued callback keeps the keys of
            // its own step. An underscore holds neither key.
            bool right = step.Contains('R'), left = step.Contains('L');
            rig.Platform.Queue(s => { s.SetKey(Key.Right, right); s.SetKey(Key.Left, left); });
            rig.App.RunSeconds(float.Parse(step.TrimStart('R', 'L', '_'), System.Globalization.CultureInfo.InvariantCulture));
        }
        // The expected angles fit 300 degrees a second while turning and about 1000 while
        // returning. For R0.6 L0.25, the wheel reaches 180, takes 0.18 seconds to come back and
        // turns left for 0.07, giving -21.
        Assert.Equal(expected, wheel.wheelAngle, 6f);
    }

    [Theory]
    [InlineData(0.15f, 0f)]
    [InlineData(0.6f, 100f)]
    [InlineData(-1f, -200f)]
    public void TheStickSetsTheWheelOutsideItsDeadZoneAndLettingGoCentresIt(float stick, float angle)
    {
        using var rig = new ControlRig();
        var wheel = rig.AddWheel(Centre);
        rig.App.RunFrames(1);
        rig.Platform.Queue(s => s.SetPadAxis(PadAxis.LeftX, stick));
        rig.App.RunSeconds(1f);
        // The rows fit a dead zone of 0.2 with the rest of the travel rescaled: (0.6 - 0.2) / 0.8
        // is half of the 200 degree limit, so 100.
        Assert.Equal(angle, wheel.wheelAngle, 1f);
        rig.Platform.Queue(s => s.SetPadAxis(PadAxis.LeftX, 0.1f));
        rig.App.RunSeconds(0.25f);
        Assert.Equal(0f, wheel.wheelAngle);
    }

    [Fact]
    public void DisablingLetsGoAndADestroyedWheelHandsOverTheInstance()
    {
        using var rig = new ControlRig();
        var first = rig.AddWheel(Centre);
        rig.App.RunFrames(1);
        first.OnPointerDown(ControlRig.At(Centre + new Vector2(0, 100)));
        first.OnDrag(ControlRig.At(Centre + new Vector2(100, 0)));
        // Disabling must drop the hold and the angle within this assignment, as no frame runs
        // before the checks. It does not give up the static instance; only destroying the wheel
        // does.
        first.enabled = false;
        Assert.False(first.wheelBeingHeld);
        Assert.Equal(0f, first.wheelAngle);
        Assert.Same(first, SteeringWheel.instance);

        SceneObject.Destroy(first.sceneObject);
        rig.App.RunFrames(1);
        var second = rig.AddWheel(Centre);
        Assert.Same(second, SteeringWheel.instance);
    }
}
