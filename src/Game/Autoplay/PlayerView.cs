using System.Numerics;

namespace Wheelhouse.Autoplay;

/// <summary>
/// What a player sees of the UI this frame: every canvas in draw order, so the autopilot can tell whether a control
/// is shown, drawn fully opaque, inside the window and the first thing a press at its centre would reach, with
/// nothing (a banner, an ad, a dark veil) over it.
/// </summary>
public sealed class PlayerView
{
    const float OpaqueAlpha = 0.9f;

    readonly UiDrawList list = new();
    Vector2 screen;

    public ReadOnlySpan<UiItem> Items => list.Items;

    public void Refresh()
    {
        var app = App.Current;
        screen = app.Platform.ScreenSize;
        list.Build(app.Ui, screen);
    }

    /// <summary>Whether a click at the button's centre would land on it now.</summary>
    public bool CanPress(Button button) =>
        button.isActiveAndEnabled && button.IsInteractable() && Reaches(button.sceneObject, UiLayout.ScreenCenter(button.rectTransform));

    /// <summary>
    /// Whether a press at <paramref name="point"/> reaches <paramref name="target"/>: the topmost graphic there is
    /// opaque and its press bubbles up to the target, as the pointer's routing does.
    /// </summary>
    public bool Reaches(SceneObject target, Vector2 point)
    {
        if (point.X < 0f || point.Y < 0f || point.X > screen.X || point.Y > screen.Y) return false;
        int hit = list.HitTest(point);
        if (hit < 0) return false;
        var item = list.Items[hit];
        return item.color.a >= OpaqueAlpha && ClickTarget(item.graphic.sceneObject) == target;
    }

    /// <summary>The nearest object from <paramref name="o"/> up that takes a click or a press.</summary>
    static SceneObject? ClickTarget(SceneObject o)
    {
        for (var t = o.transform; t != null; t = t.parent)
        {
            var components = t.sceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is (IPointerClickHandler or IPointerDownHandler) and Component { isActiveAndEnabled: true })
                    return t.sceneObject;
        }
        return null;
    }
}
