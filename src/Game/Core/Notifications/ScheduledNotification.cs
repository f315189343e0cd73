namespace Wheelhouse.Core.Notifications;

/// <summary>One local notification waiting for its time; kept in the data folder between runs.</summary>
public sealed class ScheduledNotification
{
    public string title = "";
    public string text = "";
    /// <summary>When it is due, UTC, round-trip format.</summary>
    public string fireAt = "";
    public string smallIcon = "";
    public string largeIcon = "";
    public string customData = "";
}

/// <summary>The stored form of the pending notifications.</summary>
public sealed class NotificationSchedule
{
    public List<ScheduledNotification> pending = new();
}
