using System.Globalization;

namespace Wheelhouse.Core.Notifications;

/// <summary>
/// Local notifications on the desktop: entries are kept in "notifications.json" in the data folder and handed to
/// the notifier once due (at start and while the game runs).
/// </summary>
public sealed class LocalNotifications
{
    public const string FileName = "notifications.json";
    /// <summary>A schedule holds a handful of entries; a file far larger is damage.</summary>
    const long MaxFileBytes = 256 * 1024;

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public LocalNotifications? shared;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static LocalNotifications? shared { get => PerApp.shared; set => PerApp.shared = value; }
    readonly string path;
    readonly Action<ScheduledNotification> deliver;
    NotificationSchedule schedule;
    bool writeFailureLogged;

    public static LocalNotifications Shared => shared ??= new LocalNotifications(DataFolder.File(FileName), DesktopNotifier.Show);

    public LocalNotifications(string path, Action<ScheduledNotification> deliver)
    {
        this.path = path;
        this.deliver = deliver;
        schedule = Read(path);
    }

    public IReadOnlyList<ScheduledNotification> Pending => schedule.pending;

    /// <summary>Starts the service; <paramref name="cancelPending"/> drops every notification not yet shown.</summary>
    public void Initialize(bool cancelPending)
    {
        if (!cancelPending || schedule.pending.Count == 0) return;
        schedule.pending.Clear();
        Write();
    }

    public void Send(string title, string text, TimeSpan delay, string smallIcon, string largeIcon, string customData)
    {
        schedule.pending.Add(new ScheduledNotification
        {
            title = title,
            text = text,
            fireAt = (WallClock.Current.UtcNow + delay).ToString("o", CultureInfo.InvariantCulture),
            smallIcon = smallIcon,
            largeIcon = largeIcon,
            customData = customData,
        });
        Write();
    }

    /// <summary>Shows every notification whose time has come and forgets it; unreadable times are dropped.</summary>
    public void DeliverDue()
    {
        var nowUtc = WallClock.Current.UtcNow;
        // Walked by hand rather than with a predicate, so the minutely check makes no closure.
        var pending = schedule.pending;
        bool changed = false;
        for (int i = 0; i < pending.Count;)
        {
            var n = pending[i];
            bool readable = DateTime.TryParse(n.fireAt, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at);
            if (readable && at.ToUniversalTime() > nowUtc)
            {
                i++;
                continue;
            }
            pending.RemoveAt(i);
            changed = true;
            if (readable) deliver(n);
        }
        if (changed) Write();
    }

    void Write()
    {
        try
        {
            RecordFile.Write(path, schedule);
            writeFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            Log.Warn($"could not write {FileName} ({e.Message}); the notifications are kept until the next write");
        }
    }

    static NotificationSchedule Read(string path)
    {
        var read = RecordFile.Read<NotificationSchedule>(path, MaxFileBytes);
        read.pending.RemoveAll(n => n == null);
        return read;
    }
}
