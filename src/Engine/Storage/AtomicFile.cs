namespace Wheelhouse.Engine.Storage;

/// <summary>Whole-file writes that never leave a torn file, and a place to put files that could not be read.</summary>
public static class AtomicFile
{
    /// <summary>Writes to a temporary file beside <paramref name="path"/>, flushes it to disk, then renames it over the old one.</summary>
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
    }

    /// <summary>Moves an unreadable file aside as "name.corrupt-yyyyMMddHHmmss" and says so in the log.</summary>
    public static void KeepAside(string path, string reason)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warn($"{Path.GetFileName(path)} could not be read ({reason}); kept as {Path.GetFileName(aside)}, starting from defaults");
        }
        catch (IOException e)
        {
            Log.Warn($"{Path.GetFileName(path)} could not be read ({reason}) nor moved aside ({e.Message}); starting from defaults");
        }
    }
}
