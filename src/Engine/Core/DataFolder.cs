namespace Wheelhouse.Engine.Core;

/// <summary>
/// Where the player's files live: --data-dir, else $XDG_DATA_HOME/wheelhouse, else ~/.local/share/wheelhouse
/// (%LOCALAPPDATA%\wheelhouse on Windows).
/// </summary>
public static class DataFolder
{
    static object? heldLock;
    sealed class Chosen { public string? path; }

    /// <summary>The running app's data folder (set before the app starts, it carries over to it).</summary>
    public static string Path
    {
        get => ServiceRegistry.Current.Get<Chosen>().path ??= Default();
        set => ServiceRegistry.Current.Get<Chosen>().path = value;
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Makes <paramref name="requested"/> (or the default folder when null) the data folder of this process: creates
    /// it, locks it against a second copy of the game and opens the log there. Returns null when the game can go on,
    /// else one line saying why the folder cannot be used. A folder the game may read but not write is usable: the
    /// player is told when progress cannot be saved.
    /// </summary>
    public static string? Open(string? requested)
    {
        string full;
        try
        {
            if (requested != null && string.IsNullOrWhiteSpace(requested)) return "the data folder cannot be an empty path";
            full = System.IO.Path.GetFullPath(requested ?? Default());
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"the data folder '{requested}' is not a usable path ({e.Message})";
        }
        if (System.IO.File.Exists(full)) return $"the data folder {full} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {full} cannot be created ({e.Message})";
        }
        string? unlocked = null;
        try
        {
            if (!Lock(full)) return $"the data folder {full} is in use by another copy of the game; close that one first";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {full} cannot be opened ({e.Message})";
        }
        catch (NotSupportedException e)
        {
            unlocked = e.Message;
        }
        Path = full;
        Log.OpenFile(full);
        if (unlocked != null) Log.Warn($"{unlocked}; a second copy of the game on this folder would not be stopped");
        return null;
    }

    /// <summary>Holds the folder's lock until the process ends; false when another process holds it.</summary>
    static bool Lock(string folder)
    {
        Unlock();
        if (PosixFiles.Supported)
        {
            int fd = PosixFiles.LockFolder(folder);
            if (fd < 0) return false;
            heldLock = fd;
            return true;
        }
        try
        {
            heldLock = new FileStream(System.IO.Path.Combine(folder, "wheelhouse.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException) when (System.IO.File.Exists(System.IO.Path.Combine(folder, "wheelhouse.lock")))
        {
            return false;
        }
    }

    /// <summary>Lets go of the folder's lock (tests; the end of the process does it too).</summary>
    public static void Unlock()
    {
        switch (heldLock)
        {
            case int fd: PosixFiles.Close(fd); break;
            case FileStream stream: stream.Dispose(); break;
        }
        heldLock = null;
    }

    static string Default()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "wheelhouse");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "wheelhouse");
    }
}
