/*
 * A scripted finger takes over from the device's pointer and gives it back; every step is followed
 * by a frame, and the input read after that frame is what is checked.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public sealed class VirtualPointerTests : EngineFixture
{
    [Fact]
    public void Finger_overrides_the_device_from_press_to_the_frame_its_release_is_seen()
    {
        platform.Queue(i => i.PointerPosition = new Vector2(5, 5));
        app.Frame();
        app.VirtualPointer.Press(new Vector2(100, 200));
        app.Frame();
        Assert.True(app.Input.PointerPressed);
        Assert.Equal(new Vector2(100, 200), app.Input.PointerPosition);

        app.VirtualPointer.MoveTo(new Vector2(120, 210));
        app.Frame();
        Assert.True(app.Input.PointerHeld);
        // The delta is the finger's move since the last frame: (120, 210) less (100, 200) is (20,
        // 10).
        Assert.Equal(new Vector2(20, 10), app.Input.PointerDelta);

        app.VirtualPointer.Release();
        app.Frame();
        Assert.True(app.Input.PointerReleased);
        // The release frame still reads the finger's last place, not the device's (5, 5).
        Assert.Equal(new Vector2(120, 210), app.Input.PointerPosition);

        platform.Queue(i => i.PointerPosition = new Vector2(7, 7));
        app.Frame();
        Assert.Equal(new Vector2(7, 7), app.Input.PointerPosition);
        Assert.False(app.Input.PointerHeld);
    }
}
