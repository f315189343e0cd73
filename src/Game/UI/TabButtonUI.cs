
namespace Wheelhouse.UI;

/// <summary>The parts of one tab of a tab control, filled in by the screen's content.</summary>
public sealed class TabButtonUI : Behaviour
{
    public Button? uiButton;
    public Image? uiImage;
    public RectTransform? uiLayoutElement;
}

/// <summary>A tab control whose tabs are stacked top to bottom; the stacking is the content's layout.</summary>
public sealed class TabsUIVertical : TabControl { }
