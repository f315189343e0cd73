using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>One graphic ready to draw or hit-test: where its rectangle lands on screen and its final colour.</summary>
public readonly struct UiItem(Graphic graphic, Vector2 size, Matrix4x4 toScreen, Color color, bool blocksRaycasts)
{
    public Graphic graphic { get; } = graphic;
    public RectTransform rect => graphic.rectTransform;
    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 size { get; } = size;
    /// <summary>From the rectangle's own space (origin at its pivot, canvas units, y up) to window pixels (y up).</summary>
    public Matrix4x4 toScreen { get; } = toScreen;
    /// <summary>The graphic's colour times its control's state tint and its canvas groups' alpha.</summary>
    public Color color { get; } = color;
    /// <summary>Catches the pointer: a raycast target not inside a group that lets the pointer through.</summary>
    public bool blocksRaycasts { get; } = blocksRaycasts;

    public bool Contains(Vector2 screenPoint) => UiLayout.Contains(toScreen, size, rect.pivot, screenPoint);
}

/// <summary>
/// The enabled graphics of every active canvas in draw order: canvases by sorting order (lower first), then depth
/// first through the hierarchy, so later siblings come after (and draw over) earlier ones. Rebuilt in place.
/// </summary>
public sealed class UiDrawList
{
    /// <summary>Room made up front, past the graphics of the busiest screen over the HUD, so a screen opening in play never grows the lists.</summary>
    const int Room = 512;

    UiItem[] items = new UiItem[Room];
    readonly List<Canvas> order = new(16);
    readonly List<(Canvas canvas, int end)> canvasEnds = new(16);
    readonly List<Selectable> selectables = new(Room);
    readonly List<(Graphic g, Vector2 size, Matrix4x4 to, float alpha, bool blocks)> pending = new(Room);
    Vector2 canvasSize;
    Matrix4x4 canvasToScreen;

    public int Count { get; private set; }
    public ReadOnlySpan<UiItem> Items => items.AsSpan(0, Count);

    /// <summary>The canvases drawn, in order, each with the index just past its last item.</summary>
    public IReadOnlyList<(Canvas canvas, int end)> CanvasEnds => canvasEnds;

    public void Build(EventSystem ui, Vector2 screen)
    {
        Count = 0;
        pending.Clear();
        canvasEnds.Clear();
        selectables.Clear();
        SortCanvases(ui.canvases);
        foreach (var canvas in order)
        {
            canvasSize = UiLayout.CanvasSize(canvas, screen);
            canvasToScreen = UiLayout.CanvasToScreen(canvas, screen);
            var rt = canvas.rectTransform;
            var (size, toCanvas) = rt.RootSpace(canvasSize);
            Visit(rt, size, toCanvas * canvasToScreen, 1f, true);
            canvasEnds.Add((canvas, pending.Count));
        }
        foreach (var (g, _, _, _, _) in pending) g.stateTint = Color.White;
        foreach (var s in selectables)
            if (s.targetGraphic != null) s.targetGraphic.stateTint = s.StateTint();
        if (items.Length < pending.Count) Array.Resize(ref items, Math.Max(pending.Count, items.Length * 2));
        foreach (var (g, size, to, alpha, blocks) in pending)
        {
            var c = g.color * g.stateTint;
            items[Count++] = new UiItem(g, size, to, c with { a = c.a * alpha }, blocks && g.raycastTarget);
        }
    }

    /// <summary>The topmost item under a window point that catches the pointer, or -1.</summary>
    public int HitTest(Vector2 screenPoint)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (items[i].blocksRaycasts && items[i].Contains(screenPoint)) return i;
        return -1;
    }

    void SortCanvases(List<Canvas> canvases)
    {
        order.Clear();
        foreach (var c in canvases)
        {
            if (!c.isActiveAndEnabled || c.sceneObject.rectTransform == null || HasCanvasAbove(c)) continue;
            int i = order.Count;
            while (i > 0 && order[i - 1].sortingOrder > c.sortingOrder) i--;
            order.Insert(i, c);
        }
    }

    static bool HasCanvasAbove(Canvas c)
    {
        for (var p = c.transform.parent; p != null; p = p.parent)
            if (p.sceneObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    void Visit(RectTransform rt, Vector2 size, Matrix4x4 toScreen, float alpha, bool blocks)
    {
        var o = rt.sceneObject;
        if (!o.activeSelf) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { enabled: true, IsDestroyed: false } group)
            {
                alpha *= Math.Clamp(group.alpha, 0f, 1f);
                blocks &= group.blocksRaycasts;
            }
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.IsEnabledSelf) continue;
            if (c is Graphic g) pending.Add((g, size, toScreen, alpha, blocks));
            else if (c is Selectable s) selectables.Add(s);
        }
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform child) continue;
            var (childSize, childTo) = child.IsLayoutRoot
                ? Root(child)
                : child.PlaceIn(size, rt.pivot, toScreen);
            Visit(child, childSize, childTo, alpha, blocks);
        }
    }

    (Vector2, Matrix4x4) Root(RectTransform rt)
    {
        var (size, toCanvas) = rt.RootSpace(canvasSize);
        return (size, toCanvas * canvasToScreen);
    }
}
