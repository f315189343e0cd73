/*
 * Round-trips the window's state through the shared KeyValueStore: Remember writes it and flushes,
 * and Recall reads it back, using DefaultSize or a null position where a pair of keys is
 * incomplete.
 */
using Wheelhouse.Engine.Raylib;

namespace Wheelhouse.Desktop;

/// <summary>
/// The window's size, place and full-screen state between runs, kept in the data folder's store. The command line's
/// --window and --fullscreen win over what was remembered.
/// </summary>
static class WindowMemory
{
    const string X = "window_x", Y = "window_y", Width = "window_width", Height = "window_height", FullScreen = "window_fullscreen";
    public static readonly (int width, int height) DefaultSize = (540, 960);

    public static (int width, int height, (int x, int y)? position, bool fullScreen) Recall(LaunchOptions options)
    {
        var store = KeyValueStore.Shared;
        var size = DefaultSize;
        (int, int)? position = null;
        if (store.HasKey(Width) && store.HasKey(Height))
        {
            int w = store.GetInt(Width), h = store.GetInt(Height);
            // Width and height stand or fall together: a stored 1920 by 100 fails the height test
            // and gives 540 by 960, not 1920 by 960.
            if (w is >= 200 and <= 8192 && h is >= 200 and <= 8192) size = (w, h);
        }
        if (store.HasKey(X) && store.HasKey(Y)) position = (store.GetInt(X), store.GetInt(Y));
        // Comes after the stored size so that it wins; the 200 to 8192 range is not applied to it.
        if (options.Window is var (width, height)) size = (width, height);
        return (size.width, size.height, position, options.Fullscreen || store.GetInt(FullScreen) == 1);
    }

    public static void Remember(RaylibPlatform window)
    {
        var store = KeyValueStore.Shared;
        var (x, y, width, height) = window.Windowed;
        store.SetInt(X, x);
        store.SetInt(Y, y);
        store.SetInt(Width, width);
        store.SetInt(Height, height);
        store.SetInt(FullScreen, window.FullScreen ? 1 : 0);
        store.Flush();
    }
}
