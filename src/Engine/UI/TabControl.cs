namespace Wheelhouse.Engine.UI;

/// <summary>
/// A row or column of tab buttons, each showing its own page; exactly one tab is selected. The selected tab's
/// graphic takes <see cref="selectedColor"/>, the others <see cref="normalColor"/>.
/// </summary>
public class TabControl : Behaviour, IBindAhead
{
    bool bound;

    public readonly List<Button> tabs = new();
    public readonly List<SceneObject?> pages = new();
    public Color selectedColor = Color.White;
    public Color normalColor = Color.Gray;
    public int startIndex;
    public readonly UiEvent<int> onTabChanged = new();

    public int selectedIndex { get; private set; } = -1;

    /// <summary>The tabs' listeners: made ahead with a copy built ahead, else at start.</summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        for (int i = 0; i < tabs.Count; i++)
        {
            int index = i;
            tabs[i].onClick.AddListener(() => Select(index));
        }
    }

    protected internal override void Start()
    {
        Bind();
        if (tabs.Count > 0) Select(Math.Clamp(startIndex, 0, tabs.Count - 1));
    }

    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count) return;
        bool changed = index != selectedIndex;
        selectedIndex = index;
        for (int i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].targetGraphic is { } graphic) graphic.color = i == index ? selectedColor : normalColor;
            if (i < pages.Count) pages[i]?.SetActive(i == index);
        }
        if (changed) onTabChanged.Invoke(index);
    }
}
