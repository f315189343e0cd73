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
        float width = self.sizeDelta.X;
        var rows = new List<List<RectTransform>> { new() };
        float rowWidth = 0f;
        laidOut = 0;
        foreach (var child in transform.Children)
        {
            if (!child.sceneObject.activeSelf || child is not RectTransform cell) continue;
            laidOut++;
            float add = (rows[^1].Count > 0 ? spacing.X : 0f) + cell.sizeDelta.X;
            if (rows[^1].Count > 0 && rowWidth + add > width)
            {
                rows.Add(new List<RectTransform>());
                rowWidth = 0f;
                add = cell.sizeDelta.X;
            }
            rows[^1].Add(cell);
            rowWidth += add;
        }
        float y = self.sizeDelta.Y * 0.5f;
        foreach (var row in rows)
        {
            if (row.Count == 0) continue;
            float total = -spacing.X, height = 0f;
            foreach (var cell in row)
            {
                total += cell.sizeDelta.X + spacing.X;
                height = MathF.Max(height, cell.sizeDelta.Y);
            }
            float x = -total * 0.5f;
            foreach (var cell in row)
            {
                cell.anchorMin = cell.anchorMax = new Vector2(0.5f, 0.5f);
                cell.pivot = new Vector2(0.5f, 0.5f);
                cell.anchoredPosition = new Vector2(x + cell.sizeDelta.X * 0.5f, y - height * 0.5f);
                x += cell.sizeDelta.X + spacing.X;
            }
            y -= height + spacing.Y;
        }
    }
}
