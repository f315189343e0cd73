
/*
 * Drives the mediation SDK and turns its events into AdsServices callbacks. Init runs first, as it
 * chooses the banner position and starts the SDK; InitBanner, InitInterstitial and
 * InitRewardedVideo then subscribe the handlers of their ad kind, and OnDestroy takes those off
 * again. Interstitials are restocked here, with a new load after a failed load, a failed show or a
 * close, while rewarded videos are left to the SDK. Impression data takes a separate path,
 * straight to AppsFlyerAdRevenue.
 */
using System.Runtime.CompilerServices;

namespace Wheelhouse.Services;

/// <summary>
/// The ad adapter over the mediation SDK: banner, interstitials and rewarded videos, reported through
/// <see cref="AdsServices"/>. There is always one interstitial loading or ready once interstitials are set up.
/// </summary>
public sealed class IronSourceAds : IAdvertisement
{
    /// <summary>
    /// False until Init has run.
    /// </summary>
    bool _useBanner;
    /// <summary>
    /// Starts as Top, the enum's zero value, so Init has to set it before the first LoadBanner for
    /// the banner to go to the bottom.
    /// </summary>
    BannerPosition _position;

    /// <summary>
    /// Fetched anew on each use, so this adapter never holds on to an SDK object between calls.
    /// </summary>
    static MediationSdk Sdk => IronSource.Agent;

    // The handlers, bound once: they are subscribed when the SDK starts, which may fall in a frame of play.
    readonly Action<string> loadBannerFailed, interstitialLoadFailed, interstitialShowFailed, rewardedLoadFailed, rewardedRewarded;
    readonly Action interstitialOpened, interstitialClosed, interstitialReady, rewardedOpened, rewardedClosed, rewardedReady;
    readonly Action<bool> rewardedAvailabilityChanged;
    readonly Action<ImpressionData?> impressionDataReady = OnImpressionDataReadyEvent;

    /// <summary>
    /// These handlers are instance methods, which a field initializer cannot refer to, so they are
    /// bound here; the static impression handler is bound at its field.
    /// </summary>
    public IronSourceAds()
    {
        loadBannerFailed = OnLoadBannerFailed;
        interstitialOpened = OnInterstitialOpenEvent;
        interstitialLoadFailed = OnInterstitialAdLoadFailedEvent;
        interstitialShowFailed = OnInterstitialAdShowFailedEvent;
        interstitialClosed = OnInterstitialClosedEvent;
        interstitialReady = OnInterstitialAdReadyEvent;
        rewardedOpened = OnRewardedAdOpenEvent;
        rewardedClosed = OnRewardedAdCloseEvent;
        rewardedReady = OnRewardedAdReadyEvent;
        rewardedLoadFailed = OnRewardedAdLoadFailedEvent;
        rewardedRewarded = OnRewardedAdRewardedEvent;
        rewardedAvailabilityChanged = OnRewardedAdAvailabilityChangedEvent;
    }

    /// <summary>Has the SDK make ahead, before play, what its start would make.</summary>
    public void Prepare() => Sdk.Prepare();

    public bool UseBanner => _useBanner;

    public void Init()
    {
        _useBanner = true;
        _position = BannerPosition.Bottom;
        // Consent, metadata and network tracking are handed over ahead of Sdk.Init, so that they
        // are in place when the SDK starts.
        Sdk.SetConsent(true);
        Sdk.SetMetaData("is_child_directed", "false");
        Sdk.ShouldTrackNetworkState(true);
        // The value is read once, at this moment: RemoteConfig.instance must be set by now, and a
        // value that arrives later does not reach the SDK from here.
        Sdk.Init(RemoteConfig.instance.IRC_ADR);
        Sdk.ValidateIntegration();
        Sdk.ShouldTrackNetworkState(true);
    }

    public void InitBanner()
    {
        LoadBanner();
        Sdk.BannerAdLoadFailedEvent += loadBannerFailed;
    }

