using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>
/// Maps canvases to the window. A canvas spans the whole window; its reference size is scaled to fit by the canvas's
/// scale mode. Screen positions are window pixels from the lower-left corner, y up, like <see cref="Input.mousePosition"/>.
/// </summary>
public static class UiLayout
{
    /// <summary>Window pixels per canvas unit for <paramref name="canvas"/> on a window of <paramref name="screen"/> pixels.</summary>
    public static float ScaleFactor(Canvas canvas, Vector2 screen)
    {
        var reference = canvas.referenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f) return 1f;
        float byWidth = screen.X / reference.X, byHeight = screen.Y / reference.Y;
        if (canvas.screenMatchMode == CanvasScaleMode.Expand) return MathF.Min(byWidth, byHeight);
        float t = Math.Clamp(canvas.matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), t));
    }

    /// <summary>The canvas's size in canvas units: the window divided by the scale factor.</summary>
    public static Vector2 CanvasSize(Canvas canvas, Vector2 screen) => screen / ScaleFactor(canvas, screen);

    /// <summary>The canvas a UI object is laid out on: the outermost one above it, or none.</summary>
    public static Canvas? CanvasOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p != null; p = p.parent)
            if (p.sceneObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }

    /// <summary>Matrix from the canvas (origin lower-left, canvas units) to window pixels.</summary>
    public static Matrix4x4 CanvasToScreen(Canvas canvas, Vector2 screen) => Matrix4x4.CreateScale(ScaleFactor(canvas, screen));

    /// <summary>
    /// Size in canvas units and the matrix from the rectangle's own space (origin at its pivot, canvas units, y up) to
    /// window pixels. Without a canvas above it the rectangle is laid out as if on a reference canvas at scale 1.
    /// </summary>
    public static (Vector2 size, Matrix4x4 toScreen) ScreenSpace(RectTransform rect, Vector2 screen)
    {
        var canvas = CanvasOf(rect);
        if (canvas == null) return rect.CanvasSpace(new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        var (size, toCanvas) = rect.CanvasSpace(CanvasSize(canvas, screen));
        return (size, toCanvas * CanvasToScreen(canvas, screen));
    }

    public static (Vector2 size, Matrix4x4 toScreen) ScreenSpace(RectTransform rect) => ScreenSpace(rect, App.Current.Platform.ScreenSize);

    /// <summary>The box around the rectangle in window pixels (lower-left corner and size).</summary>
    public static (Vector2 min, Vector2 size) ScreenRect(RectTransform rect)
    {
        var (size, to) = ScreenSpace(rect);
        return rect.Bounds(size, to);
    }

    /// <summary>A point of the rectangle's own space (canvas units from its pivot) in window pixels.</summary>
    public static Vector2 LocalToScreen(RectTransform rect, Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), ScreenSpace(rect).toScreen);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The centre of the rectangle in window pixels.</summary>
    public static Vector2 ScreenCenter(RectTransform rect)
    {
        var (size, to) = ScreenSpace(rect);
        var p = Vector3.Transform(new Vector3((new Vector2(0.5f) - rect.pivot) * size, 0f), to);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// A window point in the own space of a rectangle of <paramref name="size"/> mapped by <paramref name="toScreen"/>;
    /// false when the rectangle is squashed flat (turned edge-on).
    /// </summary>
    public static bool ScreenToLocal(in Matrix4x4 toScreen, Vector2 screenPoint, out Vector2 local)
    {
        // Only x and y matter on screen; invert the 2D part of the mapping.
        var m = new Matrix3x2(toScreen.M11, toScreen.M12, toScreen.M21, toScreen.M22, toScreen.M41, toScreen.M42);
        if (!Matrix3x2.Invert(m, out var inv)) { local = default; return false; }
        local = Vector2.Transform(screenPoint, inv);
        return true;
    }

    /// <summary>Whether a window point lies inside a rectangle of <paramref name="size"/> and <paramref name="pivot"/> mapped by <paramref name="toScreen"/>.</summary>
    public static bool Contains(in Matrix4x4 toScreen, Vector2 size, Vector2 pivot, Vector2 screenPoint)
    {
        if (!ScreenToLocal(toScreen, screenPoint, out var p)) return false;
        var min = -pivot * size;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }
}
