
namespace Wheelhouse.Services.Platform;

/// <summary>
/// The game's own ad network: interstitials and rewarded videos load after a latency with a fill rate and play as
/// full-screen house ads inside the window; the plain banner is a strip at the bottom. Game time stands still while
/// an ad plays. Without a player (headless, autoplay) an ad closes by itself when it has run.
/// </summary>
public sealed class LocalAdNetwork : MediationSdk
{
    readonly Random fill = new();
    bool interstitialLoading, rewardedLoading;
    HouseAd? playing;
    HouseBanner? banner;
    bool bannerHidden;

    public float LoadLatency = 1.5f;
    public float FillRate = 0.9f;
    public float InterstitialSeconds = 5f;
    public float InterstitialClosableAfter = 3f;
    public float RewardedSeconds = 10f;
    public float RewardedClosableAfter = 3f;
    public float RetryAfter = 5f;

    public HouseAd? Playing => playing;

    // Made once: the ads and their loads come back all game long.
    readonly Action<HouseAd> finished, closed;
    readonly Action interstitialLoaded, rewardedLoaded, loadRewarded;
    readonly ImpressionData impression = new();

    public LocalAdNetwork()
    {
        finished = OnFinished;
        closed = OnClosed;
        interstitialLoaded = OnInterstitialLoaded;
        rewardedLoaded = OnRewardedLoaded;
        loadRewarded = LoadRewarded;
    }

    /// <summary>Builds both house ads, hidden, and the timers' host: the start then builds nothing.</summary>
    public override void Prepare()
    {
        HouseAd.Prepare(HouseAdKind.Interstitial);
        HouseAd.Prepare(HouseAdKind.Rewarded);
        AdTimers.Prepare();
    }

    public override void Init(string appKey)
    {
        base.Init(appKey);
        Prepare();
        LoadRewarded();
    }

    public override void LoadInterstitial()
    {
        if (InterstitialReady || interstitialLoading) return;
        interstitialLoading = true;
        AdTimers.After(LoadLatency, interstitialLoaded);
    }

    void OnInterstitialLoaded()
    {
        interstitialLoading = false;
        if (Filled()) ReportInterstitialReady();
        else ReportInterstitialLoadFailed("no fill");
    }

    public override void ShowInterstitial()
    {
        if (!InterstitialReady || playing != null)
        {
            ReportInterstitialShowFailed(playing != null ? "another ad is playing" : "no interstitial loaded");
            return;
        }
        playing = HouseAd.Show(HouseAdKind.Interstitial, InterstitialSeconds, InterstitialClosableAfter, !Attendance.PlayerPresent, finished, closed);
        ReportInterstitialOpened();
        ReportImpression(Impression("interstitial", playing.Creative.Name, 0.004));
    }

    public override void ShowRewardedVideo()
    {
        if (!RewardedAvailable || playing != null) return;
        playing = HouseAd.Show(HouseAdKind.Rewarded, RewardedSeconds, RewardedClosableAfter, !Attendance.PlayerPresent, finished, closed);
        ReportRewardedOpened();
        ReportImpression(Impression("rewarded_video", playing.Creative.Name, 0.012));
    }

    /// <summary>The report of this showing, in the one record the network fills anew for each (listeners read it at once).</summary>
    ImpressionData Impression(string adUnit, string instanceName, double revenue)
    {
        impression.adNetwork = "wheelhouse_house";
        impression.adUnit = adUnit;
        impression.instanceName = instanceName;
        impression.revenue = revenue;
        return impression;
    }

    void OnFinished(HouseAd ad)
    {
        if (ad.Kind == HouseAdKind.Rewarded) ReportRewarded("DefaultRewardedVideo");
    }

    void OnClosed(HouseAd ad)
    {
        playing = null;
        if (ad.Kind == HouseAdKind.Interstitial) ReportInterstitialClosed();
        else
        {
            ReportRewardedClosed();
            LoadRewarded();
        }
    }

    /// <summary>Rewarded videos load by themselves: at start, after each show and again a while after a miss.</summary>
    void LoadRewarded()
    {
        if (RewardedAvailable || rewardedLoading) return;
        rewardedLoading = true;
        AdTimers.After(LoadLatency, rewardedLoaded);
    }

    void OnRewardedLoaded()
    {
        rewardedLoading = false;
        if (Filled()) ReportRewardedReady();
        else
        {
            ReportRewardedLoadFailed("no fill");
            AdTimers.After(RetryAfter, loadRewarded);
        }
    }

    public override void LoadBanner(IronSourceBannerSize size, IronSourceBannerPosition position)
    {
        banner?.Destroy();
        banner = null;
        AdTimers.After(LoadLatency, () =>
        {
            if (!Filled())
            {
                ReportBannerLoadFailed("no fill");
                return;
            }
            banner = HouseBanner.Create("[MediationBanner]", position == IronSourceBannerPosition.TOP, expanded: false);
            banner.SetVisible(!bannerHidden);
        });
    }

    public override void DisplayBanner() => SetBannerVisible(true);
    public override void HideBanner() => SetBannerVisible(false);

    void SetBannerVisible(bool visible)
    {
        bannerHidden = !visible;
        banner?.SetVisible(visible);
    }

    bool Filled() => fill.NextDouble() < FillRate;
}
