/*
 * Stores corner and size, and derives the far edges and a point test from them.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Drawing;

/// <summary>An axis-aligned rectangle: lower-left corner and size (y up).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public static readonly Rect Unit = new(0f, 0f, 1f, 1f);

    public Vector2 min => new(x, y);
    public Vector2 size => new(width, height);
    public float xMax => x + width;
    public float yMax => y + height;

    /// <summary>
    /// Edges count as inside, so rectangles that touch share border points.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.Y >= y && p.X <= xMax && p.Y <= yMax;
}
