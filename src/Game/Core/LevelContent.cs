
namespace Wheelhouse.Core;

/// <summary>Level pieces by number ("Level/1", …). Past the last one the numbers cycle through the levels again.</summary>
public static class LevelContent
{
    public const string PathFormat = "Level/{0}";

    public static string PathOf(int level) => string.Format(System.Globalization.CultureInfo.InvariantCulture, PathFormat, level);

    /// <summary>How many levels exist, counting "Level/1", "Level/2", … up to the first gap.</summary>
    public static int Count()
    {
        int n = 0;
        while (Assets.Exists(PathOf(n + 1))) n++;
        return n;
    }

    /// <summary>The piece that plays as level <paramref name="level"/> (from 1): itself if it exists, else its place in the cycle.</summary>
    public static string Resolve(int level)
    {
        if (level < 1 || Assets.Exists(PathOf(level))) return PathOf(level);
        int count = Count();
        return count == 0 ? PathOf(level) : PathOf((level - 1) % count + 1);
    }
}
