using System.Numerics;

namespace Wheelhouse.Content.Screens.Kit;

/// <summary>
/// A full-screen shop's landscape arrangement: its portrait column splits in two, the preview and its action button
/// centred on the left half, the tabs and item cards on the right half, each block a little larger and moved to sit
/// midway between the top bar and the banner, and the top bar spread across the whole width.
/// </summary>
public sealed class ShopColumns
{
    /// <summary>Two columns of the portrait width, at <see cref="Scale"/>, need about this much more width than height (4:3 and wider).</summary>
    public const float WideFrom = 1.3f;

    /// <summary>How much larger the blocks are drawn side by side, where the height is no longer shared.</summary>
    public const float Scale = 1.2f;

    /// <summary>The middle of the room between the top bar (124 high) and the bottom banner (90), from the top.</summary>
    public const float Middle = -(124f + (Canvas.ReferenceHeight - 124f - 90f) * 0.5f);

    readonly OrientationLayout layout;
    readonly float leftMiddle, rightMiddle;

    /// <param name="left">Top and bottom edges, in portrait, of what goes to the left column; likewise <paramref name="right"/>.</param>
    public ShopColumns(SceneObject root, (float top, float bottom) left, (float top, float bottom) right)
    {
        layout = root.AddComponent<OrientationLayout>(l => l.wideFrom = WideFrom);
        leftMiddle = (left.top + left.bottom) * 0.5f;
        rightMiddle = (right.top + right.bottom) * 0.5f;
    }

    public void Left(SceneObject o) => layout.Place(o.rectTransform!, Moved(o.rectTransform!, 0.25f, leftMiddle));

    public void Right(SceneObject o) => layout.Place(o.rectTransform!, Moved(o.rectTransform!, 0.75f, rightMiddle));

    /// <summary>The top bar from edge to edge, so its back button and cash sit in the corners.</summary>
    public void Across(SceneObject topBar)
    {
        var r = topBar.rectTransform!;
        layout.Place(r, new RectPlacement(new Vector2(0f, r.anchorMin.Y), new Vector2(1f, r.anchorMax.Y), r.pivot, r.anchoredPosition, new Vector2(-40f, r.sizeDelta.Y)));
    }

    /// <summary>
    /// A rectangle hung from the top centre, hung instead from the top at <paramref name="column"/> of the width, its
    /// block's middle <paramref name="blockMiddle"/> brought to <see cref="Middle"/> and its offsets from there scaled.
    /// </summary>
    static RectPlacement Moved(RectTransform r, float column, float blockMiddle)
    {
        var at = r.anchoredPosition;
        var moved = new Vector2(at.X * Scale, Middle + (at.Y - blockMiddle) * Scale);
        return new(r.anchorMin with { X = column }, r.anchorMax with { X = column }, r.pivot, moved, r.sizeDelta, Scale);
    }
}
