using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>Conversions between window points, UI rectangles and the 3D world. Window points are pixels from the lower-left, y up.</summary>
public static class RectTransformUtility
{
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
    {
        var (size, to) = UiLayout.ScreenSpace(rect);
        return UiLayout.Contains(to, size, rect.pivot, screenPoint);
    }

    /// <summary>The window point in the rectangle's own space (canvas units from its pivot); false if it cannot be mapped.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
        UiLayout.ScreenToLocal(UiLayout.ScreenSpace(rect).toScreen, screenPoint, out localPoint);

    /// <summary>
    /// A world point seen through a camera's view-projection matrix (row vectors, as System.Numerics builds them) on a
    /// window of <paramref name="screen"/> pixels: x, y in pixels (y up) and z the depth in front of the camera
    /// (negative behind it).
    /// </summary>
    public static Vector3 WorldToScreenPoint(in Matrix4x4 viewProjection, Vector3 worldPoint, Vector2 screen)
    {
        var v = WorldToViewportPoint(viewProjection, worldPoint);
        return new Vector3(v.X * screen.X, v.Y * screen.Y, v.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/>, in viewport units: 0..1 across the window.</summary>
    public static Vector3 WorldToViewportPoint(in Matrix4x4 viewProjection, Vector3 worldPoint)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), viewProjection);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, clip.W);
    }

    /// <summary>The centre of a UI rectangle in window pixels (a UI object's screen position).</summary>
    public static Vector2 ScreenPointOf(RectTransform rect) => UiLayout.ScreenCenter(rect);
}
