
/*
 * Checks how GameUI stacks its screens, where it puts the shared backdrop and the blocker, and
 * which screens survive being hidden. Game loads the game and hides what is showing, so each test
 * starts from an empty stack. Get hands out the screen of a class, Show puts it on the stack, and
 * the sibling index gives the drawing order, with later siblings on top. Destroyed screens are
 * checked after a frame has run.
 */
namespace Wheelhouse.Tests.UI;

public class GameUITests
{
    static GameHarness Game()
    {
        var h = new GameHarness().LoadGame();
        h.UI.HideAll();
        return h;
    }

    /// <summary>
    /// Calls the button's handler directly, so no pointer position or hit test decides whether the
    /// click arrives.
    /// </summary>
    static void ClickBackdrop(GameHarness h) => h.UI.BehindPanel.GetComponent<Button>()!.OnPointerClick(new PointerEventData());

    [Fact]
    public void The_backdrop_stays_behind_the_topmost_screen_that_wants_it()
    {
        using var h = Game();
        var settings = h.UI.Get<UISetting>()!;
        settings.Show();
        // The win screen is shown on top but does not want the backdrop, so the backdrop stays
        // with the settings.
        h.UI.Get<UIWin>()!.Show();

        var backdrop = h.UI.BehindPanel;
        Assert.True(backdrop.activeSelf);
        Assert.Same(settings.transform, backdrop.transform.parent);
        // As the first child of the settings screen it draws behind that screen's content, yet
        // above the screens lower on the stack.
        Assert.Equal(0, backdrop.transform.GetSiblingIndex());

        settings.Hide();
        // The win screen is still showing, so it is the lack of a screen that wants the backdrop
        // that turns it off.
        Assert.False(backdrop.activeSelf);
        Assert.Same(h.UI.transform, backdrop.transform.parent);
    }

    [Fact]
    public void A_cab_view_shown_after_a_hint_and_the_hud_still_draws_under_them()
    {
        using var h = Game();
        var hint = h.UI.Get<UITutorialLevel1>()!;
        var hud = h.UI.Get<UIInGame>()!;
        hint.Show();
        hud.Show();
        var cab = h.UI.Get<UIVehiclesPolice>()!;
        cab.Show();

        // The cab view is shown last but gets a lower sibling index than the two screens already
        // up.
        Assert.True(cab.transform.GetSiblingIndex() < hint.transform.GetSiblingIndex());
        Assert.True(cab.transform.GetSiblingIndex() < hud.transform.GetSiblingIndex());
        // A screen shown later still goes on top of everything.
        var win = h.UI.Get<UIWin>()!;
        win.Show();
        Assert.Equal(h.UI.transform.childCount - 1, win.transform.GetSiblingIndex());
    }

    [Fact]
    public void A_backdrop_click_closes_the_top_screen_unless_it_closes_itself()
    {
        using var h = Game();
        // Past the levels with hints, so closing the daily screen brings no hint up on top.
        h.Profile.MapLevel = 8;
        h.UI.Get<UISetting>()!.Show();
        var daily = h.UI.Get<UIDailyReward>()!;
        daily.Show();
        Assert.Same(daily.transform, h.UI.BehindPanel.transform.parent);

        ClickBackdrop(h);
        // The daily screen is on top and closes only by its own means, so the click closes neither
        // it nor the settings below.
        Assert.Equal(2, h.UI.ActiveCount);

        daily.Hide();
        ClickBackdrop(h);
        Assert.DoesNotContain(h.UI.ActiveElements, e => e is UISetting or UIDailyReward);
        Assert.False(h.UI.BehindPanel.activeSelf);
    }

    [Fact]
    public void Hiding_destroys_every_screen_but_the_effects_and_settings()
    {
        using var h = Game();
        var kept = new UIElement[] { h.UI.Get<UIVfx>()!, h.UI.Get<UISetting>()! };
        var win = h.UI.Get<UIWin>()!;
        // Counts calls of the callback given to Show; it must run once for the one Hide.
        var hidden = 0;
        win.Show(() => hidden++);
        foreach (var s in kept) { s.Show(); s.Hide(); }
        win.Hide();
        h.App.Frame();

        // A kept screen is still alive after hiding, with only its holder switched off.
        Assert.All(kept, s => Assert.False(s.IsDestroyed || s.holder!.activeSelf));
        Assert.Same(kept[0], h.UI.Get<UIVfx>());
        Assert.True(win.IsDestroyed);
        Assert.Equal(1, hidden);
        var fresh = h.UI.Get<UIWin>()!;
        Assert.NotSame(win, fresh);
        Assert.False(fresh.holder!.activeSelf);
    }

    [Fact]
    public void Showing_again_keeps_the_place_on_the_stack_and_HideAll_empties_it()
    {
        using var h = Game();
        var lose = h.UI.Get<UILose>()!;
        lose.Show();
        h.UI.Get<UISetting>()!.Show();
        lose.Show();
        // The second Show of the lose screen must not move it above the settings or list it twice.
        Assert.Equal([typeof(UILose), typeof(UISetting)], h.UI.ActiveElements.Select(e => e.GetType()));

        h.UI.HideAll();
        Assert.Equal(0, h.UI.ActiveCount);
        Assert.False(h.UI.BehindPanel.activeSelf);
    }

    sealed class UINotInContent : UIElement
    {
        public override bool ManualHide => false;
        public override bool DestroyOnHide => true;
        public override bool UseBehindPanel => false;
    }

    [Fact]
    public void A_screen_without_content_is_null_and_the_blocker_goes_on_top_and_back()
    {
        using var h = Game();
        Assert.Null(h.UI.Get<UINotInContent>());

        h.UI.Get<UISetting>()!.Show();
        h.UI.Block(true);
        Assert.True(h.UI.FrontPanel.activeSelf);
        Assert.Equal(h.UI.transform.childCount - 1, h.UI.FrontPanel.transform.GetSiblingIndex());
        h.UI.Block(false);
        // Unblocking switches the blocker off and sends it to index 0, behind its siblings.
        Assert.Equal((false, 0), (h.UI.FrontPanel.activeSelf, h.UI.FrontPanel.transform.GetSiblingIndex()));
    }

    [Fact]
    public void A_screen_destroyed_or_hidden_twice_never_leaves_two_copies_of_its_class()
    {
        using var h = Game();
        var first = h.UI.Get<UIWin>()!;
        // Destroying the object bypasses Hide, so Get has to notice by itself that the screen it
        // knew is gone.
        SceneObject.Destroy(first.sceneObject);
        h.App.Frame();

        var second = h.UI.Get<UIWin>()!;
        Assert.NotSame(first, second);
        Assert.Same(second, h.UI.Get<UIWin>());
        Assert.Equal(1, h.UI.transform.Children.Count(c => c.sceneObject.GetComponent<UIWin>() != null));

        second.Hide();
        var third = h.UI.Get<UIWin>()!;
        // This repeats Hide on a screen already replaced by the third one; it must not make GameUI
        // forget the replacement.
        second.Hide();
        Assert.Same(third, h.UI.Get<UIWin>());
    }

    [Fact]
    public void Panels_overhang_the_parent_by_two_units()
    {
        using var h = Game();
        var panel = h.UI.CreatePanel("Test", Color.Red).rectTransform!;
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (panel.anchorMin, panel.anchorMax));
        // With anchors at both corners of the parent, sizeDelta is added to the parent's size, so
        // 4 units in all are 2 on each side.
        Assert.Equal(new System.Numerics.Vector2(4f, 4f), panel.sizeDelta);
    }
}
