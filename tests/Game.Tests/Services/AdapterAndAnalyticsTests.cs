/*
 * Checks what the ad adapter and the analytics services send out when the ad network reports
 * something. Tests feed reports into a fake network, or call the services directly, and then read
 * the recent log lines and the recorded AppsFlyer and Firebase events. The order of events and of
 * their parameters is part of what is checked, so moving a call in the ad flow can fail a test.
 * Placement names are cleaned before they become part of an event name, and the attribution key
 * must stay out of the log and the event file.
 */
using System.Text.Json;

namespace Wheelhouse.Tests.Services;

public sealed class AdapterAndAnalyticsTests
{
    [Fact]
    public void A_closed_interstitial_is_reloaded_before_the_ad_service_hears_of_the_close()
    {
        using var run = new AdsRun();
        // The handler already installed is kept and called from the wrapper, so the normal close
        // handling still runs after the load count is taken.
        var managerHandler = AdsServices.OnInterstitialAdCloseEvent!;
        int loadsWhenHeard = -1;
        AdsServices.OnInterstitialAdCloseEvent = () =>
        {
            loadsWhenHeard = run.Net.Count("LoadInterstitial");
            managerHandler();
        };

        run.Net.ReportInterstitialClosed();

        // One load comes from start-up and the second from the close. Seeing 2 inside the handler
        // proves that the reload was asked for before the handler ran.
        Assert.Equal(2, loadsWhenHeard);
        Assert.Equal("[IronSource] OnInterstitialAdCloseEvent", Log.Recent[^1]);
    }

    [Fact]
    public void Every_interstitial_failure_asks_for_a_new_one_at_once_and_each_report_is_logged()
    {
        using var run = new AdsRun();
        run.Net.ReportInterstitialLoadFailed("no fill");
        run.Net.ReportInterstitialShowFailed("gone");
        run.Net.ReportInterstitialReady();
        run.Net.ReportInterstitialOpened();
        run.Net.ReportRewardedReady();
        run.Net.ReportRewardedOpened();
        run.Net.ReportRewarded("p");
        run.Net.ReportRewardedClosed();
        run.Net.ReportRewardedLoadFailed("e");

        // One load at start-up, one after the failed load and one after the failed show. The ready
        // and opened reports add none.
        Assert.Equal(3, run.Net.Count("LoadInterstitial"));
        // Nine reports give twelve lines, because some of them log more than one, such as the
        // automatic load noted after a rewarded close.
        string[] expected =
        [
            "[IronSource] OnInterstitialAdLoadFailedEvent", "[IronSource] OnInterstitialAdShowFailedEvent",
            "[IronSource] OnInterstitialAdReadyEvent", "[IronSource] OnInterstitialAdOpenEvent",
            "[IronSource] OnRewardedAdAvailabilityChangedEvent", "[IronSource] OnRewardedAdReadyEvent",
            "[IronSource] OnRewardedAdAvailabilityChangedEvent", "[IronSource] OnRewardedAdOpenEvent",
            "[IronSource] OnRewardedAdRewardedEvent", "[IronSource] OnRewardedAdCloseEvent",
            "[IronSource] RewardedAd automatically load", "[IronSource] OnRewardedAdLoadFailedEvent",
        ];
        // Only the last twelve adapter lines are compared, so whatever start-up logged before them
        // does not matter, but their order does.
        Assert.Equal(expected, Log.Recent.Where(l => l.StartsWith("[IronSource]")).TakeLast(expected.Length));
    }

