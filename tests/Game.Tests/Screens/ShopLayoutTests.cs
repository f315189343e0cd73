/*
 * Checks where two shops place their preview and their card list in windows of several sizes. One
 * theory opens the shops in turn within one run, reads the on-screen rectangles of both parts
 * through a small lookup helper, and compares them with the window and with each other. The screen
 * size is set before the first shop opens, and a shop is hidden before the next one is opened.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Screens;

public class ShopLayoutTests
{
    /// <summary>
    /// Takes the first component under the screen whose object has that name, and throws if there
    /// is none. The measured corner and size are turned into two opposite corners.
    /// </summary>
    static (Vector2 min, Vector2 max) Box(UIElement screen, string name)
    {
        var o = screen.sceneObject.GetComponentsInChildren<Component>().First(c => c.sceneObject.name == name).rectTransform;
        var (min, size) = UiLayout.ScreenRect(o);
        return (min, min + size);
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1024, 768, true)]
    // Barely wider than tall and upright: the one column.
    [InlineData(1000, 900, false)]
    [InlineData(540, 960, false)]
    public void The_shops_stand_in_two_columns_in_a_wide_window_and_keep_inside_it(int width, int height, bool columns)
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        run.H.Platform.ScreenSize = new Vector2(width, height);
        foreach (var (shop, cards) in new (UIElement, string)[] { (run.Open<UIGarageCustomize>(), "ListPAINT"), (run.Open<UICustomizeVehicles>(), "Pages") })
        {
            run.App.Frame();
            var preview = Box(shop, "PreviewFrame");
            var grid = Box(shop, cards);
            foreach (var (min, max) in new[] { preview, grid })
            {
                Assert.InRange(min.X, 0f, width);
                Assert.InRange(max.X, 0f, width);
                Assert.InRange(min.Y, 0f, height);
                Assert.InRange(max.Y, 0f, height);
            }
            // At 1280 wide the preview must end by x 640 and the cards begin no earlier than 640.
            // Y grows upward, so in one column the top edge of the cards may not pass the bottom
            // edge of the preview.
            if (columns)
            {
                Assert.True(preview.max.X <= width * 0.5f && grid.min.X >= width * 0.5f, $"{shop.GetType().Name}: {preview} | {grid}");
                Assert.True(grid.max.Y > preview.min.Y && grid.min.Y < preview.max.Y, "the two columns should stand side by side");
            }
            else Assert.True(grid.max.Y <= preview.min.Y, $"{shop.GetType().Name}: the cards should be under the preview");
            shop.Hide();
            run.App.Frame();
        }
    }
}
