namespace Wheelhouse.Engine.Raylib;

/// <summary>One monitor's area on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int x, int y, int width, int height);

/// <summary>Where a window goes, and how large it may be, so that the whole of it is on a monitor.</summary>
public static class WindowPlacement
{
    /// <summary>
    /// The remembered top-left corner <paramref name="at"/>, moved just enough that a window of <paramref name="size"/>
    /// lies on the monitor the corner is on; a window larger than that monitor is first shrunk to fit it, keeping its
    /// shape. A corner on no monitor gives null: the window then opens where the desktop puts it.
    /// </summary>
    public static (int x, int y, int width, int height)? Fit((int x, int y) at, (int width, int height) size, IReadOnlyList<MonitorArea> monitors)
    {
        foreach (var m in monitors)
        {
            if (at.x < m.x || at.y < m.y || at.x >= m.x + m.width || at.y >= m.y + m.height) continue;
            var (width, height) = Within(size, m);
            return (Clamp(at.x, m.x, m.width, width), Clamp(at.y, m.y, m.height, height), width, height);
        }
        return null;
    }

    /// <summary><paramref name="size"/>, scaled down with its shape kept until it fits on <paramref name="monitor"/>.</summary>
    public static (int width, int height) Within((int width, int height) size, MonitorArea monitor)
    {
        float scale = MathF.Min(1f, MathF.Min((float)monitor.width / size.width, (float)monitor.height / size.height));
        return scale >= 1f ? size : ((int)(size.width * scale), (int)(size.height * scale));
    }

    static int Clamp(int at, int start, int span, int length) => Math.Max(start, Math.Min(at, start + span - length));
}
