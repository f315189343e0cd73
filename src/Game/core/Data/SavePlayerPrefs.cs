using System.Text.Json;
using Wheelhouse.Engine;

namespace Wheelhouse;

/// <summary>
/// A record kept as JSON in the key-value store under its class name. Loading overwrites only the members
/// present in the stored text; a missing key writes the defaults at once.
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
        try
        {
            JsonRecord.Overwrite(store.GetString(Key), this);
        }
        catch (JsonException e)
        {
            Log.Warn($"stored {Key} is not a valid record ({e.Message}); starting from defaults");
        }
    }

    public override void Save() => KeyValueStore.Shared.SetString(Key, JsonRecord.ToJson(this));
}
