/*
 * Runs the ad service on the local ad network and its house ads, from loading through showing to
 * the reward or failure callback, and measures that the repeated paths allocate no memory. Start
 * prepares a service run with short, always filled ads and returns once both full-screen kinds are
 * ready; tests that need another order of construction build a ServiceRun themselves. Time moves
 * only as a test runs frames, so latencies and running times are crossed by stepping the app. The
 * allocation tests do a first pass to warm up and count bytes on a later one. The network,
 * backend, attendance and allocation listener are static, so they must be set before the code that
 * uses them runs.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Services;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because
/// AllocationWatch.Listener is shared by the whole process.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class LocalAdNetworkTests
{
    /// <summary>
    /// Leaves the run open for the caller, who has to dispose it. The network and the banner
    /// backend are put in place before AdsManager is created, and the remote settings and
    /// GlobalConfig come last, as they let the service start its network.
    /// </summary>
    static (ServiceRun run, AdsManager ads, LocalAdNetwork net) Start(bool playerPresent)
    {
        var run = new ServiceRun();
        Attendance.PlayerPresent = playerPresent;
        // The tests below step past these numbers: a rewarded ad can be closed after 1 second and
        // ends after 4, an interstitial after 1 and 2. A fill rate of 1 keeps a load from failing
        // by chance.
        var net = new LocalAdNetwork { LoadLatency = 0.1f, FillRate = 1f, RewardedSeconds = 4f, RewardedClosableAfter = 1f, InterstitialSeconds = 2f, InterstitialClosableAfter = 1f };
        IronSource.Agent = net;
        MobileAds.Backend = new LocalBannerBackend { LoadLatency = 0.1f, FillRate = 1f };
        RemoteConfigClient.DefaultInstance = new RemoteConfigClient(null);
        var ads = new SceneObject("[AdsManager]").AddComponent<AdsManager>();
        run.AddRemoteSettings(rc => rc.GoogleCMPMode = 0);
        new SceneObject("GlobalConfig").AddComponent<GlobalConfig>();
        Assert.True(run.App.RunUntil(() => ads.IsRewardedAdReady() && ads.IsInterstitialAdReady(), 2f));
        return (run, ads, net);
    }

    [Fact]
    public void A_failing_timed_report_runs_once_and_the_ones_after_it_still_run_once()
    {
        using var run = new ServiceRun();
        int failed = 0, after = 0;
        // The first report is due at 0.1 s and throws, the second at 0.2 s. One second of frames
        // passes both, so a timer left in the queue after its exception would run again and raise
        // the count above 1.
        AdTimers.After(0.1f, () => { failed++; throw new InvalidOperationException("report handler broke"); });
        AdTimers.After(0.2f, () => after++);
        run.App.RunSeconds(1f);
        Assert.Equal((1, 1), (failed, after));
        Assert.Single(run.App.Lifecycle.Errors);
        run.App.Lifecycle.Errors.Clear();
    }

    [Fact]
    public void A_rewarded_ad_in_the_window_pays_only_when_it_has_run_to_the_end()
    {
        var (run, ads, net) = Start(playerPresent: true);
        using var _ = run;
        int rewards = 0, fails = 0;

        ads.ShowRewardedAd(() => rewards++, () => fails++, -1);
        var ad = net.Playing!;
        // The game clock stands still while the ad is up, yet the ad becomes closable further
        // down, so its own time can't depend on the time scale.
        Assert.Equal(0f, Time.timeScale);
        Assert.False(ad.CanClose);
        // At 0 seconds the ad isn't closable yet, so this call must leave it playing.
        ad.Close();
        Assert.NotNull(net.Playing);
        // 1.1 s is just past the 1 s after which the close button appears, and well short of the 4
        // s that earn the reward.
        run.App.RunSeconds(1.1f);
        Assert.True(ad.CloseButton.sceneObject.activeSelf);
        ad.CloseButton.onClick.Invoke();
        run.App.RunFrames(2);
        // Closing early counts as a failure, not as silence: the fail callback runs once and the
        // reward callback not at all.
        Assert.Equal((0, 1), (rewards, fails));
        Assert.Equal(1f, Time.timeScale);

        Assert.Null(SceneObject.Find("[HouseAd Rewarded]"));

        // The second showing is the same ad, hidden in between, starting over.
        Assert.True(run.App.RunUntil(() => ads.IsRewardedAdReady(), 1f));
        ads.ShowRewardedAd(() => rewards++, () => fails++, -1);
        Assert.Same(ad, net.Playing);
        Assert.NotNull(SceneObject.Find("[HouseAd Rewarded]"));
        // State from the first showing would leak into this one if the reused ad weren't reset: it
        // was closable when it was closed.
        Assert.False(ad.CanClose || ad.IsFinished || ad.CloseButton.sceneObject.activeSelf);
        // 4.1 s passes the full 4 s. With a player present the finished ad stays up, and the
        // reward is paid only once the close button is pressed.
        run.App.RunSeconds(4.1f);
        Assert.True(ad.IsFinished);
        Assert.NotNull(net.Playing);
        Assert.Equal(0, rewards);
        ad.CloseButton.onClick.Invoke();
        run.App.RunFrames(2);
        Assert.Equal((1, 1), (rewards, fails));
        Assert.Empty(run.App.Lifecycle.Errors);
    }

    [Fact]
    public void House_ads_take_turns_in_their_looks_across_both_kinds_and_play_without_allocating()
    {
        using var run = new ServiceRun();
        var titles = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // Even rounds show an interstitial and odd ones a rewarded ad. The 30 s running time
            // and autoClose off keep the ad up through both passes of 120 frames, so no ending
            // falls into the measurement.
            var ad = HouseAd.Show(i % 2 == 0 ? HouseAdKind.Interstitial : HouseAdKind.Rewarded, 30f, 0f, autoClose: false, static _ => { }, static _ => { });
            // A first pass through the look's motions makes what the process builds once on first use (cached
            // lambdas, type data), which a test running beside this one may or may not have made already.
            run.App.RunFrames(120);
            var allocated = new List<string>();
            AllocationWatch.Listener = (source, step, bytes) => allocated.Add($"{source.GetType().Name} {source} {step} {bytes} B at frame {Time.frameCount}");
            // The counter covers this thread alone, so work on other threads doesn't disturb it.
            // The listener beside it only names the culprits for the failure message.
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.App.RunFrames(120);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Taken off before the message is built and the labels are searched, since both of
            // those allocate.
            AllocationWatch.Listener = null;
            Assert.True(bytes == 0, $"{bytes} B allocated: {string.Join("; ", allocated)}");
            titles.Add(Assert.Single(ad.GetComponentsInChildren<Label>(), l => l.sceneObject.name == "Title").text);
            ad.Close();
        }
        // Five showings go through four looks and come back to the first. As the kinds alternate,
        // this order holds only if both kinds share one turn counter.
        Assert.Equal(["WHEELHOUSE GARAGE", "MY CAB", "CAPSULE MACHINE", "NEW ROADS AHEAD", "WHEELHOUSE GARAGE"], titles);
        Assert.Empty(run.App.Lifecycle.Errors);
    }

    [Fact]
    public void Without_a_player_ads_finish_by_themselves_after_their_running_time()
    {
        var (run, ads, net) = Start(playerPresent: false);
        using var _ = run;
        int rewards = 0, inters = 0;

        ads.ShowRewardedAd(() => rewards++, () => { }, -1);
        // The limits leave a second to spare: 5 s for the 4 s rewarded ad and 3 s for the 2 s
        // interstitial.
        Assert.True(run.App.RunUntil(() => rewards == 1, 5f));
        ads.ShowInterstitialAd(() => inters++, () => { }, 1);
        Assert.NotNull(net.Playing);
        Assert.True(run.App.RunUntil(() => inters == 1, 3f));
        Assert.Null(net.Playing);
        Assert.True(run.App.RunUntil(() => ads.IsInterstitialAdReady(), 1f));
        Assert.Contains(run.Events(AppsFlyer.Events), e => e.GetProperty("event").GetString() == "af_ad_revenue");
    }

    [Fact]
    public void An_ad_of_each_kind_shown_a_second_time_allocates_nothing_from_request_to_reload()
    {
        var (run, ads, net) = Start(playerPresent: false);
        using var _ = run;
        int rewards = 0, inters = 0;
        // The delegates are made once, before anything is counted; a lambda created inside the
        // measured round would show up as allocated bytes.
        Action reward = () => rewards++, inter = () => inters++, nothing = () => { };
        Func<bool> bothReady = () => ads.IsRewardedAdReady() && ads.IsInterstitialAdReady();
        // Shows a rewarded ad and then an interstitial, and returns when both kinds have loaded
        // again. The argument is the running total each counter must reach, so the calls have to
        // go 1, 2 and so on. The waits have no frame limit: an ad that never ends hangs the test.
        void ShowBoth(int round)
        {
            ads.ShowRewardedAd(reward, nothing, 7, LevelDifficulty.Hard, "win_screen");
            while (rewards < round) run.App.Frame();
            ads.ShowInterstitialAd(inter, nothing, 7, LevelDifficulty.Normal, "next_level");
            while (inters < round) run.App.Frame();
            while (!bothReady()) run.App.Frame();
        }

        ShowBoth(1);
        // Round 1 has warmed everything up; the count spans all of round 2, including the reload
        // of both ads.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ShowBoth(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Both showings were recorded in full, the second as the first.
        var shows = run.Events(AppsFlyer.Events).Where(e => e.GetProperty("event").GetString() == "tamric_game_ad_show").ToList();
        // Two kinds in two rounds make four records. Index 3 is the last one, the second
        // interstitial, which must still carry its level.
        Assert.Equal(4, shows.Count);
        Assert.Equal("7", shows[3].GetProperty("params").GetProperty("af_level").GetString());
        Assert.Equal(4, run.Events(AppsFlyer.Events).Count(e => e.GetProperty("event").GetString() == "af_ad_revenue"));
    }

    [Fact]
    public void The_house_ads_and_the_first_banner_are_built_with_the_ad_service_not_when_the_network_starts()
    {
        using var run = new ServiceRun();
        Attendance.PlayerPresent = false;
        // Always filled: the default network leaves one load in ten unfilled, which the last check would take for a fault.
        IronSource.Agent = new LocalAdNetwork { LoadLatency = 0.1f, FillRate = 1f };
        MobileAds.Backend = new LocalBannerBackend { LoadLatency = 0.1f, FillRate = 1f };
        var ads = new SceneObject("[AdsManager]").AddComponent<AdsManager>();
        // The network starts once the remote settings are final, which can be in the middle of a level.
        var built = App.FindObjectsOfType<HouseAd>(includeInactive: true);
        // Both ads exist as soon as the component is added, before any settings are there. They
        // are hidden, hence includeInactive, and sorting the kinds makes the order in which they
        // are found irrelevant.
        Assert.Equal([HouseAdKind.Interstitial, HouseAdKind.Rewarded], built.Select(a => a.Kind).Order());
        var spare = Assert.Single(App.FindObjectsOfType<HouseBanner>(includeInactive: true));

        RemoteConfigClient.DefaultInstance = new RemoteConfigClient(null);
        run.AddRemoteSettings(rc => rc.GoogleCMPMode = 0);
        new SceneObject("GlobalConfig").AddComponent<GlobalConfig>();
        Assert.True(run.App.RunUntil(() => SceneObject.Find("[CollapsibleBanner]") != null, 2f));
        // The banner that appears must be the very object built earlier; a new one would mean
        // building it in the middle of play.
        Assert.Same(spare, SceneObject.Find("[CollapsibleBanner]")!.GetComponent<HouseBanner>());
        Assert.Equal(2, App.FindObjectsOfType<HouseAd>(includeInactive: true).Count);
        Assert.True(ads.IsInterstitialAdReady() || run.App.RunUntil(() => ads.IsInterstitialAdReady(), 2f));
    }

    [Fact]
    public void A_runs_first_interstitial_allocates_nothing_from_request_to_outcome()
    {
        // The first run makes what the process makes once (the runtime's type data, cached lambdas); the second
        // starts from nothing of its own, as the next start of the game would.
        FirstInterstitial();
        // Only the second run's figures are judged. The request is measured in bytes and the later
        // frames by what the listener reports, so a failure tells which part allocated.
        var (request, allocated) = FirstInterstitial();
        Assert.True(request == 0 && allocated.Count == 0, $"the request {request} B; then {string.Join("; ", allocated)}");
    }

    /// <summary>The bytes the request allocated, and what allocated in the frames until its outcome.</summary>
    static (long request, List<string> allocated) FirstInterstitial()
    {
        var (run, ads, _) = Start(playerPresent: false);
        using var _ = run;
        int closed = 0;
        Action onClosed = () => closed++, nothing = () => { };
        // As in the game, screens full of buttons have been up before, and the level's banner has folded away.
        var screens = new List<SceneObject>();
        // Four canvases of 16 buttons each put 64 buttons on screen. They are destroyed again
        // before the measurement, so the ad starts after the interface has already been that
        // large.
        for (int s = 0; s < 4; s++)
        {
            screens.Add(OverlayUi.Canvas("Screen", s));
            for (int i = 0; i < 16; i++) OverlayUi.Button(screens[s].transform, "Button", "OK", OverlayUi.Ink, Vector2.Zero, Vector2.Zero, Vector2.One, nothing);
        }
        Assert.True(run.App.RunUntil(() => SceneObject.Find("[CollapsibleBanner]") != null, 1f));
        SceneObject.Find("[CollapsibleBanner]")!.GetComponent<HouseBanner>()!.Collapse();
        run.App.Frame();
        foreach (var screen in screens) SceneObject.Destroy(screen);
        run.App.Frame();

        var allocated = new List<string>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        ads.ShowInterstitialAd(onClosed, nothing, 1);
        long request = GC.GetAllocatedBytesForCurrentThread() - before;
        // Attached after the request's bytes have been read, because creating this delegate
        // allocates too.
        AllocationWatch.Listener = (source, step, bytes) => allocated.Add($"{source} {step} {bytes} B");
        while (closed == 0 && Time.frameCount < 1000) run.App.Frame();
        AllocationWatch.Listener = null;
        // The loop above gives up at frame 1000; this check turns that into a failure instead of
        // an endless wait.
        Assert.Equal(1, closed);
        Assert.Contains(run.Events(FirebaseAnalytics.Events), e => e.GetProperty("event").GetString() == "show_inter_succeeded");
        return (request, allocated);
    }

    [Fact]
    public void The_banners_are_drawn_in_the_window_and_the_collapsible_one_folds_down()
    {
        var (run, ads, _) = Start(playerPresent: true);
        using var __ = run;
        Assert.True(run.App.RunUntil(() => SceneObject.Find("[CollapsibleBanner]") != null, 1f));
        var banner = SceneObject.Find("[CollapsibleBanner]")!.GetComponent<HouseBanner>()!;
        Assert.True(banner.Expanded);
        banner.FoldButton.onClick.Invoke();
        Assert.False(banner.Expanded);
        Assert.Contains(Log.Recent, l => l.StartsWith("Banner view loaded an ad with response : house network: collapsible banner (bottom)"));

        // Each level start asks again: the same banner opens again, and the frames up to it allocate nothing (the
        // game keeps no copy of its log lines, as the test's log does).
        Log.KeepsRecent = false;
        try
        {
            for (int round = 0; round < 2; round++)
            {
                ads.LoadCollapBanner();
                // Asking again doesn't open the banner at once. It stays folded until the load is
                // answered, which gives the loop below frames to run through.
                Assert.False(banner.Expanded);
                long before = GC.GetAllocatedBytesForCurrentThread();
                while (!banner.Expanded) run.App.Frame();
                // Round 0 may still allocate things made once. Round 1 must allocate nothing
                // between the request and the opening; the request call itself lies outside the
                // count.
                if (round == 1) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
                Assert.Same(banner, SceneObject.Find("[CollapsibleBanner]")!.GetComponent<HouseBanner>());
                banner.FoldButton.onClick.Invoke();
            }
        }
        finally
        {
            Log.KeepsRecent = true;
        }
    }
}
