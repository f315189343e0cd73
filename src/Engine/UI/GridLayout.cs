using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>
/// Lays its active children out in rows of <see cref="columns"/> cells from its top-left corner, in sibling order,
/// each cell <see cref="cellSize"/> apart by <see cref="spacing"/>. Rearranges only when its children change.
/// </summary>
public sealed class GridLayout : Behaviour
{
    public int columns = 4;
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing = new(10f, 10f);
    int laidOut = -1;

    protected internal override void LateUpdate()
    {
        int active = 0;
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].sceneObject.activeSelf) active++;
        if (active == laidOut) return;
        laidOut = active;
        int slot = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform cell || !cell.sceneObject.activeSelf) continue;
            int col = slot % Math.Max(1, columns), row = slot / Math.Max(1, columns);
            cell.Anchor(new Vector2(0f, 1f), new Vector2(col * (cellSize.X + spacing.X) + cellSize.X * 0.5f, -(row * (cellSize.Y + spacing.Y) + cellSize.Y * 0.5f)), cellSize);
            slot++;
        }
    }
}
