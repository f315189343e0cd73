/*
 * Guards the screen layout against HUD buttons lying over the controls of a vehicle's cab, at one
 * portrait and two landscape window sizes. Both screens are opened in the same run, and each named
 * control is turned into a screen rectangle by Box, which finds it through Named. Every cab
 * control must lie inside the window and be clear of every listed HUD control.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Screens;

public class HudLayoutTests
{
    static readonly string[] HudControls = ["Cash", "Settings", "Restart", "Garage", "Customize", "DailyReward", "Spin", "CoinMeter"];
    static readonly string[] CabControls = ["Up", "Down", "LeverSlot", "HitPoints"];

    /// <summary>
    /// Returns the corners as min and max rather than position and size, the form the overlap test
    /// needs. A renamed control throws here instead of dropping out of the check.
    /// </summary>
    static (Vector2 min, Vector2 max) Box(UIElement screen, string name)
    {
        var o = Named(screen.transform, name) ?? throw new InvalidOperationException($"{screen.GetType().Name} has no '{name}'");
        var (min, size) = UiLayout.ScreenRect((RectTransform)o);
        return (min, min + size);
    }

    /// <summary>
    /// Searches depth first, starting with the object itself, so the first match in child order
    /// wins if a name occurs twice.
    /// </summary>
    static Transform? Named(Transform t, string name)
    {
        if (t.sceneObject.name == name) return t;
        foreach (var child in t.Children)
            if (Named(child, name) is { } found) return found;
        return null;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void No_hud_button_covers_a_control_of_the_busiest_cab(int width, int height)
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 11);
        run.H.Platform.ScreenSize = new Vector2(width, height);
        var hud = run.Open<UIInGame>();
        var cab = run.Open<UIVehiclesForklift>();
        run.App.Frame();
        foreach (var c in CabControls)
        {
            var (cabMin, cabMax) = Box(cab, c);
            Assert.True(cabMin.X >= 0f && cabMax.X <= width && cabMin.Y >= 0f && cabMax.Y <= height, $"{c} is off the window");
            foreach (var h in HudControls)
            {
                var (hudMin, hudMax) = Box(hud, h);
                // Boxes overlap only if they do so on both axes. The comparisons are strict, so
                // edges that merely touch pass: 0 to 100 beside 100 to 200 fails 100 < 100.
                bool overlap = hudMin.X < cabMax.X && cabMin.X < hudMax.X && hudMin.Y < cabMax.Y && cabMin.Y < hudMax.Y;
                Assert.False(overlap, $"{h} covers the cab's {c}");
            }
        }
    }
}
