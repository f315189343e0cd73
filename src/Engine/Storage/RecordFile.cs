using System.Text.Json;

namespace Wheelhouse.Engine.Storage;

/// <summary>
/// A plain record kept as a JSON file of its own (see <see cref="JsonRecord"/>). Reading keeps whatever can be read:
/// a file that cannot be read at all is moved aside and the record starts new; one read only in part is copied aside
/// and named in one log line with the members it lost.
/// </summary>
public static class RecordFile
{
    public static T Read<T>(string path, long maxBytes) where T : new()
    {
        var record = new T();
        var text = StoredFile.Read(path, maxBytes);
        if (text == null) return record;
        IReadOnlyList<string> damaged;
        try
        {
            damaged = JsonRecord.Overwrite(text, record);
        }
        catch (JsonException e)
        {
            AtomicFile.KeepAside(path, e.Message);
            return new T();
        }
        if (damaged.Count > 0)
        {
            var copy = AtomicFile.KeepCopyAside(path);
            Log.Warn($"{Path.GetFileName(path)}: {JsonRecord.Describe(damaged)} unreadable or out of range, left out; "
                     + (copy != null ? $"the file kept as {copy}" : "the file could not be copied aside"));
        }
        return record;
    }

    public static void Write(string path, object record) => AtomicFile.WriteAllText(path, JsonRecord.ToJson(record));
}
