
/*
 * Checks when ScrollList shows its previous and next arrows and how it settles on a page. Build
 * makes a content object with one child per page, a scrollbar and two arrows, and the list does
 * its work during App.Frame. The tests place the list by setting the bar's value and scrollPos
 * together.
 */
namespace Wheelhouse.Tests.UI;

public class ScrollListTests
{
    /// <summary>
    /// With five evenly spaced pages, 0.15 still counts as the start and 0.85 as the end, although
    /// the nearest stops are 0.25 and 0.75.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, false, true)]
    [InlineData(3, 1f, true, false)]
    [InlineData(3, 0.5f, true, true)]
    [InlineData(2, 0.45f, false, true)]
    [InlineData(2, 0.55f, true, false)]
    [InlineData(5, 0.15f, false, true)]
    [InlineData(5, 0.5f, true, true)]
    [InlineData(5, 0.85f, true, false)]
    public void Arrows_by_page_count_and_position(int pages, float position, bool prevShown, bool nextShown)
    {
        using var h = new GameHarness();
        var (list, bar) = Build(pages);
        // Both arrows start opposite to the expected state, so the row passes only if the frame
        // sets them.
        list.prev!.SetActive(!prevShown);
        list.next!.SetActive(!nextShown);
        bar.value = position;
        list.scrollPos = position;

        h.App.Frame();

        Assert.Equal((prevShown, nextShown), (list.prev.activeSelf, list.next.activeSelf));
    }

    [Fact]
    public void Two_pages_in_between_leave_the_arrows_and_four_pages_never_touch_them()
    {
        using var h = new GameHarness();
        // At 0.5 two pages lie between the 0.45 and 0.55 rows above.
        foreach (int pages in new[] { 2, 4 })
        {
            var (list, bar) = Build(pages);
            bar.value = list.scrollPos = 0.5f;
            list.prev!.SetActive(false);
            list.next!.SetActive(false);
            h.App.Frame();
            Assert.False(list.prev.activeSelf || list.next.activeSelf);
        }
    }

    [Fact]
    public void Released_lists_ease_onto_the_nearest_page_and_a_held_pointer_follows_the_bar()
    {
        using var h = new GameHarness();
        var (list, bar) = Build(3);
        bar.value = list.scrollPos = 0.4f;
        // No pointer is down, so 0.4 eases to the nearest of the stops 0, 0.5 and 1.
        h.App.RunFrames(60);
        Assert.InRange(bar.value, 0.49f, 0.51f);

        h.Platform.Queue(i => i.SetPointer(true));
        h.App.Frame();
        bar.value = 0.9f;
        h.Platform.Queue(i => i.SetPointer(true));
        h.App.Frame();
        Assert.Equal(0.9f, list.scrollPos);
    }

    /// <summary>
    /// The bar and arrows are siblings of the content, not children, so they do not count as pages.
    /// </summary>
    static (ScrollList, Scrollbar) Build(int pages)
    {
        var canvas = new SceneObject("Canvas", ui: true);
        var content = new SceneObject("content", canvas.transform);
        for (int i = 0; i < pages; i++) _ = new SceneObject("page" + i, content.transform);
        var barObject = new SceneObject("scrollbar", canvas.transform);
        var bar = barObject.AddComponent<Scrollbar>();
        var prev = new SceneObject("prev", canvas.transform);
        var next = new SceneObject("next", canvas.transform);
        var list = content.AddComponent<ScrollList>(l => { l.scrollBar = barObject; l.prev = prev; l.next = next; });
        return (list, bar);
    }
}
