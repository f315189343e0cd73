/*
 * Builds a draw list from a small two-canvas scene and checks the order, final colours and hit
 * testing of its items. Later items lie on top, so the index that HitTest returns refers to the
 * same order as Items.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void GraphicsComeInCanvasOrderThenHierarchyOrderWithTheirFinalColours()
    {
        using var ui = new UiFixture();
        var top = ui.NewCanvas("Top", sortingOrder: 3);
        // Puts the main canvas after Top in the hierarchy, so only the sorting order of 3 can
        // still bring OnTop last.
        ui.Canvas.transform.SetAsLastSibling();
        var a = ui.Box("A", Vector2.Zero, new Vector2(100, 100));
        var b = ui.Box("B", Vector2.Zero, new Vector2(100, 100));
        var onTop = ui.Box("OnTop", Vector2.Zero, new Vector2(50, 50), top.transform);
        var child = ui.Box("AChild", Vector2.Zero, new Vector2(10, 10), a.transform);
        b.transform.SetAsFirstSibling();

        a.sceneObject.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        var button = child.sceneObject.AddComponent<Button>(x => { x.targetGraphic = child.GetComponent<Image>(); x.interactable = false; });

        var list = new UiDrawList();
        list.Build(ui.App.Ui, ui.Platform.ScreenSize);
        var names = list.Items.ToArray().Select(i => i.graphic.name).ToList();
        Assert.Equal(["B", "A", "AChild", "OnTop"], names);

        var items = list.Items.ToArray();
        Assert.Equal(0.5f, items[1].color.a, 3);
        // The disabled button's picture: its disabled tint, then the group's half alpha.
        Assert.Equal(button.disabledColor.r, items[2].color.r, 3);
        Assert.Equal(button.disabledColor.a * 0.5f, items[2].color.a, 3);
        // All four boxes overlap at this point; index 3 is OnTop, the last one drawn.
        Assert.Equal(3, list.HitTest(UiFixture.Centre(onTop)));
    }
}
