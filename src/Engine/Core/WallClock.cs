namespace Wheelhouse.Engine.Core;

/// <summary>
/// The date and time of day the game goes by: calendar days, gift and income timing, notification times, event
/// stamps. It follows the system clock until it is set (tests do); then it stands at the set time until moved on.
/// </summary>
public sealed class WallClock
{
    static readonly WallClock SystemClock = new();
    DateTime? setUtc;

    /// <summary>The running app's clock, or the system's while no app runs.</summary>
    public static WallClock Current => App.IsRunning ? App.Current.WallClock : SystemClock;

    public DateTime UtcNow => setUtc ?? DateTime.UtcNow;
    public DateTime Now => UtcNow.ToLocalTime();
    public DateTime Today => Now.Date;

    /// <summary>Stops the clock at <paramref name="time"/> (local unless its kind says UTC).</summary>
    public void Set(DateTime time) => setUtc = time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(time, DateTimeKind.Local).ToUniversalTime();

    /// <summary>Moves the clock on by <paramref name="span"/>; a clock that follows the system stops there.</summary>
    public void Advance(TimeSpan span) => setUtc = UtcNow + span;

    public void FollowSystem() => setUtc = null;
}
