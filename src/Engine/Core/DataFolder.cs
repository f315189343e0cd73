namespace Wheelhouse.Engine.Core;

/// <summary>Where the player's files live: --data-dir, else $XDG_DATA_HOME/wheelhouse, else ~/.local/share/wheelhouse.</summary>
public static class DataFolder
{
    static string? path;

    public static string Path
    {
        get => path ??= Default();
        set => path = value;
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);

    static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "wheelhouse");
    }
}
