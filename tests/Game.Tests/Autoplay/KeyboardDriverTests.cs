using System.Numerics;

namespace Wheelhouse.Tests.Autoplay;

public class KeyboardDriverTests
{
    /// <summary>Runs the driver with a fixed wish for <paramref name="seconds"/> and notes when Right was down.</summary>
    static List<float> RightDown(float wheelTarget, float seconds)
    {
        using var rig = new Vehicles.ControlRig();
        var wheel = rig.AddWheel(new Vector2(360, 300));
        wheel.isBtn_R = true; // the start-up toggle puts it in drive
        rig.App.RunFrames(1);
        var driver = new KeyboardDriver();
        var down = new List<float>();
        float start = Time.time;
        while (Time.time - start < seconds)
        {
            driver.Drive(wheel, wheelTarget, reverse: false);
            rig.App.Frame();
            if (rig.App.Input.KeyHeld(Key.Right)) down.Add(Time.time - start);
            Assert.True(rig.App.Input.KeyHeld(Key.Up) || Time.time - start < KeyboardDriver.ReactionSeconds + 0.05f);
        }
        return down;
    }

    [Fact]
    public void A_small_correction_is_a_short_tap_a_fifth_of_a_second_after_it_is_seen()
    {
        var down = RightDown(20f, 1f);
        Assert.NotEmpty(down);
        Assert.InRange(down[0], KeyboardDriver.ReactionSeconds, KeyboardDriver.ReactionSeconds + 0.05f);
        // Taps of at most the longest tap, with gaps between: never held through the second.
        Assert.InRange(down.Count, 3, (int)(60 * 0.5f));
        Assert.Contains(down, t => t > 0.6f);
    }

    [Fact]
    public void A_real_turn_holds_the_key_until_the_wheel_is_round_far_enough()
    {
        var down = RightDown(150f, 1f);
        Assert.InRange(down[0], KeyboardDriver.ReactionSeconds, KeyboardDriver.ReactionSeconds + 0.05f);
        // Held from then until the wheel reads 150 degrees (half a second at the keys' rate), seen late.
        Assert.True(down.Count(t => t < 0.7f) >= 25);
    }
}
