using System.Globalization;
using System.Text.Json;

namespace Wheelhouse.Engine.Storage;

/// <summary>
/// The device's persistent store of ints, floats and strings. Changes live in memory until <see cref="Flush"/>,
/// which rewrites the file atomically. Reading keeps every entry it can: an entry that cannot be read, or is far
/// larger than any the game writes, is dropped (the file copied aside first), and a file that cannot be read at all is
/// moved aside and the store starts empty. <see cref="FlushInBackground"/> writes the same way on a worker thread, so
/// a frame never waits for the disk: one writer at a time, and the latest entries always win over older ones.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>Far past any real store; a larger file is damage, not progress, and is kept aside unread.</summary>
    public const long MaxFileBytes = 64 * 1024 * 1024;
    /// <summary>Far past any real entry (the profile is a few kilobytes); a larger one is dropped, so every save stays small.</summary>
    public const long MaxEntryBytes = 1024 * 1024;

    enum Kind { Int, Float, String }

    /// <summary>One stored value: numbers are kept as they are, not boxed, so setting one allocates nothing.</summary>
    readonly record struct Entry(Kind Kind, double Number, string? Text)
    {
        public static Entry Of(int value) => new(Kind.Int, value, null);
        public static Entry Of(float value) => new(Kind.Float, value, null);
        public static Entry Of(string value) => new(Kind.String, 0d, value);
    }

    readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    bool unreadableInPlace;

    // Each text to write gets a number; a write never replaces the file with a text older than the one it holds.
    readonly object writeGate = new();
    readonly object queueGate = new();
    long lastSnapshot, lastWritten;
    (string text, long number)? queued;
    Task? writer;
    bool writerRunning;
    volatile bool writeFailing;

    public string FilePath { get; }

    /// <summary>The last write failed: the changes are only in memory until a later one succeeds.</summary>
    public bool WriteFailing => writeFailing;

    /// <summary>The game's store, in "store.json" of the data folder.</summary>
    public static KeyValueStore Shared => ServiceRegistry.Current.Get(() => new KeyValueStore(DataFolder.File("store.json")));

    /// <summary>Forgets the shared store so the next use reopens it from disk (a changed data folder).</summary>
    public static void ResetShared() => ServiceRegistry.Current.Set<KeyValueStore>(null);

    public KeyValueStore(string filePath)
    {
        FilePath = filePath;
        Read();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? (int)v.Number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? (float)v.Number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => values[key] = Entry.Of(value);
    public void SetFloat(string key, float value) => values[key] = Entry.Of(value);
    public void SetString(string key, string value) => values[key] = Entry.Of(value ?? "");
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Writes every entry to disk before it returns (after any write still running on the worker). A failure is logged
    /// once until a write succeeds again; the entries stay in memory.
    /// </summary>
    public void Flush()
    {
        var text = ToJson();
        long number;
        lock (queueGate)
        {
            number = ++lastSnapshot;
            queued = null;
        }
        Write(text, number);
    }

    /// <summary>
    /// Takes the entries as they are now and writes them on a worker thread; a write asked for while one runs waits for
    /// it, and only the latest of those waiting is written.
    /// </summary>
    public void FlushInBackground()
    {
        var text = ToJson();
        lock (queueGate)
        {
            queued = (text, ++lastSnapshot);
            if (writerRunning) return;
            writerRunning = true;
            writer = Task.Run(WriteQueued);
        }
    }

    /// <summary>Waits for the worker's writes, for a caller that must know the file is written.</summary>
    public void WaitForBackgroundWrites()
    {
        Task? running;
        lock (queueGate) running = writer;
        running?.Wait();
    }

    void WriteQueued()
    {
        while (true)
        {
            (string text, long number) next;
            lock (queueGate)
            {
                if (queued is not { } q)
                {
                    writerRunning = false;
                    return;
                }
                next = q;
                queued = null;
            }
            try { Write(next.text, next.number); }
            catch (Exception e)
            {
                if (!writeFailing) Log.Error($"could not write {FilePath}: {e.Message}");
                writeFailing = true;
            }
        }
    }

    void Write(string text, long number)
    {
        lock (writeGate)
        {
            if (number <= lastWritten) return;
            WriteNow(text);
            if (!writeFailing) lastWritten = number;
        }
    }

    void WriteNow(string text)
    {
        try
        {
            // A file that could not be read nor moved aside may still hold progress: never write over it.
            if (unreadableInPlace)
            {
                if (StoredFile.Occupied(FilePath)) Log.Info($"the unreadable {Path.GetFileName(FilePath)} kept as {AtomicFile.MoveAside(FilePath)}");
                unreadableInPlace = false;
            }
            AtomicFile.WriteAllText(FilePath, text);
            if (writeFailing) Log.Info($"{Path.GetFileName(FilePath)} written again");
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailing) Log.Error($"could not write {FilePath}: {e.Message.TrimEnd('.')}; changes are kept in memory until a write succeeds");
            writeFailing = true;
        }
    }

    string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, entry) in values)
            {
                w.WritePropertyName(key);
                w.WriteStartObject();
                switch (entry.Kind)
                {
                    case Kind.Int: w.WriteNumber("int", (int)entry.Number); break;
                    case Kind.Float: w.WriteString("float", ((float)entry.Number).ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("string", entry.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    void Read()
    {
        var text = StoredFile.Read(FilePath, MaxFileBytes);
        if (text == null)
        {
            unreadableInPlace = StoredFile.Occupied(FilePath);
            return;
        }
        var dropped = new List<string>();
        string? cutShort = null;
        int read = 0;
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("not a JSON object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                long start = reader.TokenStartIndex;
                using var entry = JsonDocument.ParseValue(ref reader);
                if (reader.BytesConsumed - start <= MaxEntryBytes && TryReadEntry(entry.RootElement, out var value)) values[name] = value;
                else dropped.Add(name);
                read++;
            }
            if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the object does not end");
        }
        catch (JsonException e)
        {
            // A file cut short keeps the entries before the cut; one with none readable is moved aside whole.
            if (read == 0)
            {
                values.Clear();
                unreadableInPlace = !AtomicFile.KeepAside(FilePath, e.Message);
                return;
            }
            cutShort = e.Message;
        }
        if (dropped.Count > 0 || cutShort != null) ReportDropped(dropped, cutShort);
    }

    /// <summary>An entry is an object with one typed member: {"int": 5}, {"float": "0.5"} or {"string": "…"}.</summary>
    static bool TryReadEntry(JsonElement entry, out Entry value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object) return false;
        bool found = false;
        foreach (var typed in entry.EnumerateObject())
        {
            var v = typed.Value;
            switch (typed.Name)
            {
                case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                    value = Entry.Of(i);
                    break;
                case "float" when v.ValueKind == JsonValueKind.String
                                  && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
                                  && float.IsFinite(f):
                    value = Entry.Of(f);
                    break;
                case "string" when v.ValueKind == JsonValueKind.String:
                    value = Entry.Of(v.GetString()!);
                    break;
                default:
                    return false;
            }
            found = true;
        }
        return found;
    }

    void ReportDropped(List<string> dropped, string? cutShort)
    {
        var copy = AtomicFile.KeepCopyAside(FilePath);
        var names = JsonRecord.Describe(dropped.Select(n => $"'{(n.Length > 40 ? n[..40] + "…" : n)}'").ToList(), 5);
        var lost = new List<string>();
        if (dropped.Count > 0) lost.Add($"{dropped.Count} unreadable {(dropped.Count == 1 ? "entry" : "entries")} dropped ({names})");
        if (cutShort != null) lost.Add($"the rest unreadable after {values.Count} entries ({cutShort})");
        Log.Warn($"{Path.GetFileName(FilePath)}: {string.Join("; ", lost)}; "
                 + (copy != null ? $"the file kept as {copy}" : "the file could not be copied aside"));
    }
}
