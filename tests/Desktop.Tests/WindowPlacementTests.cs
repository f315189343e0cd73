using Wheelhouse.Engine.Raylib;

namespace Wheelhouse.Desktop.Tests;

public class WindowPlacementTests
{
    static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    // A window that fits where it was stays there.
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    // Remembered for a small window, then opened wider (--window 1920x1080 at x 1500): pulled back onto the monitor.
    [InlineData(1500, 60, 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1200, 500, 1280, 720, 640, 360, 1280, 720)]
    // On the second monitor it stays on that one rather than sliding onto the first.
    [InlineData(2900, 600, 540, 960, 2660, 64, 540, 960)]
    // Larger than its monitor: shrunk to fit it, its shape kept.
    [InlineData(2000, 10, 1600, 1200, 1920, 10, 1280, 960)]
    [InlineData(10, 10, 2560, 1440, 0, 0, 1920, 1080)]
    public void A_window_is_moved_onto_the_monitor_its_corner_is_on(int x, int y, int width, int height, int wantX, int wantY, int wantWidth, int wantHeight)
    {
        Assert.Equal((wantX, wantY, wantWidth, wantHeight), WindowPlacement.Fit((x, y), (width, height), TwoMonitors));
    }

    [Theory]
    [InlineData(-300, 10)]
    [InlineData(100, 1100)]
    [InlineData(3200, 0)]
    public void A_corner_on_no_monitor_leaves_the_place_to_the_desktop(int x, int y)
    {
        Assert.Null(WindowPlacement.Fit((x, y), (540, 960), TwoMonitors));
    }
}
