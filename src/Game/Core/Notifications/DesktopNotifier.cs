/*
 * Starts notify-send with a notification's title and text; if PATH holds no such program or the
 * start throws a caught exception, control falls through to the log line.
 */
using System.Diagnostics;

namespace Wheelhouse.Core.Notifications;

/// <summary>Shows a notification with notify-send when the desktop has it, else writes it to the log.</summary>
static class DesktopNotifier
{
    public static void Show(ScheduledNotification n)
    {
        var program = FindOnPath("notify-send");
        if (program != null)
        {
            try
            {
                var start = new ProcessStartInfo(program) { UseShellExecute = false };
                // Each entry reaches the program as one argument, so spaces and quotes in a title
                // need no escaping.
                start.ArgumentList.Add("--app-name=" + GameDefine.GameName);
                start.ArgumentList.Add(n.title);
                start.ArgumentList.Add(n.text);
                // Does not wait for exit: disposing releases the handle while the program runs on.
                using var _ = Process.Start(start);
                return;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                Log.Warn($"notify-send failed: {e.Message}");
            }
        }
        Log.Info($"notification: {n.title}: {n.text}");
    }

    static string? FindOnPath(string name)
    {
        // The first directory holding the file wins; an unset PATH yields no directories, hence
        // null.
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
