/*
 * Checks the numbers of UI layout: canvas scaling, anchored rectangles, conversion between screen
 * and local points, camera projection, the safe area and flow layout. Rectangles are set in canvas
 * units while UiLayout.ScreenRect answers in window pixels, so expected values are multiplied by
 * the canvas's scaleFactor. Screen y grows upwards from the bottom edge.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests.UI;

public class LayoutTests
{
    static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The numbers follow from a reference size of 720 by 1280. Expand takes the smaller ratio: for
    /// 540 by 1200 that is min(0.75, 0.9375) = 0.75, and 1200 / 0.75 = 1600 units of height. A
    /// match of 1 uses the height alone, 720 / 1280 = 0.5625. A match of 0.5 is the geometric mean,
    /// sqrt(1.7778 * 0.5625) = 1, where a plain average would give about 1.17.
    /// </summary>
    [Theory]
    [InlineData(540, 960, CanvasScaleMode.Expand, 0.5f, 0.75f, 720, 1280)]
    [InlineData(1280, 720, CanvasScaleMode.Expand, 0.5f, 0.5625f, 2275.556f, 1280)]
    [InlineData(540, 1200, CanvasScaleMode.Expand, 0.5f, 0.75f, 720, 1600)] // a narrow phone: 720 wide, taller
    [InlineData(1280, 720, CanvasScaleMode.MatchWidthOrHeight, 0.5f, 1f, 1280, 720)]
    [InlineData(1280, 720, CanvasScaleMode.MatchWidthOrHeight, 1f, 0.5625f, 2275.556f, 1280)]
    public void TheCanvasScalesItsReferenceSizeToTheWindow(float w, float h, CanvasScaleMode mode, float match, float scale, float cw, float ch)
    {
        using var ui = new UiFixture(w, h);
        ui.Canvas.screenMatchMode = mode;
        ui.Canvas.matchWidthOrHeight = match;
        Assert.Equal(scale, ui.Canvas.scaleFactor, 4);
        Near(new Vector2(cw, ch), ui.Canvas.size, 0.01f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void AnchorsPivotAndSizePlaceARectangleOnScreen(float w, float h)
    {
        using var ui = new UiFixture(w, h);
        float s = ui.Canvas.scaleFactor;
        var corner = new SceneObject("Corner", ui.Canvas.transform, ui: true).rectTransform!;
        corner.anchorMin = corner.anchorMax = corner.pivot = new Vector2(1f, 1f);
        corner.anchoredPosition = new Vector2(-10, -20);
        corner.sizeDelta = new Vector2(100, 50);
        var (min, size) = UiLayout.ScreenRect(corner);
        // The pivot is the top right corner, 10 units in and 20 down from the canvas's own. The
        // lower left corner is therefore 10 + 100 = 110 units from the right and 20 + 50 = 70 from
        // the top.
        Near(new Vector2(w - 110 * s, h - 70 * s), min);
        Near(new Vector2(100 * s, 50 * s), size);

        var band = new SceneObject("Band", ui.Canvas.transform, ui: true).rectTransform!;
        band.anchorMin = new Vector2(0f, 0f); band.anchorMax = new Vector2(1f, 0f); band.pivot = new Vector2(0.5f, 0f);
        // Where the anchors are apart, sizeDelta is added to the parent's size: -40 makes the band
        // 40 units narrower than the canvas, and the centred pivot splits that into 20 on either
        // side. Where they meet, it is the size itself, here 120.
        band.sizeDelta = new Vector2(-40, 120);
        (min, size) = UiLayout.ScreenRect(band);
        Near(new Vector2(20 * s, 0), min);
        Near(new Vector2(w - 40 * s, 120 * s), size);

        var filler = new SceneObject("Filler", ui.Canvas.transform, ui: true).rectTransform!;
        filler.Stretch(8f);
        (min, size) = UiLayout.ScreenRect(filler);
        Near(new Vector2(8 * s, 8 * s), min);
        Near(new Vector2(w - 16 * s, h - 16 * s), size);
    }

    [Fact]
    public void ParentsScaleAndRotationCarryOverToChildren()
    {
        using var ui = new UiFixture();
        var parent = new SceneObject("Parent", ui.Canvas.transform, ui: true).rectTransform!;
        parent.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
        parent.localScale = new Vector3(2, 2, 1);
        var child = new SceneObject("Child", parent, ui: true).rectTransform!;
        child.Anchor(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(20, 20));
        // The middle of the fixture's default window of 540 by 960, whose canvas scale is 0.75.
        var centre = new Vector2(270, 480);

        // The child sits on the parent's right edge, 100 units out, doubled by the parent's scale.
        Near(centre + new Vector2(200 * 0.75f, 0), UiLayout.ScreenCenter(child));
        Near(new Vector2(40 * 0.75f), UiLayout.ScreenRect(child).size);

        // A quarter turn (counter-clockwise, z) brings that edge to the top and stands the parent upright.
        parent.localEulerAngles = new Vector3(0, 0, 90);
        Near(centre + new Vector2(0, 200 * 0.75f), UiLayout.ScreenCenter(child), 0.05f);
        // The parent is 200 by 100 units, doubled to 400 by 200, so the turned rectangle is 150
        // pixels wide and 300 high. A point 140 pixels above the centre is then inside, while one
        // 140 to the side is beyond the half width of 75.
        Near(new Vector2(200 * 0.75f, 400 * 0.75f), UiLayout.ScreenRect(parent).size, 0.05f);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(parent, centre + new Vector2(0, 140)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(parent, centre + new Vector2(140, 0)));
    }

    [Fact]
    public void ScreenPointsMapIntoARectanglesOwnSpace()
    {
        using var ui = new UiFixture(1280, 720);
        var rect = new SceneObject("Pad", ui.Canvas.transform, ui: true).rectTransform!;
        rect.Anchor(new Vector2(0f, 0f), new Vector2(200, 200), new Vector2(150, 150));
        // With the pivot in the lower left corner that corner sits at (200, 200) units, and local
        // points are measured from it.
        rect.pivot = new Vector2(0f, 0f);
        float s = ui.Canvas.scaleFactor;

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(200 * s + 30, 200 * s + 60), out var local));
        // Pixels from the corner become canvas units when divided by the scale; the next check
        // takes the result back to the same screen point.
        Near(new Vector2(30 / s, 60 / s), local, 0.01f);
        Near(new Vector2(200 * s + 30, 200 * s + 60), UiLayout.LocalToScreen(rect, local));
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(200 * s + 1, 200 * s + 1)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(200 * s - 1, 200 * s + 1)));
    }

    [Fact]
    public void WorldPointsProjectThroughACameraMatrix()
    {
        var view = Matrix4x4.CreateLookAt(new Vector3(0, 0, 10), Vector3.Zero, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2, 1f, 0.1f, 100f);
        var screen = new Vector2(800, 800);

        // System.Numerics multiplies row vectors from the left, so the view comes before the
        // projection. The returned Z is the distance along the view direction in world units, 10
        // here.
        var centre = RectTransformUtility.WorldToScreenPoint(view * projection, Vector3.Zero, screen);
        Near(new Vector2(400, 400), new Vector2(centre.X, centre.Y));
        Assert.Equal(10f, centre.Z, 3);

        // 90 degrees of view: at 10 units away the window's top edge is 10 units up.
        var top = RectTransformUtility.WorldToViewportPoint(view * projection, new Vector3(0, 10, 0));
        Assert.Equal(1f, top.Y, 3);
        // The camera stands at z = 10 looking towards 0, so a point at z = 20 is behind it; a
        // negative Z lets a caller tell.
        Assert.True(RectTransformUtility.WorldToScreenPoint(view * projection, new Vector3(0, 0, 20), screen).Z < 0f);
    }

    [Fact]
    public void TheSafeAreaIsTheWholeWindowUnlessThePlatformSaysOtherwise()
    {
        using var ui = new UiFixture();
        Assert.Equal((Vector2.Zero, new Vector2(540, 960)), Screen.safeArea);
        // Given as position and size: starting at 40 with a height of 880 also leaves 40 free at
        // the top of the 960.
        ui.Platform.SafeAreaOverride = (new Vector2(0, 40), new Vector2(540, 880));
        Assert.Equal((new Vector2(0, 40), new Vector2(540, 880)), Screen.safeArea);
    }

    [Fact]
    public void A_flow_layout_fills_rows_left_to_right_centres_each_and_skips_inactive_children()
    {
        using var ui = new UiFixture();
        var flow = new SceneObject("Flow", ui.Canvas.transform, ui: true);
        flow.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 200));
        var layout = flow.AddComponent<FlowLayout>(f => f.spacing = new Vector2(16, 10));
        RectTransform Cell(string name, float w, float h, bool active = true)
        {
            var cell = new SceneObject(name, flow.transform, ui: true).rectTransform!;
            cell.sizeDelta = new Vector2(w, h);
            cell.sceneObject.SetActive(active);
            return cell;
        }
        // 100 + 16 + 100 fits the 300 width; a third would not. The tall cell sets its row's height.
        var a = Cell("A", 100, 50);
        // Stands between A and B on purpose of the count: if it took up room, B would no longer
        // fit the first row, as 100 + 16 + 100 + 16 + 100 is 332.
        Cell("Hidden", 100, 50, active: false);
        var b = Cell("B", 100, 80);
        var c = Cell("C", 140, 40);
        layout.Arrange();
        // Positions are measured from the container's centre. The row is 216 wide, from -108 to
        // 108, which puts the cell centres at -58 and 58. It hangs from the top at 100 and is 80
        // high, so its middle, where the lower cell is centred too, is at 60.
        Near(new Vector2(-58, 60), a.anchoredPosition);
        Near(new Vector2(58, 60), b.anchoredPosition);
        // The next row starts below the first's 80 and the spacing.
        Near(new Vector2(0, 100 - 80 - 10 - 20), c.anchoredPosition);
    }
}
