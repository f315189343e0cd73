/*
 * Checks that the stage title is drawn where the stage start appears through the camera. A world
 * point is built relative to the camera, handed to the title, and projected separately for
 * comparison.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Screens;

public class TitleBannerTests
{
    [Theory]
    [InlineData(540, 960, 0f, 0f)]
    [InlineData(540, 960, -3f, -2f)]
    [InlineData(540, 960, 3f, 3f)]
    [InlineData(400, 960, 2f, -1f)]
    [InlineData(1280, 720, -4f, 1f)]
    public void The_stage_title_points_at_the_stage_start_on_screen(int width, int height, float right, float up)
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        run.H.Platform.ScreenSize = new Vector2(width, height);
        var title = run.H.UI.Get<UITitleStart>()!;
        var eye = title.mainCamera!.transform;
        // Built from the camera's own axes, so the point lies 20 units in front of it whatever way
        // it faces.
        var start = eye.position + eye.forward * 20f + eye.right * right + eye.up * up;

        title.UpdatePositionTitle(start);

        var onScreen = title.mainCamera.WorldToScreenPoint(start);
        // The title's local origin carried to screen pixels; it may differ from the projected
        // point by one pixel on either axis.
        var pivot = Vector2.Transform(Vector2.Zero, UiLayout.ScreenSpace(title.titleStartStage!).toScreen);
        Assert.Equal(onScreen.X, pivot.X, 1f);
        Assert.Equal(onScreen.Y, pivot.Y, 1f);
    }
}