    /// <summary>
    /// Serves both the first load and the retry after a failure, so the two ask for the same size
    /// and position.
    /// </summary>
    void LoadBanner() => Sdk.LoadBanner(IronSourceBannerSize.SMART,
        _position == BannerPosition.Bottom ? IronSourceBannerPosition.BOTTOM : IronSourceBannerPosition.TOP);

    public void ShowBanner() => Sdk.DisplayBanner();
    public void HideBanner() => Sdk.HideBanner();

    /// <summary>
    /// The handlers go on before the first load, so even a result that comes at once is heard. Call
    /// it once: a second call would add each handler again, while OnDestroy removes one
    /// subscription of each.
    /// </summary>
    public void InitInterstitial()
    {
        var sdk = Sdk;
        sdk.InterstitialAdOpenedEvent += interstitialOpened;
        sdk.InterstitialAdLoadFailedEvent += interstitialLoadFailed;
        sdk.InterstitialAdShowFailedEvent += interstitialShowFailed;
        sdk.InterstitialAdClosedEvent += interstitialClosed;
        sdk.InterstitialAdReadyEvent += interstitialReady;
        sdk.LoadInterstitial();
    }

    public bool IsInterstitialReady() => Sdk.IsInterstitialReady();
    public void LoadInterstitial() => Sdk.LoadInterstitial();
    public void ShowInterstitial() => Sdk.ShowInterstitial();

    /// <summary>
    /// Only subscribes and asks for no load, unlike InitInterstitial.
    /// </summary>
    public void InitRewardedVideo()
    {
        var sdk = Sdk;
        sdk.RewardedAdOpenedEvent += rewardedOpened;
        sdk.RewardedAdClosedEvent += rewardedClosed;
        sdk.RewardedAdReadyEvent += rewardedReady;
        sdk.RewardedAdLoadFailedEvent += rewardedLoadFailed;
        sdk.RewardedAdRewardedEvent += rewardedRewarded;
        sdk.RewardedAdAvailabilityChangedEvent += rewardedAvailabilityChanged;
    }

    public bool IsRewardedVideoReady() => Sdk.IsRewardedVideoAvailable();

    /// <summary>The SDK loads rewarded videos by itself.</summary>
    public void LoadRewardedVideo() => Log.Info("[IronSource] RewardedAd automatically load");

    public void ShowRewardedVideo() => Sdk.ShowRewardedVideo();

    /// <summary>
    /// Until this is called, no impression revenue reaches the attribution service through this
    /// adapter.
    /// </summary>
    public void InitMeasureAdRevenue() => Sdk.ImpressionDataReadyEvent += impressionDataReady;

    public void OnPause(bool pause) => Sdk.OnApplicationPause(pause);

    /// <summary>
    /// Taking off a handler that was not added does nothing, so this also works when only some of
    /// the ad kinds were set up.
    /// </summary>
    public void OnDestroy()
    {
        var sdk = Sdk;
        sdk.BannerAdLoadFailedEvent -= loadBannerFailed;
        sdk.InterstitialAdOpenedEvent -= interstitialOpened;
        sdk.InterstitialAdLoadFailedEvent -= interstitialLoadFailed;
        sdk.InterstitialAdShowFailedEvent -= interstitialShowFailed;
        sdk.InterstitialAdClosedEvent -= interstitialClosed;
        sdk.InterstitialAdReadyEvent -= interstitialReady;
        sdk.RewardedAdOpenedEvent -= rewardedOpened;
        sdk.RewardedAdClosedEvent -= rewardedClosed;
        sdk.RewardedAdReadyEvent -= rewardedReady;
        sdk.RewardedAdLoadFailedEvent -= rewardedLoadFailed;
        sdk.RewardedAdRewardedEvent -= rewardedRewarded;
        sdk.RewardedAdAvailabilityChangedEvent -= rewardedAvailabilityChanged;
    }

