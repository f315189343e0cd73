using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>
/// Lays the active children of its rectangle out in rows, left to right, each at its own size, starting a new row
/// when the next one would pass the rectangle's width; rows are centred and run from the top down. It lays out
/// again whenever the number of active children changes.
/// </summary>
public sealed class FlowLayout : Behaviour
{
    public Vector2 spacing = new(16f, 16f);
    int laidOut = -1;

    protected internal override void LateUpdate()
    {
        int active = 0;
        foreach (var child in transform.Children) if (child.sceneObject.activeSelf) active++;
        if (active != laidOut) Arrange();
    }

    public void Arrange()
    {
        if (sceneObject.rectTransform is not { } self) return;
        // Walks the children twice per row (measure, then place) instead of keeping the rows, so laying out allocates nothing.
        var children = transform.Children;
        float width = self.sizeDelta.X;
        float y = self.sizeDelta.Y * 0.5f;
        int rowStart = 0, rowCells = 0;
        float rowWidth = 0f, rowHeight = 0f;
        laidOut = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].sceneObject.activeSelf || children[i] is not RectTransform cell) continue;
            laidOut++;
            float add = (rowCells > 0 ? spacing.X : 0f) + cell.sizeDelta.X;
            if (rowCells > 0 && rowWidth + add > width)
            {
                y = PlaceRow(rowStart, i, rowWidth, rowHeight, y);
                rowStart = i;
                rowCells = 0;
                rowWidth = rowHeight = 0f;
                add = cell.sizeDelta.X;
            }
            rowCells++;
            rowWidth += add;
            rowHeight = MathF.Max(rowHeight, cell.sizeDelta.Y);
        }
        if (rowCells > 0) PlaceRow(rowStart, children.Count, rowWidth, rowHeight, y);
    }

    /// <summary>Centres the active children from <paramref name="from"/> up to <paramref name="to"/> in a row at <paramref name="y"/>; gives the next row's top.</summary>
    float PlaceRow(int from, int to, float total, float height, float y)
    {
        var children = transform.Children;
        float x = -total * 0.5f;
        for (int i = from; i < to; i++)
        {
            if (!children[i].sceneObject.activeSelf || children[i] is not RectTransform cell) continue;
            cell.anchorMin = cell.anchorMax = new Vector2(0.5f, 0.5f);
            cell.pivot = new Vector2(0.5f, 0.5f);
            cell.anchoredPosition = new Vector2(x + cell.sizeDelta.X * 0.5f, y - height * 0.5f);
            x += cell.sizeDelta.X + spacing.X;
        }
        return y - height - spacing.Y;
    }
}