    [Fact]
    public void Impressions_with_revenue_reach_the_attribution_service_and_others_do_not()
    {
        using var run = new AdsRun();
        // Neither a missing impression nor one without a revenue value may produce a revenue
        // event; the same impression with 0.25 then produces exactly one.
        run.Net.ReportImpression(null);
        run.Net.ReportImpression(new ImpressionData { adNetwork = "house", adUnit = "interstitial", instanceName = "promo" });
        Assert.DoesNotContain(run.Run.Events(AppsFlyer.Events), e => e.GetProperty("event").GetString() == "af_ad_revenue");

        run.Net.ReportImpression(new ImpressionData { adNetwork = "house", adUnit = "interstitial", instanceName = "promo", revenue = 0.25 });

        var revenue = Assert.Single(run.Run.Events(AppsFlyer.Events), e => e.GetProperty("event").GetString() == "af_ad_revenue");
        // Properties are read in the order they were written, so the parameter order is checked
        // too. The values must be JSON strings, revenue included, since reading a number as a
        // string would throw.
        Assert.Equal(
            ["monetization_network=house", "mediation_network=ironsource", "revenue=0.25", "currency=USD", "ad_unit_name=promo", "ad format=interstitial"],
            revenue.GetProperty("params").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetString()));
    }

    [Fact]
    public void An_interstitial_sends_its_funnel_with_names_and_parameters_in_order()
    {
        using var run = new AdsRun();
        run.Net.ReportInterstitialReady();
        // No difficulty or placement is passed, so the events must carry the defaults: normal and
        // not_specified.
        run.Ads.ShowInterstitialAd(() => { }, () => { }, 1);
        run.Net.ReportInterstitialOpened();
        run.Net.ReportInterstitialClosed();
        var v = AppVersion.Current;

        Assert.Equal(
        [
            "af_inters_api_called",
            "af_inters_ad_eligible",
            $"tamric_game_ad_show_interstitial_not_specified af_type=interstitial af_where=not_specified app_version={v}",
            $"tamric_game_ad_show af_type=interstitial af_level=1 af_difficulty=normal af_where=not_specified app_version={v}",
            "af_inters_displayed",
            $"tamric_game_ad_opened_interstitial af_type=interstitial app_version={v}",
            $"tamric_game_ad_complete_interstitial af_type=interstitial app_version={v}",
        ], run.Run.Events(AppsFlyer.Events).Where(e => e.GetProperty("event").GetString() != "af_ad_revenue").Select(Describe));
        // The description looks the same for an event with no parameters and one with an empty
        // set, so the absence of the property is checked separately.
        Assert.All(run.Run.Events(AppsFlyer.Events).Take(2), e => Assert.False(e.TryGetProperty("params", out _)));
        Assert.Equal(["show_inter_succeeded"], run.Run.Events(FirebaseAnalytics.Events).Select(Describe));
    }

    [Fact]
    public void A_rewarded_video_sends_its_funnel_with_the_level_and_difficulty_given()
    {
        using var run = new AdsRun();
        run.Net.ReportRewardedReady();
        // The level -1 is sent unchanged, while the placement is trimmed, lowercased and joined to
        // home_screen, both in the event name and in its parameter.
        run.Ads.ShowRewardedAd(() => { }, () => { }, -1, LevelDifficulty.Hard, " Home Screen ");
        run.Net.ReportRewardedOpened();
        // The completion events follow from this report alone; the video is never reported closed
        // here.
        run.Net.ReportRewarded("p");
        var v = AppVersion.Current;

        Assert.Equal(
        [
            "af_rewarded_api_called",
            "af_rewarded_ad_eligible",
            $"tamric_game_ad_show_rewarded_video_home_screen af_type=rewarded_video af_where=home_screen app_version={v}",
            $"tamric_game_ad_show af_type=rewarded_video af_level=-1 af_difficulty=hard af_where=home_screen app_version={v}",
            "af_rewarded_displayed",
            $"tamric_game_ad_opened_rewarded_video af_type=rewarded_video app_version={v}",
            "af_rewarded_ad_completed",
            $"tamric_game_ad_complete_rewarded_video af_type=rewarded_video app_version={v}",
        ], run.Run.Events(AppsFlyer.Events).Select(Describe));
        Assert.Equal(["show_reward_successed"], run.Run.Events(FirebaseAnalytics.Events).Select(Describe));
    }

    /// <summary>
    /// Flattens an event to its name followed by name=value pairs in written order, so a whole
    /// funnel can be compared as a list of strings.
    /// </summary>
    static string Describe(JsonElement e)
    {
        var name = e.GetProperty("event").GetString()!;
        if (!e.TryGetProperty("params", out var p)) return name;
        return string.Join(" ", p.EnumerateObject().Select(m => m.Name + "=" + m.Value.GetString()).Prepend(name));
    }

    /// <summary>
    /// The ends are trimmed, letters lowercased and each inner space becomes one underscore, so two
    /// spaces give two. A hyphen, dot or inner tab rejects the whole name, while accented letters
    /// and digits pass. A missing name gets the default, but blanks alone are trimmed to nothing
    /// and do not.
    /// </summary>
    [Theory]
    [InlineData(null, "not_specified")]
    [InlineData("", "not_specified")]
    [InlineData(" Home Screen ", "home_screen")]
    [InlineData("shop  top", "shop__top")]
    [InlineData("daily-reward", "invalid_name")]
    [InlineData("v1.2", "invalid_name")]
    [InlineData("a\tb", "invalid_name")]
    [InlineData("   ", "")]
    [InlineData("Garagé", "garagé")]
    [InlineData("win_2", "win_2")]
    public void Placement_names_are_cleaned_for_event_names(string? where, string expected) =>
        Assert.Equal(expected, TamricSDKServices.ValidateEventName(where));

    [Fact]
    public void A_placement_of_blanks_leaves_the_joining_underscore_at_the_end_of_the_name()
    {
        using var run = new ServiceRun();
        // The ad type and the cleaned placement are joined with an underscore even when cleaning
        // leaves nothing, hence the trailing one.
        LogAnalytic.LogAdShowMinorCustomEvent("interstitial", "   ");
        Assert.Equal("tamric_game_ad_show_interstitial_", run.Events(AppsFlyer.Events).Single().GetProperty("event").GetString());
        Assert.IsType<AppsFlyerLogAnalytic>(LogAnalytic.Implementation);
    }

    [Fact]
    public void The_attribution_start_uses_the_scene_values_and_never_logs_the_key()
    {
        using var run = new ServiceRun();
        // The values are set while the component is being added, and the frame run afterwards lets
        // it start the service with them. Debug mode is on, and the key must still not reach the
        // log.
        new SceneObject("AppsFlyer").AddComponent<AppsFlyerConnect>(a =>
        {
            a.devKey = "SECRET-dev-key-123";
            a.appID = "com.wheelhouse.game";
            a.isDebug = true;
        });
        run.App.Frame();

        Assert.True(AppsFlyer.Started);
        Assert.True(AppsFlyerAdRevenue.Started);
        Assert.Equal("com.wheelhouse.game", AppsFlyer.AppId);
        Assert.DoesNotContain(Log.Recent, l => l.Contains("SECRET"));
        // Sends an event so that the event file has content to search for the key.
        LogAnalytic.LogInterstitialAdCallEvent();
        Assert.DoesNotContain("SECRET", File.ReadAllText(AppsFlyer.Events.FilePath));
    }
}
