namespace Wheelhouse.Engine.Storage;

/// <summary>
/// Reads the files the game keeps in its data folder. A missing file is simply none; one that cannot be used (a
/// folder in its place, no read permission, larger than such a file can sanely grow) is kept aside with one log line.
/// </summary>
public static class StoredFile
{
    /// <summary>The whole text (a UTF-8 byte-order mark dropped), or null when there is none to read.</summary>
    public static string? Read(string path, long maxBytes)
    {
        try
        {
            if (Directory.Exists(path))
            {
                AtomicFile.KeepAside(path, "a folder stands in its place");
                return null;
            }
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > maxBytes)
            {
                AtomicFile.KeepAside(path, $"{info.Length} bytes, more than the {maxBytes} it can sanely hold");
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AtomicFile.KeepAside(path, e.Message);
            return null;
        }
    }

    /// <summary>Whether something unreadable still stands at <paramref name="path"/> (it could not be moved aside).</summary>
    public static bool Occupied(string path) => File.Exists(path) || Directory.Exists(path);
}
