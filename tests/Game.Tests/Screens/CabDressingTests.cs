/*
 * Checks the fallback for a steering item number without a piece; the game is reloaded so that the
 * cab is dressed from the changed profile.
 */
namespace Wheelhouse.Tests.Screens;

public class CabDressingTests
{
    [Fact]
    public void A_fitted_steering_wheel_with_no_piece_to_show_leaves_the_stock_wheel_in_the_cab()
    {
        using var run = new ScreenRun(null, p => p.MapLevel = 3);
        run.Profile.currentItemSteerings = 900;
        run.H.ReloadGame();
        run.App.RunSeconds(0.5f);
        var cab = run.H.UI.ActiveElements.OfType<UIVehiclesDressed>().Single();
        Assert.True(cab.DefaulSteering!.activeInHierarchy);
    }
}
