namespace Wheelhouse.Engine.Core;

/// <summary>Plain-text log lines to the console and, once a data folder is known, to "wheelhouse.log" there.</summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? file;
    static readonly List<string> recent = new();

    /// <summary>Lines written since the last <see cref="ClearRecent"/>; tests read what was logged here.</summary>
    public static IReadOnlyList<string> Recent => recent;

    public static bool EchoToConsole { get; set; } = true;

    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(folder);
            file = new StreamWriter(new FileStream(Path.Combine(folder, "wheelhouse.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { file?.Dispose(); file = null; }
    }

    public static void Info(string text) => Write(text);
    public static void Warn(string text) => Write("warning: " + text);
    public static void Error(string text) => Write("error: " + text);

    public static void ClearRecent()
    {
        lock (Gate) recent.Clear();
    }

    static void Write(string line)
    {
        lock (Gate)
        {
            if (recent.Count > 2000) recent.RemoveRange(0, 1000);
            recent.Add(line);
            if (EchoToConsole) Console.Out.WriteLine(line);
            file?.WriteLine(line);
        }
    }
}
