using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse;

/// <summary>Converts between screen pixels and the canvas units of the canvas a control sits on.</summary>
static class CanvasSpace
{
    /// <summary>Screen pixels per canvas unit for the canvas above <paramref name="rect"/>.</summary>
    public static float Scale(RectTransform rect)
    {
        var canvas = rect.sceneObject.GetComponentInParent<Canvas>();
        var screen = App.Current.Platform.ScreenSize;
        if (canvas == null || screen.X <= 0 || screen.Y <= 0) return 1f;
        float w = MathF.Log(screen.X / canvas.referenceResolution.X), h = MathF.Log(screen.Y / canvas.referenceResolution.Y);
        return MathF.Exp(w + (h - w) * canvas.matchWidthOrHeight);
    }

    public static Vector2 CanvasSize(RectTransform rect) => App.Current.Platform.ScreenSize / Scale(rect);

    /// <summary>The centre of <paramref name="rect"/> in screen pixels.</summary>
    public static Vector2 CentreOnScreen(RectTransform rect)
    {
        float scale = Scale(rect);
        var (min, size) = rect.CanvasRect(App.Current.Platform.ScreenSize / scale);
        return (min + size * 0.5f) * scale;
    }

    /// <summary>A screen point in <paramref name="rect"/>'s own coordinates: canvas units from its pivot.</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screenPoint)
    {
        float scale = Scale(rect);
        var (min, size) = rect.CanvasRect(App.Current.Platform.ScreenSize / scale);
        return screenPoint / scale - (min + size * rect.pivot);
    }
}
