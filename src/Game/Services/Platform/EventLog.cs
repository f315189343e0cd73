using System.Text;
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

    public string FileName { get; } = fileName;
    public string FilePath => DataFolder.File(FileName);

    public void Append(string name, IReadOnlyList<KeyValuePair<string, string>>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", WallClock.Current.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            if (parameters != null)
            {
                w.WriteStartObject("params");
                foreach (var (k, v) in parameters) w.WriteString(k, v);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        try
        {
            // The data folder changes only between test runs; the file follows it.
            if (file?.FilePath != FilePath)
            {
                file?.Dispose();
                file = new RollingFile(FilePath, MaxFileBytes);
            }
            file.AppendLine(Encoding.UTF8.GetString(buffer.ToArray()));
            failureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            file = null;
            if (failureLogged) return;
            failureLogged = true;
            Log.Warn($"could not record events in {FileName}: {e.Message}");
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
        GC.SuppressFinalize(this);
    }
}
