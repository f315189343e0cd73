using System.Text;

namespace Wheelhouse.Engine.Storage;

/// <summary>
/// A file of lines that only grows at its end, bounded in size: once the next line would take it past
/// <see cref="MaxBytes"/> it becomes "name.1" (replacing the one before) and a new file starts. Each line reaches the
/// operating system as it is written, so a crash loses none. A folder standing in its place is kept aside.
/// </summary>
public sealed class RollingFile(string path, long maxBytes) : IDisposable
{
    FileStream? stream;

    public string FilePath { get; } = path;
    public long MaxBytes { get; } = maxBytes;

    // The bytes of the last line given as text, kept for the next, so logging a line makes no array; room for the
    // longest lines a game writes is made with the file, so even the first such line in play makes none.
    byte[] encoded = new byte[1024];

    /// <summary>Appends one line; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public void AppendLine(string line) => AppendLine(line.AsSpan());

    /// <summary>Appends one line given as characters; throws as <see cref="AppendLine(string)"/> does.</summary>
    public void AppendLine(ReadOnlySpan<char> line)
    {
        int most = Encoding.UTF8.GetMaxByteCount(line.Length);
        if (encoded.Length < most) encoded = new byte[Math.Max(most, 2 * encoded.Length)];
        int length = Encoding.UTF8.GetBytes(line, encoded);
        AppendLine(encoded.AsSpan(0, length));
    }

    /// <summary>Appends one line given as UTF-8 bytes (without its line break); throws as <see cref="AppendLine(string)"/> does.</summary>
    public void AppendLine(ReadOnlySpan<byte> utf8)
    {
        stream ??= OpenStream();
        if (stream.Length > 0 && stream.Length + utf8.Length + 1 > MaxBytes) Roll();
        stream.Write(utf8);
        stream.WriteByte((byte)'\n');
        stream.Flush();
    }

    /// <summary>Opens the file now, so a caller learns at once whether it can be written.</summary>
    public void Open() => stream ??= OpenStream();

    FileStream OpenStream()
    {
        if (Directory.Exists(FilePath)) AtomicFile.KeepAside(FilePath, "a folder stands in its place");
        // Unbuffered: every line is flushed at once anyway, and the stream then makes no buffer at its first line.
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    void Roll()
    {
        stream!.Dispose();
        stream = null;
        File.Move(FilePath, FilePath + ".1", overwrite: true);
        stream = OpenStream();
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