    /// <summary>
    /// Asks again on every failure, adding no delay and no count of tries of its own.
    /// </summary>
    void OnLoadBannerFailed(string error) => LoadBanner();

    void OnInterstitialOpenEvent()
    {
        Log.Info("[IronSource] OnInterstitialAdOpenEvent");
        AdsServices.OnInterstitialAdOpenEvent?.Invoke();
    }

    /// <summary>
    /// AdsServices has no slot for a failed interstitial load, so the failure ends here with a new
    /// request.
    /// </summary>
    void OnInterstitialAdLoadFailedEvent(string error)
    {
        Log.Info("[IronSource] OnInterstitialAdLoadFailedEvent");
        LoadInterstitial();
    }

    /// <summary>
    /// Raises no AdsServices callback; the failed show leads only to a new load.
    /// </summary>
    void OnInterstitialAdShowFailedEvent(string error)
    {
        Log.Info("[IronSource] OnInterstitialAdShowFailedEvent");
        LoadInterstitial();
    }

    void OnInterstitialClosedEvent()
    {
        Log.Info("[IronSource] OnInterstitialAdCloseEvent");
        // The next ad is requested before listeners are told, so a close callback that is slow or
        // throws cannot hold up the load.
        LoadInterstitial();
        AdsServices.OnInterstitialAdCloseEvent?.Invoke();
    }

    void OnInterstitialAdReadyEvent()
    {
        Log.Info("[IronSource] OnInterstitialAdReadyEvent");
        AdsServices.OnInterstitialAdReadyEvent?.Invoke();
    }

    void OnRewardedAdOpenEvent()
    {
        Log.Info("[IronSource] OnRewardedAdOpenEvent");
        AdsServices.OnRewardedAdOpenEvent?.Invoke();
    }

    void OnRewardedAdCloseEvent()
    {
        Log.Info("[IronSource] OnRewardedAdCloseEvent");
        AdsServices.OnRewardedAdCloseEvent?.Invoke();
    }

    void OnRewardedAdReadyEvent()
    {
        Log.Info("[IronSource] OnRewardedAdReadyEvent");
        AdsServices.OnRewardedAdReadyEvent?.Invoke();
    }

    /// <summary>
    /// Passes the failure on and asks for no new load, since LoadRewardedVideo merely writes a log
    /// line.
    /// </summary>
    void OnRewardedAdLoadFailedEvent(string error)
    {
        Log.Info("[IronSource] OnRewardedAdLoadFailedEvent");
        AdsServices.OnRewardedAdLoadFailedEvent?.Invoke();
    }

    /// <summary>
    /// The placement is not passed on; the listener learns only that a reward was earned.
    /// </summary>
    void OnRewardedAdRewardedEvent(string placement)
    {
        Log.Info("[IronSource] OnRewardedAdRewardedEvent");
        AdsServices.OnRewardedAdRewardedEvent?.Invoke();
    }

    void OnRewardedAdAvailabilityChangedEvent(bool available)
    {
        Log.Info("[IronSource] OnRewardedAdAvailabilityChangedEvent");
        AdsServices.OnRewardedAdAvailabilityChangedEvent?.Invoke(available);
    }

    /// <summary>Reports an impression's revenue to the attribution service's ad-revenue module.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // see AppsFlyerLogAnalytic
    static void OnImpressionDataReadyEvent(ImpressionData? impressionData)
    {
        // Leaves when there is no data or no revenue figure, and otherwise unwraps the figure. A
        // revenue of 0 is still a figure, so it is reported.
        if (impressionData?.revenue is not double revenue) return;
        // Missing names become empty strings, so both extra parameters are present each time; with
        // the four that logAdRevenue adds itself, the event carries six.
        AppsFlyerAdRevenue.logAdRevenue(impressionData.adNetwork ?? "", MediationNetwork.IronSource, revenue, "USD",
            [new("ad_unit_name", impressionData.instanceName ?? ""), new("ad format", impressionData.adUnit ?? "")]);
    }
}
