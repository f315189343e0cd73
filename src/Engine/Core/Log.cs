namespace Wheelhouse.Engine.Core;

/// <summary>
/// Plain-text log lines to the console and, once a data folder is known, to "wheelhouse.log" there (bounded: past
/// <see cref="MaxFileBytes"/> it rolls over to "wheelhouse.log.1"). A log file that cannot be written never stops the
/// game: the lines go on to the console.
/// </summary>
public static class Log
{
    public const string FileName = "wheelhouse.log";
    public const long MaxFileBytes = 1024 * 1024;

    static readonly object Gate = new();
    static RollingFile? file;
    const int MostRecent = 2000;
    // Sized for the most it holds, so a line logged in play never grows it.
    sealed class RecentLines { public readonly List<string> lines = new(MostRecent + 1); }

    static List<string> recent => ServiceRegistry.Current.Get<RecentLines>().lines;

    /// <summary>Lines the running app wrote since it started or the last <see cref="ClearRecent"/>; tests read what was logged here.</summary>
    public static IReadOnlyList<string> Recent => recent;

    public static bool EchoToConsole { get; set; } = true;

    /// <summary>
    /// Whether <see cref="Recent"/> keeps lines. The game and the benchmarks read none, and turn it off, so a line
    /// written from characters (<see cref="Info(ReadOnlySpan{char})"/>) makes no string.
    /// </summary>
    public static bool KeepsRecent { get; set; } = true;

    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            var opened = new RollingFile(Path.Combine(folder, FileName), MaxFileBytes);
            try
            {
                opened.Open();
                file = opened;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                opened.Dispose();
                Warn($"{FileName} cannot be written ({e.Message}); logging to the console only");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { file?.Dispose(); file = null; }
    }

    public static void Info(string text) => Write(text);

    /// <summary>A line given as characters (written on the stack, say): a string is made only to keep it in <see cref="Recent"/>.</summary>
    public static void Info(ReadOnlySpan<char> text)
    {
        if (KeepsRecent) Keep(new string(text));
        lock (Gate)
        {
            if (EchoToConsole) Console.Out.WriteLine(text);
            if (file == null) return;
            try
            {
                file.AppendLine(text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                FileFailed(e);
            }
        }
    }
    public static void Warn(string text) => Write("warning: " + text);
    public static void Error(string text) => Write("error: " + text);

    public static void ClearRecent() => recent.Clear();

    static void Keep(string line)
    {
        var lines = recent;
        lock (lines)
        {
            if (lines.Count >= MostRecent) lines.RemoveRange(0, MostRecent / 2);
            lines.Add(line);
        }
    }

    static void FileFailed(Exception e)
    {
        file!.Dispose();
        file = null;
        Write($"warning: {FileName} cannot be written any more ({e.Message}); logging to the console only");
    }

    static void Write(string line)
    {
        if (KeepsRecent) Keep(line);
        lock (Gate)
        {
            if (EchoToConsole) Console.Out.WriteLine(line);
            if (file == null) return;
            try
            {
                file.AppendLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                FileFailed(e);
            }
        }
    }
}
