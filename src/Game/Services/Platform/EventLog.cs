using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Wheelhouse.Services.Platform;

/// <summary>
/// Appends events to a file of JSON lines in the data folder, one line per event: its time (UTC), its name and its
/// parameters in the order given. Past <see cref="MaxFileBytes"/> the file rolls over to "name.1". A write that fails
/// is logged once and the game goes on.
/// </summary>
public class EventLog(string fileName) : IDisposable
{
    public const long MaxFileBytes = 1024 * 1024;

    bool failureLogged;
    RollingFile? file;
    string? fileFolder;

    public string FileName { get; } = fileName;
    public string FilePath => DataFolder.File(FileName);

    // Reused for every event, so recording one makes no buffers of its own.
    readonly ArrayBufferWriter<byte> line = new(512);
    Utf8JsonWriter? writer;

    public void Append(string name, IReadOnlyList<KeyValuePair<string, string>>? parameters)
    {
        var w = Begin(name);
        if (parameters != null)
        {
            w.WriteStartObject("params");
            for (int i = 0; i < parameters.Count; i++) w.WriteString(parameters[i].Key, parameters[i].Value);
            w.WriteEndObject();
        }
        End(w);
    }

    /// <summary>Records an event whose name is given in characters, with its parameters; none given, it carries none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // see AppsFlyerLogAnalytic
    public void Append(ReadOnlySpan<char> name, ReadOnlySpan<EventParameter> parameters)
    {
        var w = Begin(name);
        if (parameters.Length > 0)
        {
            w.WriteStartObject("params");
            Span<char> number = stackalloc char[32];
            foreach (ref readonly var p in parameters) w.WriteString(p.Key, p.Write(number));
            w.WriteEndObject();
        }
        End(w);
    }

    Utf8JsonWriter Begin(ReadOnlySpan<char> name)
    {
        line.ResetWrittenCount();
        var w = writer ??= new Utf8JsonWriter(line);
        w.Reset(line);
        w.WriteStartObject();
        Span<char> time = stackalloc char[40];
        WallClock.Current.UtcNow.TryFormat(time, out int length, "O", System.Globalization.CultureInfo.InvariantCulture);
        w.WriteString("time", time[..length]);
        w.WriteString("event", name);
        return w;
    }

    /// <summary>Opens the file and makes the writer now, so the first event recorded makes neither.</summary>
    public void Open()
    {
        writer ??= new Utf8JsonWriter(line);
        try
        {
            File().Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    RollingFile File()
    {
        // The data folder changes only between test runs; the file follows it.
        var folder = DataFolder.Path;
        if (file == null || !ReferenceEquals(folder, fileFolder))
        {
            file?.Dispose();
            file = new RollingFile(FilePath, MaxFileBytes);
            fileFolder = folder;
        }
        return file;
    }

    void End(Utf8JsonWriter w)
    {
        w.WriteEndObject();
        w.Flush();
        try
        {
            File().AppendLine(line.WrittenSpan);
            failureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    void Failed(Exception e)
    {
        file?.Dispose();
        file = null;
        if (failureLogged) return;
        failureLogged = true;
        Log.Warn($"could not record events in {FileName}: {e.Message}");
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
        writer?.Dispose();
        writer = null;
        GC.SuppressFinalize(this);
    }
}
