using System.Numerics;

namespace Wheelhouse.Engine.Platform;

/// <summary>The window's size in pixels and its safe area (the whole window on the desktop), y up from the lower-left.</summary>
public static class Screen
{
    public static int width => (int)App.Current.Platform.ScreenSize.X;
    public static int height => (int)App.Current.Platform.ScreenSize.Y;
    public static (Vector2 position, Vector2 size) safeArea => App.Current.Platform.SafeArea;

    public static bool fullScreen
    {
        get => App.Current.Platform.FullScreen;
        set => App.Current.Platform.FullScreen = value;
    }
}
