using System.Text.Json;

namespace Wheelhouse.Core.Data;

/// <summary>
/// A record kept as JSON in the key-value store under its class name. Loading overwrites only the members
/// present in the stored text; a missing key writes the defaults at once, and a text that cannot be read, or only in
/// part, is kept aside with one log line (the members that were read stay).
/// </summary>
public abstract class SavePlayerPrefs : DataSave
{
    string Key => GetType().Name;

    public override void Load()
    {
        var store = KeyValueStore.Shared;
        if (!store.HasKey(Key))
        {
            Save();
            return;
        }
        var stored = store.GetString(Key);
        IReadOnlyList<string> damaged;
        try
        {
            damaged = JsonRecord.Overwrite(stored, this);
        }
        catch (JsonException e)
        {
            Log.Warn($"stored {Key} is not a valid record ({e.Message}); {KeepAside(stored)}, starting from defaults");
            return;
        }
        if (damaged.Count == 0) return;
        // Member names only: the values stay out of the log, since a record may hold a key.
        var repaired = Repair(damaged);
        Log.Warn($"stored {Key}: {JsonRecord.Describe(damaged)} unreadable or out of range, kept the defaults; {KeepAside(stored)}" + (repaired != null ? "; " + repaired : ""));
    }

    /// <summary>Puts right what the loss of the <paramref name="damaged"/> members would break and says what it did; nothing by default.</summary>
    protected virtual string? Repair(IReadOnlyList<string> damaged) => null;

    /// <summary>Copies an unreadable stored text to a file of the data folder, since the next save overwrites it.</summary>
    string KeepAside(string stored)
    {
        var path = DataFolder.File($"{Key}.corrupt-{WallClock.Current.UtcNow:yyyyMMddHHmmss}.txt");
        try
        {
            AtomicFile.WriteAllText(path, stored);
            return "kept as " + Path.GetFileName(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"not kept ({e.Message})";
        }
    }

    public override void Save() => KeyValueStore.Shared.SetString(Key, JsonRecord.ToJson(this));
}
