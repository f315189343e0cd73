namespace Wheelhouse.Engine.Storage;

/// <summary>Whole-file writes that never leave a torn file, and a place to put files that could not be read.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes to a temporary file beside <paramref name="path"/>, flushes it to disk, renames it over the old one and
    /// syncs the folder, so after a crash or a power loss the file holds either the old text or the new, whole.
    /// </summary>
    public static void WriteAllText(string path, string text)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + ".tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        if (PosixFiles.Supported) PosixFiles.SyncFolder(dir);
    }

    /// <summary>
    /// Moves an unreadable file (or a folder standing where a file belongs) aside as "name.corrupt-yyyyMMddHHmmss" and
    /// says so in one log line; false, with its own line, when it cannot be moved.
    /// </summary>
    public static bool KeepAside(string path, string reason)
    {
        try
        {
            var aside = MoveAside(path);
            Log.Warn($"{Path.GetFileName(path)} could not be read ({reason}); kept as {aside}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{Path.GetFileName(path)} could not be read ({reason}) nor moved aside ({e.Message})");
            return false;
        }
    }

    /// <summary>Moves a file or folder to a free "name.corrupt-yyyyMMddHHmmss"; the name it now has.</summary>
    public static string MoveAside(string path)
    {
        var aside = AsidePath(path);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return Path.GetFileName(aside);
    }

    /// <summary>Copies a file that was read only in part aside, since the next write replaces it; the name of the copy, or null.</summary>
    public static string? KeepCopyAside(string path)
    {
        var aside = AsidePath(path);
        try
        {
            File.Copy(path, aside);
            return Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A free name "name.corrupt-time", with a counter when that second already has one.</summary>
    static string AsidePath(string path)
    {
        var stem = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var aside = stem;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }
}
