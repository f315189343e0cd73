/*
 * Checks which control gets the pointer's events, by pressing, moving and releasing at window
 * positions through UiFixture. Boxes made by the fixture write what they receive to the shared
 * Recorder.Log, from which Recorder.Presses gives the press, drag and click entries; buttons,
 * toggles and scrollbars are checked through their own state. The rules under test are who is hit,
 * how an event climbs to an ancestor, and who keeps the pointer until release.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// The log is static and outlives a test. xUnit runs this constructor before each case, so
    /// entries of an earlier one can't leak into the next.
    /// </summary>
    public PointerRoutingTests() => Recorder.Log.Clear();

    [Fact]
    public void PressDragAndReleaseReachTheControlUnderThePointer()
    {
        using var ui = new UiFixture();
        var a = ui.Box("A", new Vector2(-150, 0), new Vector2(200, 200));
        ui.Box("B", new Vector2(150, 0), new Vector2(200, 200));
        var at = UiFixture.Centre(a);

        ui.Press(at);
        ui.MoveTo(at + new Vector2(30, 0));
        ui.MoveTo(at + new Vector2(40, 5));
        ui.Release(at + new Vector2(40, 5));

        // The first move both begins the drag and counts as one. Dragging doesn't cancel the
        // click, because the release is still over A: 40 pixels off centre in a box 150 pixels
        // wide.
        Assert.Equal(["down A", "begin A", "drag A", "drag A", "up A", "click A", "end A"], Recorder.Presses());
        Assert.Equal(at + new Vector2(40, 5), a.LastPosition);
    }

    [Fact]
    public void ThePressedControlKeepsThePointerUntilRelease()
    {
        using var ui = new UiFixture();
        var a = ui.Box("A", new Vector2(-150, 0), new Vector2(200, 200));
        var b = ui.Box("B", new Vector2(150, 0), new Vector2(200, 200));

        ui.Press(UiFixture.Centre(a));
        ui.MoveTo(UiFixture.Centre(b));
        ui.Release(UiFixture.Centre(b));

        // Dragged onto B and let go there: A still gets the drag and the release, nobody gets a click.
        Assert.Equal(["down A", "begin A", "drag A", "up A", "end A"], Recorder.Presses());
        // Hovering follows the pointer even while A holds the press, so B hears that it was
        // entered but gets no part of the drag.
        Assert.Contains("enter B", Recorder.Log);
    }

    [Fact]
    public void ClickOnlyWhenReleasedOverTheSameControl()
    {
        using var ui = new UiFixture();
        var button = new SceneObject("Button", ui.Canvas.transform, ui: true);
        button.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
        button.AddComponent<Image>();
        int clicks = 0;
        button.AddComponent<Button>().onClick.AddListener(() => clicks++);
        var at = UiFixture.Centre(button.GetComponent<Image>()!);

        ui.Tap(at);
        Assert.Equal(1, clicks);

        // 300 pixels up is well outside a button 100 units high. The three cases are leaving and
        // releasing outside, leaving and coming back, and pressing outside but releasing on the
        // button; only the one that both starts and ends on it clicks.
        ui.Press(at);
        ui.MoveTo(at + new Vector2(0, 300));
        ui.Release(at + new Vector2(0, 300));
        Assert.Equal(1, clicks);

        ui.Press(at);
        ui.MoveTo(at + new Vector2(0, 300));
        ui.MoveTo(at);
        ui.Release(at);
        Assert.Equal(2, clicks);

        ui.Press(at + new Vector2(0, 300));
        ui.Release(at);
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData("covered")]
    [InlineData("other canvas on top")]
    public void ACoveredControlGetsNothing(string how)
    {
        using var ui = new UiFixture();
        var below = ui.Box("Below", Vector2.Zero, new Vector2(300, 300));
        Transform coverParent = ui.Canvas.transform;
        if (how == "other canvas on top")
        {
            coverParent = ui.NewCanvas("Overlay", sortingOrder: 5).transform;
            // Makes the main canvas the later one in the hierarchy, so only the sorting order can
            // put the overlay in front.
            ui.Canvas.transform.SetAsLastSibling();
        }
        var cover = new SceneObject("Cover", coverParent, ui: true);
        cover.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        cover.AddComponent<Image>();

        ui.Tap(UiFixture.Centre(below));

        // The cover has an image but no handler. Events climb from it to its own ancestors and not
        // to what lies behind it, so Below doesn't even hear an enter.
        Assert.Empty(Recorder.Log);
        Assert.True(ui.App.Ui.IsPointerOverGameObject());
        Assert.Equal(cover, ui.App.Ui.pointerOverObject);
    }

    [Theory]
    [InlineData("not a raycast target")]
    [InlineData("inactive")]
    [InlineData("image disabled")]
    [InlineData("group lets the pointer through")]
    public void ACoverThatCannotBeHitBlocksNothing(string how)
    {
        using var ui = new UiFixture();
        var below = ui.Box("Below", Vector2.Zero, new Vector2(300, 300));
        // The cover is a recording box too, so a hit on it would show up in the log under its own
        // name.
        var cover = ui.Box("Cover", Vector2.Zero, new Vector2(100, 100));
        var image = cover.GetComponent<Image>()!;
        switch (how)
        {
            case "not a raycast target": image.raycastTarget = false; break;
            case "inactive": cover.sceneObject.SetActive(false); break;
            case "image disabled": image.enabled = false; break;
            default: cover.sceneObject.AddComponent<CanvasGroup>(g => g.blocksRaycasts = false); break;
        }

        ui.Tap(UiFixture.Centre(below));

        Assert.Equal(["down Below", "up Below", "click Below"], Recorder.Presses());
    }

    [Fact]
    public void EventsBubbleToTheNearestAncestorWithAHandler()
    {
        using var ui = new UiFixture();
        var parent = ui.Box("Parent", Vector2.Zero, new Vector2(300, 300));
        var child = new SceneObject("Picture", parent.transform, ui: true);
        child.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        child.AddComponent<Image>();

        // The picture is hit, being in front at the centre, but has no handler, so the events
        // climb to its parent.
        ui.Tap(UiFixture.Centre(parent));

        Assert.Equal(["down Parent", "up Parent", "click Parent"], Recorder.Presses());
    }

    [Fact]
    public void DisabledHandlersAndNonInteractableControlsGetNothing()
    {
        using var ui = new UiFixture();
        var box = ui.Box("Box", Vector2.Zero, new Vector2(300, 300));
        box.enabled = false;
        int clicks = 0;
        var button = box.sceneObject.AddComponent<Button>(b => b.interactable = false);
        button.onClick.AddListener(() => clicks++);
        var parent = box.transform.parent!;
        // A listener on the canvas object, which would record the click if the button let it pass
        // upwards.
        parent.sceneObject.AddComponent<Recorder>();

        ui.Tap(UiFixture.Centre(box));

        // The non-interactable button swallows the click: it neither fires nor lets it through to the canvas.
        Assert.Equal(0, clicks);
        Assert.DoesNotContain(Recorder.Presses(), e => e.StartsWith("click"));
        Assert.Null(ui.App.Ui.currentSelectedGameObject);

        button.interactable = true;
        ui.Tap(UiFixture.Centre(box));
        Assert.Equal(1, clicks);

        // A group on an ancestor switches the button off although its own interactable is still
        // true.
        ui.Canvas.sceneObject.AddComponent<CanvasGroup>(g => g.interactable = false);
        ui.Tap(UiFixture.Centre(box));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ToggleFlipsAndPressSelects()
    {
        using var ui = new UiFixture();
        var o = new SceneObject("Switch", ui.Canvas.transform, ui: true);
        o.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(120, 60));
        o.AddComponent<Image>();
        var check = new SceneObject("Check", o.transform, ui: true).AddComponent<Image>();
        var toggle = o.AddComponent<Toggle>(t => t.graphic = check);
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);
        Assert.False(check.enabled);

        // The tick's image is still disabled, so this tap hits the switch's own picture. From the
        // next tap on the tick is showing, and a hit on it has to climb to the toggle.
        ui.Tap(UiFixture.Centre(check));
        Assert.True(toggle.isOn);
        Assert.True(check.enabled);
        // The object with the toggle is selected, not the picture on it.
        Assert.Equal(o, ui.App.Ui.currentSelectedGameObject);

        ui.Tap(UiFixture.Centre(check));
        Assert.Equal([true, false], heard);

        // A press on an empty spot clears the selection.
        ui.Tap(new Vector2(5, 5));
        Assert.Null(ui.App.Ui.currentSelectedGameObject);
        Assert.False(ui.App.Ui.IsPointerOverGameObject());
    }

    [Fact]
    public void PressedStateFollowsThePointer()
    {
        using var ui = new UiFixture();
        var o = new SceneObject("Button", ui.Canvas.transform, ui: true);
        o.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
        var face = o.AddComponent<Image>();
        var button = o.AddComponent<Button>(b => b.targetGraphic = face);
        var at = UiFixture.Centre(face);

        ui.Press(at);
        Assert.True(button.IsPressed);
        ui.MoveTo(at + new Vector2(0, 300));
        // The button is still held but no longer looks pressed; coming back without a new press
        // restores it.
        Assert.False(button.IsPressed);
        ui.MoveTo(at);
        Assert.True(button.IsPressed);
        ui.Release(at);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void DraggingAScrollbarMovesItsValue()
    {
        using var ui = new UiFixture();
        var bar = new SceneObject("Bar", ui.Canvas.transform, ui: true);
        bar.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 40));
        bar.AddComponent<Image>();
        var handle = new SceneObject("Handle", bar.transform, ui: true);
        handle.rectTransform!.Stretch();
        handle.AddComponent<Image>();
        var scrollbar = bar.AddComponent<Scrollbar>(s => { s.direction = ScrollDirection.LeftToRight; s.size = 0.25f; s.handleRect = handle.rectTransform; });
        var (min, size) = UiLayout.ScreenRect(bar.rectTransform);
        float y = min.Y + size.Y / 2;

        // A press on the track beside the handle jumps the handle's centre there: at 3/8 of the bar the handle
        // starts at 1/4 of it, a third of the travel.
        ui.Press(new Vector2(min.X + size.X * 0.375f, y));
        // The handle takes up 0.25 of the bar and can travel the other 0.75. Centred on 0.375 it
        // starts at 0.25, and 0.25 / 0.75 is a third.
        Assert.Equal(1f / 3f, scrollbar.value, 3);
        // Grabbing the handle off-centre keeps that offset while dragging.
        ui.Release(new Vector2(min.X + size.X * 0.375f, y));
        // The handle now covers 0.25 to 0.5 of the bar, so 0.45 lies on it and the value must not
        // jump. The move to 0.6 then adds 0.15 of the bar, or 0.2 in value.
        ui.Press(new Vector2(min.X + size.X * 0.45f, y));
        Assert.Equal(1f / 3f, scrollbar.value, 3);
        ui.MoveTo(new Vector2(min.X + size.X * 0.6f, y));
        Assert.Equal(1f / 3f + 0.15f / 0.75f, scrollbar.value, 3);
        ui.MoveTo(new Vector2(min.X + size.X * 2f, y));
        Assert.Equal(1f, scrollbar.value, 3);
        ui.Release(new Vector2(min.X + size.X * 2f, y));
        // At value 1 the handle starts at 1 - 0.25 = 0.75 of the bar, however far the pointer went
        // past its end.
        Assert.Equal(new Vector2(0.75f, 0f), handle.rectTransform.anchorMin);
    }

    [Fact]
    public void ADestroyedPressedControlLetsGoOfThePointer()
    {
        using var ui = new UiFixture();
        var a = ui.Box("A", Vector2.Zero, new Vector2(200, 200));
        var at = UiFixture.Centre(a);
        ui.Press(at);
        SceneObject.Destroy(a.sceneObject);
        // The destruction is given a frame to take effect; after it the held pointer must belong
        // to nobody, so moving and releasing add nothing to the log.
        ui.App.Frame();
        ui.MoveTo(at + new Vector2(50, 0));
        ui.Release(at + new Vector2(50, 0));
        Assert.Equal(["down A"], Recorder.Presses());
        Assert.Null(ui.App.Ui.pressedPointer);
    }
}
