/*
 * Drives the first level's police car end to end through queued pointer input, rather than by
 * calling the wheel's handlers. The one test presses the wheel to move off, drags it a quarter
 * turn to steer, and lets go to stop.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

/// <summary>Level 1 played the way a new player plays it: through the pointer on the cab's steering wheel.</summary>
public class DrivingTests
{
    [Fact]
    public void HoldingAndDraggingTheWheelDrivesAndTurnsThePoliceCar()
    {
        using var h = new GameHarness();
        h.LoadGame();
        h.App.RunFrames(5);
        var wheel = SteeringWheel.instance!;
        var car = LevelManager.Instance.currentVehicle!;
        Assert.Equal("Police", car.name);
        var centre = UiLayout.ScreenCenter(wheel.rectTransform);
        // The press lands at the top of the wheel, which is where the drag below starts counting
        // its angle.
        var top = centre + new Vector2(0f, 80f);
        var start = car.transform.position;

        h.Platform.Queue(s => { s.PointerPosition = top; s.SetPointer(true); });
        h.App.RunSeconds(2.5f);
        Assert.True(wheel.wheelBeingHeld);
        Assert.True(car.transform.position.Z - start.Z > 5f, $"drives forward ({car.transform.position})");

        for (int i = 1; i <= 10; i++)
        {
            float a = i * 9f * EulerMath.Deg2Rad;
            // Ten moves of 9 degrees go clockwise from the top to 90. The point is declared inside
            // the loop, so each queued action keeps its own.
            var p = centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 80f;
            h.Platform.Queue(s => s.PointerPosition = p);
        }
        h.App.RunSeconds(2f);
        Assert.InRange(wheel.wheelAngle, 80f, 100f);
        // DeltaAngle gives a signed heading, so a left turn to 350 would read as -10 and fail.
        Assert.InRange(EulerMath.DeltaAngle(0f, car.transform.eulerAngles.Y), 15f, 180f);

        h.Platform.Queue(s => s.SetPointer(false));
        h.App.RunSeconds(0.5f);
        Assert.False(wheel.wheelBeingHeld);
        Assert.True(car.CurrentSpeed < 1f);
        h.AssertNoErrors();
    }
}
