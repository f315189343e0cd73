/*
 * Resizes the window and checks that OrientationLayout picks the matching placement on the next
 * frame. The box's placement from before the component was added serves the narrow windows and
 * comes back, anchors included, when the window is narrow again.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests.UI;

public class OrientationLayoutTests
{
    [Fact]
    public void A_rectangle_follows_the_window_shape_to_the_last_placement_it_reaches_and_back()
    {
        using var ui = new UiFixture();
        var box = ui.Box("Box", new Vector2(0f, 40f), new Vector2(100f, 50f)).rectTransform;
        var shown = new SceneObject("WideOnly", ui.Canvas.transform, ui: true);
        var layout = box.sceneObject.AddComponent<OrientationLayout>();
        layout.Place(box, RectPlacement.At(Vector2.Zero, new Vector2(10f, 10f), new Vector2(100f, 50f)))
            .Place(box, RectPlacement.At(Vector2.Zero, new Vector2(20f, 20f), new Vector2(100f, 50f)) with { scale = 1.5f }, from: 1.25f)
            .LandscapeOnly(shown);

        (float x, float y, float scale, bool wideOnly) At(float width, float height)
        {
            ui.Platform.ScreenSize = new Vector2(width, height);
            ui.App.Frame();
            return (box.anchoredPosition.X, box.anchoredPosition.Y, box.localScale.X, shown.activeSelf);
        }

        Assert.Equal((0f, 40f, 1f, false), At(540, 960));
        Assert.Equal((10f, 10f, 1f, true), At(1000, 900));
        Assert.Equal((20f, 20f, 1.5f, true), At(1280, 720));
        // 1280 / 1024 is exactly 1.25, and the placement given from 1.25 isn't used yet: the ratio
        // has to exceed the limit. 1280 / 720, about 1.78, does.
        Assert.Equal((10f, 10f, 1f, true), At(1280, 1024));
        Assert.Equal((0f, 40f, 1f, false), At(720, 1280));
        Assert.Equal(new Vector2(0.5f), box.anchorMin);
    }
}
