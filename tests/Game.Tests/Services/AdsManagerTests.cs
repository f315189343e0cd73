
/*
 * Checks how the ad manager paces interstitials, waits for rewarded videos and answers the callers
 * that asked for an ad. Tests call the manager as the game would, then play the network's part by
 * reporting ready, opened, rewarded or closed. Reward and fail callbacks are not made inside those
 * reports but on a later frame, so a frame must run before outcomes are read. Pacing rests on a
 * count of requests and a time limit, and readiness on the reports received. Settings are given
 * when the run is created.
 */
namespace Wheelhouse.Tests.Services;

public sealed class AdsManagerTests
{
    [Fact]
    public void Start_up_follows_the_settings_the_adapter_and_the_pacing_order()
    {
        using var run = new AdsRun();

        Assert.Equal("", run.Net.AppKey);
        Assert.Equal(true, run.Net.Consent);
        Assert.Equal("false", run.Net.MetaData["is_child_directed"]);
        // Start-up asks for one interstitial and nothing else, which is why load counts in the
        // other tests begin at 1.
        Assert.Equal(["LoadInterstitial"], run.Net.Calls);
        Assert.Single(run.Banners.Requests);
        Assert.Equal(0, run.Ads.nextGameCount);
        // The first time limit is about 30 seconds ahead; the range leaves a second for the time
        // start-up takes.
        Assert.InRange(run.Ads.nextAdsTime - Time.time, 29f, 30f);
        Assert.NotNull(AdsServices.OnRewardedAdRewardedEvent);
        Assert.Null(AdsServices.OnRewardedAdAvailabilityChangedEvent);
    }

    [Fact]
    public void Paced_requests_show_on_the_third_with_three_games_between()
    {
        // With a limit of 3, the first two requests only raise the count and the third shows the
        // ad. Showing it sets the count back to 0.
        using var run = new AdsRun(rc => rc.Ad_MaxGamesBetweenFS = 3);
        run.Net.ReportInterstitialReady();
        var seen = new AdsRun.Outcome();

        run.Ads.RequestInterstitialAd(seen.Reward, seen.Fail, 1);
        run.Ads.RequestInterstitialAd(seen.Reward, seen.Fail, 1);
        Assert.Equal(0, run.Net.Count("ShowInterstitial"));
        run.Ads.RequestInterstitialAd(seen.Reward, seen.Fail, 1);
        Assert.Equal(1, run.Net.Count("ShowInterstitial"));

        run.Net.ReportInterstitialOpened();
        run.Net.ReportInterstitialClosed();
        // Closing alone does not call back; the reward arrives with the next frame.
        Assert.Equal(0, seen.rewards);
        run.App.Frame();
        Assert.Equal((1, 0), (seen.rewards, seen.fails));
        Assert.Equal(0, run.Ads.nextGameCount);
    }

    [Fact]
    public void Paced_requests_show_nothing_while_the_level_counter_is_zero()
    {
        // A limit of 1 would let the first request through, so it is the level of 0 that holds
        // back all three.
        using var run = new AdsRun(rc => rc.Ad_MaxGamesBetweenFS = 1, level: 0);
        run.Net.ReportInterstitialReady();
        for (int i = 0; i < 3; i++) run.Ads.RequestInterstitialAd(() => { }, () => { }, 1);
        Assert.Equal(0, run.Net.Count("ShowInterstitial"));
    }

    [Fact]
    public void A_paced_request_that_finds_no_interstitial_does_not_restart_the_pacing()
    {
        using var run = new AdsRun(rc => rc.Ad_MaxGamesBetweenFS = 1);
        float until = run.Ads.nextAdsTime;

        // The limit of 1 is reached at once, but no ad is loaded: the request asks for another
        // load and leaves the count at 1 and the time limit unmoved. The next request can
        // therefore show as soon as an ad is ready.
        run.Ads.RequestInterstitialAd(() => { }, () => { }, 1);
        Assert.Equal(2, run.Net.Count("LoadInterstitial"));
        Assert.Equal(0, run.Net.Count("ShowInterstitial"));
        Assert.Equal(1, run.Ads.nextGameCount);
        Assert.Equal(until, run.Ads.nextAdsTime);

        run.Net.ReportInterstitialReady();
        run.Ads.RequestInterstitialAd(() => { }, () => { }, 1);
        Assert.Equal(1, run.Net.Count("ShowInterstitial"));
    }

