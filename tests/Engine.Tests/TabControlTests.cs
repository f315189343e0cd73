/*
 * Builds three tabs with a page each and checks that a click moves the selection, the visible
 * page, the button colours and the change event together.
 */
namespace Wheelhouse.Engine.Tests;

public class TabControlTests : EngineFixture
{
    [Fact]
    public void One_tab_is_selected_its_page_shown_and_a_click_moves_the_selection()
    {
        var root = new SceneObject("Tabs", ui: true);
        var buttons = new List<Button>();
        var pages = new List<SceneObject?>();
        for (int i = 0; i < 3; i++)
        {
            var tab = new SceneObject("tab" + i, root.transform);
            var face = tab.AddComponent<Image>();
            buttons.Add(tab.AddComponent<Button>(b => b.targetGraphic = face));
            pages.Add(new SceneObject("page" + i, root.transform));
        }
        // The lists and start index are set in the AddComponent callback, so they are in place
        // before the first frame.
        var control = root.AddComponent<TabControl>(c => { c.tabs.AddRange(buttons); c.pages.AddRange(pages); c.startIndex = 1; });
        var changes = new List<int>();
        // Added before the first frame, so the initial selection of tab 1 is recorded as well.
        control.onTabChanged.AddListener(changes.Add);
        app.Frame();

        buttons[2].OnPointerClick(new PointerEventData());
        // Clicking the tab already selected must raise no event, which is why the changes are [1,
        // 2] and not [1, 2, 2].
        buttons[2].OnPointerClick(new PointerEventData());

        Assert.Equal(2, control.selectedIndex);
        Assert.Equal([false, false, true], pages.Select(p => p!.activeSelf));
        Assert.Equal(control.selectedColor, buttons[2].targetGraphic!.color);
        Assert.Equal(control.normalColor, buttons[1].targetGraphic!.color);
        Assert.Equal([1, 2], changes);
    }
}
