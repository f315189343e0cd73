using System.Numerics;

namespace Wheelhouse.Engine;

/// <summary>The window's size in pixels and the safe area (the whole window on the desktop).</summary>
public static class Screen
{
    public static int width => (int)App.Current.Platform.ScreenSize.X;
    public static int height => (int)App.Current.Platform.ScreenSize.Y;
    public static (Vector2 position, Vector2 size) safeArea => (Vector2.Zero, App.Current.Platform.ScreenSize);
}
