
/*
 * Checks the start-up work of GlobalConfig, which credits coins, reads flags and schedules
 * reminders, and the LocalNotifications schedule it fills. Stored flags decide what happens a
 * second time, so several tests start the component, restart the harness over the same data and
 * start it again. Remote settings and damaged files must be in place before StartFlags runs.
 */
namespace Wheelhouse.Tests.Core;

public class GlobalConfigTests
{
    /// <summary>
    /// The sum is floored, then held at zero: 1 + 2.7 = 3.7 gives 3, and 3 - 5 = -2 gives 0.
    /// </summary>
    [Theory]
    [InlineData(3f, -5f, 0f)]
    [InlineData(1f, 2.7f, 3f)]
    [InlineData(0f, 500f, 500f)]
    public void UpdateCoin_floors_and_never_goes_below_zero(float stored, float change, float expected)
    {
        using var h = new GameHarness();
        h.Store.SetFloat(GameDefine.coin, stored);
        GlobalConfig.UpdateCoin(change);
        Assert.Equal(expected, GlobalConfig.GetCoin());
    }

    /// <summary>
    /// The frame after adding the component lets its start-up code run, so callers can check the
    /// results at once.
    /// </summary>
    static GlobalConfig StartFlags(GameHarness h)
    {
        var flags = new SceneObject("GlobalConfig").AddComponent<GlobalConfig>();
        h.App.Frame();
        return flags;
    }

    [Fact]
    public void First_start_credits_the_start_coins_once_and_reads_the_sound_flag()
    {
        using var h = new GameHarness();
        var flags = StartFlags(h);
        Assert.Same(flags, GlobalConfig.instance);
        Assert.Equal(500f, GlobalConfig.GetCoin());
        Assert.True(flags.isTurnOnSound);
        Assert.True(flags.isCacheIrcConsent);

        // The switch has to reach the store, because the component made after the restart knows
        // nothing of this one.
        GlobalConfig.TurnOffSound();
        h.Restart();
        flags = StartFlags(h);
        Assert.Equal(500f, GlobalConfig.GetCoin());
        Assert.False(flags.isTurnOnSound);
    }

    [Fact]
    public void Notifications_are_scheduled_once_per_installation()
    {
        using var h = new GameHarness();
        StartFlags(h);
        var pending = LocalNotifications.Shared.Pending;
        Assert.Equal(15, pending.Count);
        Assert.All(pending, n =>
        {
            Assert.Equal("Wheelhouse", n.title);
            Assert.Equal("Come get your free coins", n.text);
            Assert.Equal(("icon_1", "icon_0"), (n.smallIcon, n.largeIcon));
        });

        h.Restart();
        // With the switch off a fresh schedule would hold four entries, so a count still at 15
        // shows that the second start scheduled nothing.
        RemoteConfig.instance.TestNotification = 0;
        StartFlags(h);
        Assert.Equal(15, LocalNotifications.Shared.Pending.Count);
    }

    [Fact]
    public void Without_the_test_switch_four_notifications_are_due_after_1_3_6_and_9_days()
    {
        using var h = new GameHarness();
        RemoteConfig.instance.TestNotification = 0;
        var before = DateTime.UtcNow;
        StartFlags(h);

        // Rounding to whole days absorbs the moments between taking the time and scheduling.
        var days = LocalNotifications.Shared.Pending
            .Select(n => (int)Math.Round((DateTime.Parse(n.fireAt, null, System.Globalization.DateTimeStyles.RoundtripKind).ToUniversalTime() - before).TotalDays));
        Assert.Equal([1, 3, 6, 9], days);
    }

    [Fact]
    public void Due_notifications_are_delivered_once_and_survive_a_restart_until_then()
    {
        using var h = new GameHarness();
        var path = Path.Combine(h.DataDir, "n.json");
        var shown = new List<ScheduledNotification>();
        var notifications = new LocalNotifications(path, shown.Add);
        notifications.Send("Wheelhouse", "soon", TimeSpan.Zero, "icon_1", "icon_0", "");
        notifications.Send("Wheelhouse", "later", TimeSpan.FromDays(1), "icon_1", "icon_0", "");

        var reopened = new LocalNotifications(path, shown.Add);
        // An hour short of the second entry's day, so just "soon" is due. The second DeliverDue
        // must not repeat it, and the new instance below reads the file to show that the delivery
        // was saved.
        h.App.WallClock.Advance(TimeSpan.FromHours(23));
        reopened.DeliverDue();
        reopened.DeliverDue();

        Assert.Equal(["soon"], shown.Select(n => n.text));
        Assert.Equal(["later"], new LocalNotifications(path, shown.Add).Pending.Select(n => n.text));
    }

    [Fact]
    public void An_unreadable_schedule_is_kept_aside_and_the_game_goes_on()
    {
        using var h = new GameHarness();
        File.WriteAllText(Path.Combine(h.DataDir, LocalNotifications.FileName), "{ torn");
        StartFlags(h);
        // The set-up flag is not stored here, so the full schedule is made anew after the torn
        // file is moved away.
        Assert.Equal(15, LocalNotifications.Shared.Pending.Count);
        Assert.Single(Directory.GetFiles(h.DataDir, LocalNotifications.FileName + ".corrupt-*"));
        h.AssertNoErrors();
    }

    [Theory]
    [InlineData("{\"pending\":null}")]
    [InlineData("{\"pending\":[null,{\"text\":\"x\",\"fireAt\":\"bogus\"},3]}")]
    public void A_damaged_schedule_entry_is_dropped_without_stopping_the_game(string stored)
    {
        using var h = new GameHarness();
        // Marks the schedule as already set up, so no new entries hide whether the damaged ones
        // were dropped. The second row holds a null, an entry with an unreadable time and a bare
        // number.
        h.Store.SetInt(GameDefine.is_set_up_notification, 1);
        File.WriteAllText(Path.Combine(h.DataDir, LocalNotifications.FileName), stored);
        StartFlags(h);
        Assert.Empty(LocalNotifications.Shared.Pending);
        h.AssertNoErrors();
    }
}