    [Fact]
    public void The_delay_alone_also_allows_a_paced_interstitial()
    {
        // A limit of 100 games is out of reach here, so only the half-second delay can allow the
        // ad. Either condition is enough by itself.
        using var run = new AdsRun(rc => { rc.Ad_MaxGamesBetweenFS = 100; rc.Ad_DelayBetweenFS = 0.5f; });
        run.Net.ReportInterstitialReady();
        run.Ads.RequestInterstitialAd(() => { }, () => { }, 1);
        Assert.Equal(0, run.Net.Count("ShowInterstitial"));
        run.App.RunSeconds(0.6f);
        run.Ads.RequestInterstitialAd(() => { }, () => { }, 1);
        Assert.Equal(1, run.Net.Count("ShowInterstitial"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void The_mediation_banner_shows_only_outside_collapsible_mode(int collapMode, int displays)
    {
        using var run = new AdsRun(rc => rc.CollapBannerMode = collapMode);

        run.Ads.ShowBanner();
        run.Ads.ShowBannerCustom();
        run.Ads.HideBanner();

        // Both show calls display the banner when the collapsible mode is 0 and neither does when
        // it is 1. Two displays need only one load, and the hide call reaches the network in both
        // modes.
        Assert.Equal(2 * displays, run.Net.Count("DisplayBanner"));
        Assert.Equal(1, run.Net.Count("HideBanner"));
        Assert.Equal(collapMode == 0 ? 1 : 0, run.Net.Count("LoadBanner BOTTOM"));
        Assert.Empty(run.Banners.Removed);
    }

    /// <summary>
    /// The outcome is settled on the frame after the close, not at the close. A reward report that
    /// arrives late but before that frame still counts, so settling earlier would fail players who
    /// watched the video.
    /// </summary>
    [Fact]
    public void A_rewarded_close_without_the_rewarded_report_fails_and_with_it_before_the_next_frame_rewards()
    {
        using var run = new AdsRun();
        var first = new AdsRun.Outcome();
        run.Net.ReportRewardedReady();
        run.Ads.ShowRewardedAd(first.Reward, first.Fail, -1);
        Assert.Equal(1, run.Net.Count("ShowRewardedVideo"));
        run.Net.ReportRewardedOpened();
        run.Net.ReportRewardedClosed();
        run.App.Frame();
        Assert.Equal((0, 1), (first.rewards, first.fails));

        var second = new AdsRun.Outcome();
        run.Net.ReportRewardedReady();
        run.Ads.ShowRewardedAd(second.Reward, second.Fail, -1);
        run.Net.ReportRewardedOpened();
        run.Net.ReportRewardedClosed();
        run.Net.ReportRewarded("DefaultRewardedVideo");
        Assert.Equal(0, second.rewards);
        run.App.RunFrames(3);
        Assert.Equal((1, 0), (second.rewards, second.fails));
        // The first caller's result must stay as it was: the second video answers only its own
        // callbacks.
        Assert.Equal((0, 1), (first.rewards, first.fails));
        Assert.True(run.Ads.isCaching);
    }

    /// <summary>
    /// What turns up while the player waits: a video, only an interstitial, or no ad.
    /// </summary>
    public enum Ending { Video, Interstitial, Nothing }

    [Theory]
    [InlineData(Ending.Video)]
    [InlineData(Ending.Interstitial)]
    [InlineData(Ending.Nothing)]
    public void A_rewarded_request_with_nothing_ready_waits_behind_the_overlay_then_shows_what_there_is(Ending ending)
    {
        using var run = new AdsRun(rc => rc.Ad_WaitMaxTime = 1f);
        var overlay = new SceneObject("LoadingUI", ui: true);
        overlay.SetActive(false);
        new SceneObject("SceneFaded").AddComponent<SceneFaded>(s => s.loadingUI = overlay);
        run.App.Frame();
        // The overlay has to be hidden before the request, or its appearance afterwards would
        // prove nothing.
        SceneFaded.instance!.HideOverlay();
        var seen = new AdsRun.Outcome();

        float asked = Time.time;
        run.Ads.ShowRewardedAd(seen.Reward, seen.Fail, -1);
        Assert.True(overlay.activeSelf);
        Assert.True(run.Ads.isCaching);
        Assert.Contains("[IronSource] RewardedAd automatically load", Log.Recent);

        if (ending == Ending.Video)
        {
            run.App.RunSeconds(0.5f);
            run.Net.ReportRewardedReady();
            float ready = Time.time;
            Assert.True(run.App.RunUntil(() => !overlay.activeSelf, 1f));
            // The wait may notice the video a little late, but within 0.21 seconds, far sooner
            // than the 1 second limit.
            Assert.InRange(Time.time - ready, 0f, 0.21f);
            Assert.Equal(1, run.Net.Count("ShowRewardedVideo"));
            // Here the reward report comes before the close, the opposite order to the late report
            // tested above; both must pay.
            run.Net.ReportRewarded("p");
            run.Net.ReportRewardedClosed();
            run.App.Frame();
            Assert.Equal((1, 0), (seen.rewards, seen.fails));
            return;
        }
        if (ending == Ending.Interstitial) run.Net.ReportInterstitialReady();
        Assert.True(run.App.RunUntil(() => !overlay.activeSelf, 2f));
        // Without a video the wait runs its full second, plus up to a quarter second before the
        // overlay goes.
        Assert.InRange(Time.time - asked, 1f, 1.25f);
        Assert.Equal(0, run.Net.Count("ShowRewardedVideo"));
        Assert.Equal(ending == Ending.Interstitial ? 1 : 0, run.Net.Count("ShowInterstitial"));
        if (ending == Ending.Interstitial)
        {
            run.Net.ReportInterstitialOpened();
            run.Net.ReportInterstitialClosed();
        }
        run.App.RunFrames(3);
        // A substitute interstitial pays the reward as a video would. With no ad at all, neither
        // callback is made, not even the fail one.
        Assert.Equal((ending == Ending.Interstitial ? 1 : 0, 0), (seen.rewards, seen.fails));
    }

    [Fact]
    public void A_load_failure_ends_the_wait_early()
    {
        using var run = new AdsRun(rc => rc.Ad_WaitMaxTime = 5f);
        run.Ads.ShowRewardedAd(() => { }, () => { }, -1);
        run.App.RunSeconds(0.3f);
        // The failure comes 0.3 seconds into a 5 second limit and clears the caching flag at once.
        // The interstitial fallback follows within a quarter second, and finding none ready it
        // asks for the second load.
        run.Net.ReportRewardedLoadFailed("no fill");
        Assert.False(run.Ads.isCaching);
        run.App.RunSeconds(0.25f);
        Assert.Equal(2, run.Net.Count("LoadInterstitial"));
    }

    [Fact]
    public void Only_an_ad_actually_shown_replaces_the_stored_callbacks()
    {
        using var run = new AdsRun();
        var shown = new AdsRun.Outcome();
        var notShown = new AdsRun.Outcome();
        run.Net.ReportInterstitialReady();
        run.Ads.ShowInterstitialAd(shown.Reward, shown.Fail, 1);
        run.Net.ReportInterstitialOpened();

        // Opening the first ad used up the readiness, so this request shows nothing. If it stored
        // its callbacks anyway, the close of the first ad would reward the wrong caller.
        run.Ads.ShowInterstitialAd(notShown.Reward, notShown.Fail, 1);
        // The stored delegate is bound to the outcome object it came from, so its target tells
        // whose callback is held.
        Assert.Same(run.Ads.OnReward!.Target, shown);
        run.Net.ReportInterstitialClosed();
        run.App.Frame();

        Assert.Equal((1, 0), (shown.rewards, shown.fails));
        Assert.Equal((0, 0), (notShown.rewards, notShown.fails));
    }

    [Fact]
    public void Readiness_is_tracked_from_the_reports()
    {
        using var run = new AdsRun();
        Assert.False(run.Ads.IsInterReady());
        run.Net.ReportInterstitialReady();
        Assert.True(run.Ads.IsInterReady());
        Assert.True(run.Ads.IsInterstitialAdReady());
        run.Net.ReportInterstitialOpened();
        // An interstitial stops counting as ready when it opens, not when it closes, so a second
        // request cannot count on the ad already on screen.
        Assert.False(run.Ads.IsInterReady());
        Assert.False(run.Ads.IsRewardedAdReady());
        run.Net.ReportRewardedReady();
        Assert.True(run.Ads.IsRewardedAdReady());
        Assert.False(run.Ads.isCaching);
    }

    [Fact]
    public void Pause_and_resume_reach_the_sdk()
    {
        using var run = new AdsRun();
        run.App.SetPaused(true);
        Assert.True(run.Net.Paused);
        run.App.SetPaused(false);
        Assert.False(run.Net.Paused);
    }
}
