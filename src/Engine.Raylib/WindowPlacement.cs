namespace Wheelhouse.Engine.Raylib;

/// <summary>One monitor's area on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int x, int y, int width, int height);

/// <summary>Where a window of a given size goes so that the whole of it is on a monitor.</summary>
public static class WindowPlacement
{
    /// <summary>
    /// The remembered top-left corner <paramref name="at"/>, moved just enough that a window of <paramref name="size"/>
    /// lies on the monitor the corner is on; a window larger than that monitor keeps to its top-left. A corner on no
    /// monitor gives null: the window then opens where the desktop puts it.
    /// </summary>
    public static (int x, int y)? Fit((int x, int y) at, (int width, int height) size, IReadOnlyList<MonitorArea> monitors)
    {
        foreach (var m in monitors)
        {
            if (at.x < m.x || at.y < m.y || at.x >= m.x + m.width || at.y >= m.y + m.height) continue;
            return (Clamp(at.x, m.x, m.width, size.width), Clamp(at.y, m.y, m.height, size.height));
        }
        return null;
    }

    static int Clamp(int at, int start, int span, int length) => Math.Max(start, Math.Min(at, start + span - length));
}
