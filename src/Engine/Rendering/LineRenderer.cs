using System.Numerics;

namespace Wheelhouse.Engine.Rendering;

/// <summary>
/// A polyline through world points, drawn as a flat strip lying on the ground (facing up) whose width and colour
/// run from the start values to the end values along its length. The material's texture stretches once along the strip (u) and across it (v), then its scale and offset apply.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    Vector3[] points = new Vector3[16];
    int count;

    public float startWidth = 1f;
    public float endWidth = 1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public Material material = new();

    public int positionCount
    {
        get => count;
        set
        {
            int n = Math.Max(0, value);
            if (n > points.Length) Array.Resize(ref points, Math.Max(n, points.Length * 2));
            for (int i = count; i < n; i++) points[i] = Vector3.Zero;
            count = n;
        }
    }

    public ReadOnlySpan<Vector3> positions => points.AsSpan(0, count);

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"line '{name}' has {count} points, not {index + 1}");
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"line '{name}' has {count} points, not {index + 1}");
        return points[index];
    }

    /// <summary>Replaces all points; <see cref="positionCount"/> becomes their number.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> newPositions)
    {
        positionCount = newPositions.Length;
        newPositions.CopyTo(points);
    }

    protected internal override void OnEnable() => App.Current.Rendering.Add(this);
    protected internal override void OnDisable() => App.Current.Rendering.Remove(this);
}
