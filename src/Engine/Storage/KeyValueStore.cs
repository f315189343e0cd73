using System.Globalization;
using System.Text.Json;

namespace Wheelhouse.Engine.Storage;

/// <summary>
/// The device's persistent store of ints, floats and strings. Changes live in memory until <see cref="Flush"/>,
/// which rewrites the file atomically. A file that cannot be read is kept aside and the store starts empty.
/// </summary>
public sealed class KeyValueStore
{
    enum Kind { Int, Float, String }

    static KeyValueStore? shared;
    readonly Dictionary<string, (Kind kind, object value)> values = new(StringComparer.Ordinal);

    public string FilePath { get; }

    /// <summary>The game's store, in "store.json" of the data folder.</summary>
    public static KeyValueStore Shared => shared ??= new KeyValueStore(DataFolder.File("store.json"));

    /// <summary>Forgets the shared store so the next use reopens it (tests, a changed data folder).</summary>
    public static void ResetShared() => shared = null;

    public KeyValueStore(string filePath)
    {
        FilePath = filePath;
        Read();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Int ? (int)v.value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Float ? (float)v.value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == Kind.String ? (string)v.value : defaultValue;

    public void SetInt(string key, int value) => values[key] = (Kind.Int, value);
    public void SetFloat(string key, float value) => values[key] = (Kind.Float, value);
    public void SetString(string key, string value) => values[key] = (Kind.String, value ?? "");
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    public void Flush()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, (kind, value)) in values)
            {
                w.WritePropertyName(key);
                w.WriteStartObject();
                switch (kind)
                {
                    case Kind.Int: w.WriteNumber("int", (int)value); break;
                    case Kind.Float: w.WriteString("float", ((float)value).ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("string", (string)value); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write {FilePath}: {e.Message}");
        }
    }

    void Read()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Object) throw new JsonException($"entry '{entry.Name}' is not an object");
                foreach (var typed in entry.Value.EnumerateObject())
                {
                    values[entry.Name] = typed.Name switch
                    {
                        "int" => (Kind.Int, typed.Value.GetInt32()),
                        "float" => (Kind.Float, float.Parse(typed.Value.GetString() ?? "", NumberStyles.Float, CultureInfo.InvariantCulture)),
                        "string" => (Kind.String, typed.Value.GetString() ?? ""),
                        _ => throw new JsonException($"entry '{entry.Name}' has unknown type '{typed.Name}'"),
                    };
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            values.Clear();
            AtomicFile.KeepAside(FilePath, e.Message);
        }
    }
}
