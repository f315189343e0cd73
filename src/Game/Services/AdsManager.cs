using System.Collections;

namespace Wheelhouse.Services;

/// <summary>
/// The one door through which the game shows ads. Callers hand a success and a failure callback; at most one of
/// them runs, once, on a later frame: success after an ad was watched to the end (an interstitial: closed), failure
/// after it was closed early. When no ad could be shown at all, neither runs.
/// </summary>
public sealed class AdsManager : PersistentSingleton<AdsManager>
{
    public const string BannerAdType = "banner";
    public const string RewardedAdType = "rewarded_video";
    public const string InterstitialAdType = "interstitial";

    /// <summary>
    /// A callback that does nothing, for callers that go on without waiting for the ad. Made with the manager, before
    /// the first scene, so the first request of a run makes none.
    /// </summary>
    public static readonly Action Nothing;

    static AdsManager() => Nothing = static () => { };

    IAdvertisement? _ads;
    public Action? OnReward;
    public Action? OnFail;
    bool _isFinishWatchAds;
    public bool isCaching;
    public float nextAdsTime;
    public int nextGameCount;
    public bool is_inter_ready;
    BannerView? _bannerView;

    protected override void Awake()
    {
        var ads = new IronSourceAds();
        ads.Prepare();
        MobileAds.Backend.Prepare();
        _ads = ads;
        BindEvents();
        RemoteConfigSDK.onLoaded += Init;
        PrepareReports();
        base.Awake();
    }

    /// <summary>
    /// Makes now what the run's first ad would make while it shows, in a frame of play: the event files open, the
    /// placement-name pattern, the version string the events carry and the holders of the services' run-long values.
    /// </summary>
    static void PrepareReports()
    {
        AppsFlyer.Events.Open();
        FirebaseAnalytics.Events.Open();
        TamricSDKServices.Prepare();
        _ = AppVersion.Current;
        // The run's holders of the report slots, the analytics facade and the revenue module (only the holders: the
        // facade makes its implementation at its first event).
        _ = AdsServices.OnInterstitialAdOpenEvent;
        _ = LogAnalytic.Implementation;
        _ = AppsFlyerAdRevenue.Started;
    }

    /// <summary>Starts the ad SDK once; a second start would hook every ad event twice and pay each reward twice.</summary>
    public void Init()
    {
        if (IsDestroyed || initStarted) return;
        initStarted = true;
        StartRoutine(Initialise());
    }

    bool initStarted;

    IEnumerator Initialise()
    {
        while (GlobalConfig.instance is not { isCacheIrcConsent: true }) yield return null;
        var ads = _ads!;
        ads.Init();
        if (ads.UseBanner)
        {
            if (RemoteConfig.instance.CollapBannerMode == 1) LoadCollapBanner();
            else ads.InitBanner();
        }
        ads.InitInterstitial();
        ads.InitRewardedVideo();
        InitEvents();
        ads.InitMeasureAdRevenue();
        SetNextAdsTime(1);
        if (RemoteConfig.instance.GoogleCMPMode == 1) RequestConsent();
        yield return null;
    }

    // The handlers of the slots, the banner view and the consent steps, bound when the manager is made: the SDK
    // starts, and they are hooked up, once the remote settings are final, which can be in the middle of a level.
    Action interstitialAdOpen = null!, interstitialAdClosed = null!, interstitialAdReady = null!, rewardedAdOpen = null!,
        rewardedAdClosed = null!, rewardedAdReady = null!, rewardedAdLoadFailed = null!, rewardedAdRewarded = null!, collapBannerLoaded = null!;
    Action<LoadAdError> collapBannerLoadFailed = null!;
    Action<FormError?> consentUpdated = null!, consentFormDismissed = null!;
    Action<bool> bannerSdkStarted = null!;

    void BindEvents()
    {
        collapBannerLoaded = OnCollapBannerLoaded;
        collapBannerLoadFailed = OnCollapBannerLoadFailed;
        consentUpdated = OnConsentUpdated;
        consentFormDismissed = OnConsentFormDismissed;
        bannerSdkStarted = static _ => { };
        interstitialAdOpen = OnInterstitialAdOpen;
        interstitialAdClosed = OnInterstitialAdClosed;
        interstitialAdReady = OnInterstitialAdReady;
        rewardedAdOpen = OnRewardedAdOpen;
        rewardedAdClosed = OnRewardedAdClosed;
        rewardedAdReady = OnRewardedAdReady;
        rewardedAdLoadFailed = OnRewardedAdLoadFailed;
        rewardedAdRewarded = OnRewardedAdRewarded;
    }

    void InitEvents()
    {
        AdsServices.OnInterstitialAdOpenEvent = interstitialAdOpen;
        AdsServices.OnInterstitialAdCloseEvent = interstitialAdClosed;
        AdsServices.OnInterstitialAdReadyEvent = interstitialAdReady;
        AdsServices.OnRewardedAdOpenEvent = rewardedAdOpen;
        AdsServices.OnRewardedAdCloseEvent = rewardedAdClosed;
        AdsServices.OnRewardedAdReadyEvent = rewardedAdReady;
        AdsServices.OnRewardedAdLoadFailedEvent = rewardedAdLoadFailed;
        AdsServices.OnRewardedAdRewardedEvent = rewardedAdRewarded;
    }

    public bool IsInterReady() => is_inter_ready;
    public bool IsInterstitialAdReady() => _ads?.IsInterstitialReady() ?? false;
    public bool IsRewardedAdReady() => _ads?.IsRewardedVideoReady() ?? false;

    /// <summary>Shows an interstitial now if one is ready; otherwise asks for one and no callback runs.</summary>
    public void ShowInterstitialAd(Action onReward, Action onFail, int level, LevelDifficulty difficulty = LevelDifficulty.Normal, string where = "")
    {
        LogAnalytic.LogInterstitialAdCallEvent();
        _isFinishWatchAds = false;
        if (_ads == null) return;
        if (!_ads.IsInterstitialReady())
        {
            _ads.LoadInterstitial();
            return;
        }
        OnReward = onReward;
        OnFail = onFail;
        _ads.ShowInterstitial();
        LogAnalytic.LogAdShowMinorCustomEvent(InterstitialAdType, where);
        LogAnalytic.LogAdShowCustomEvent(InterstitialAdType, level, difficulty, where);
    }

    public void ShowInterstitialAdCustom(Action onReward, Action onFail, int level, LevelDifficulty difficulty = LevelDifficulty.Normal, string where = "") =>
        ShowInterstitialAd(onReward, onFail, level, difficulty, where);

    /// <summary>Counts the request and shows an interstitial only when the delay is over or enough requests were counted.</summary>
    public void RequestInterstitialAd(Action onReward, Action onFail, int level, LevelDifficulty difficulty = LevelDifficulty.Normal, string where = "")
    {
        nextGameCount++;
        bool due = Time.time > nextAdsTime || nextGameCount >= RemoteConfig.instance.Ad_MaxGamesBetweenFS;
        if (due && GlobalConfig.GetLv() > 0) ShowInterstitialAd(onReward, onFail, level, difficulty, where);
    }

    /// <summary>Shows a rewarded video, waiting behind the loading overlay for one if none is ready.</summary>
    public void ShowRewardedAd(Action onReward, Action onFail, int level, LevelDifficulty difficulty = LevelDifficulty.Normal, string where = "", bool isRetry = false)
    {
        LogAnalytic.LogRewardedAdCallEvent();
        if (_ads == null) return;
        if (_ads.IsRewardedVideoReady())
        {
            _isFinishWatchAds = false;
            OnReward = onReward;
            OnFail = onFail;
            _ads.ShowRewardedVideo();
            LogAnalytic.LogAdShowMinorCustomEvent(RewardedAdType, where);
            LogAnalytic.LogAdShowCustomEvent(RewardedAdType, level, difficulty, where);
            return;
        }
        isCaching = true;
        _ads.LoadRewardedVideo();
        if (isRetry)
        {
            ShowInterstitialAd(onReward, onFail, level, difficulty, where);
            return;
        }
        SceneFaded.instance?.ShowOverlay();
        StartRoutine(RetryRewardedVideo(onReward, onFail, level, difficulty, where));
    }

    IEnumerator RetryRewardedVideo(Action onReward, Action onFail, int level, LevelDifficulty difficulty, string where)
    {
        float start = Time.time;
        while (isCaching && Time.time - start < RemoteConfig.instance.Ad_WaitMaxTime)
            yield return Wait.Seconds(0.2f);
        SceneFaded.instance?.HideOverlay();
        ShowRewardedAd(onReward, onFail, level, difficulty, where, true);
    }

    /// <summary>Restarts the pacing: 0 the delay before the first interstitial, 1 between interstitials, else after a rewarded video.</summary>
    public void SetNextAdsTime(int opt)
    {
        var rc = RemoteConfig.instance;
        nextGameCount = 0;
        nextAdsTime = Time.time + opt switch
        {
            0 => rc.Ad_DelayBeforeFirstFS,
            1 => rc.Ad_DelayBetweenFS,
            _ => rc.Ad_DelayBetweenRVAndFS,
        };
    }

    /// <summary>The frame on which the closed ad's outcome goes to its caller, or -1 when none waits.</summary>
    int outcomeFrame = -1;

    /// <summary>Hands the outcome over on the next frame, with a check of a field rather than a routine per ad.</summary>
    void CheckReward() => outcomeFrame = Time.frameCount + 1;

    protected override void Update()
    {
        if (outcomeFrame < 0 || Time.frameCount < outcomeFrame) return;
        outcomeFrame = -1;
        if (_isFinishWatchAds) OnReward?.Invoke();
        else OnFail?.Invoke();
    }

    void OnInterstitialAdReady()
    {
        is_inter_ready = true;
        LogAnalytic.LogInterstitialAdApiCalledEvent();
    }

    void OnInterstitialAdOpen()
    {
        is_inter_ready = false;
        LogAnalytic.LogInterstitialAdDisplayedEvent();
        LogAnalytic.LogAdOpenCustomEvent(InterstitialAdType);
        FirebaseAnalytics.LogEvent("show_inter_succeeded");
    }

    void OnInterstitialAdClosed()
    {
        _isFinishWatchAds = true;
        LogAnalytic.LogAdCompleteCustomEvent(InterstitialAdType);
        CheckReward();
        SetNextAdsTime(1);
        App.FindObjectOfType<LevelManager>()?.ResetInter();
    }

    void OnRewardedAdReady()
    {
        isCaching = false;
        LogAnalytic.LogRewardedAdApiCalledEvent();
    }

    void OnRewardedAdLoadFailed() => isCaching = false;

    void OnRewardedAdOpen()
    {
        LogAnalytic.LogRewardedAdDisplayedEvent();
        LogAnalytic.LogAdOpenCustomEvent(RewardedAdType);
        FirebaseAnalytics.LogEvent("show_reward_successed");
    }

    void OnRewardedAdRewarded()
    {
        _isFinishWatchAds = true;
        LogAnalytic.LogRewardedAdCompleteEvent();
        LogAnalytic.LogAdCompleteCustomEvent(RewardedAdType);
    }

    void OnRewardedAdClosed()
    {
        CheckReward();
        isCaching = true;
        _ads?.LoadRewardedVideo();
        SetNextAdsTime(2);
        // A video the player chose to watch starts the in-play ad period afresh, so no interstitial follows it at once.
        App.FindObjectOfType<LevelManager>()?.ResetInter();
    }

    /// <summary>Shows the mediation banner, unless the collapsible banner is in use.</summary>
    public void ShowBanner()
    {
        if (_ads is { UseBanner: true } && RemoteConfig.instance.CollapBannerMode == 0) _ads.ShowBanner();
    }

    public void ShowBannerCustom() => ShowBanner();

    /// <summary>Hides the mediation banner; the collapsible banner is left alone.</summary>
    public void HideBanner()
    {
        if (_ads is { UseBanner: true }) _ads.HideBanner();
    }

    public void CreateBannerView()
    {
        Log.Info("CollapsibleBanner > CreateBannerView");
        _bannerView?.Destroy();
        var size = AdSize.GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth);
        _bannerView = new BannerView(RemoteConfig.instance.IdCollapBannerADR, size, AdPosition.Bottom);
        _bannerView.OnBannerAdLoaded += collapBannerLoaded;
        _bannerView.OnBannerAdLoadFailed += collapBannerLoadFailed;
    }

    /// <summary>Requests a new collapsible banner, creating its view first if there is none.</summary>
    public void LoadCollapBanner()
    {
        if (_bannerView == null) CreateBannerView();
        var request = new AdRequest();
        request.Extras.Add("collapsible", "bottom");
        request.Extras.Add("collapsible_request_id", Guid.NewGuid().ToString());
        Log.Info("CollapsibleBanner > Loading banner ad.");
        _bannerView!.LoadAd(request);
    }

    void OnCollapBannerLoaded() => LogBanner("Banner view loaded an ad with response : ", _bannerView?.GetResponseInfo());

    void OnCollapBannerLoadFailed(LoadAdError error) => LogBanner("Load Banner Collapse Failed: ", error.GetResponseInfo());

    const int BannerLineRoom = 256;

    /// <summary>The banner's answers come back with each level: their lines are put together on the stack.</summary>
    static void LogBanner(string what, ResponseInfo? response)
    {
        var text = response?.ToString() ?? "";
        int length = what.Length + text.Length;
        if (length > BannerLineRoom)
        {
            Log.Info(what + text);
            return;
        }
        Span<char> line = stackalloc char[BannerLineRoom];
        what.CopyTo(line);
        text.CopyTo(line[what.Length..]);
        Log.Info(line[..length]);
    }

    void RequestConsent() => ConsentInformation.Update(new ConsentRequestParameters(), consentUpdated);

    void OnConsentUpdated(FormError? updateError)
    {
        if (updateError != null)
        {
            Log.Info(updateError.ToString());
            return;
        }
        ConsentForm.LoadAndShowConsentFormIfRequired(consentFormDismissed);
    }

    void OnConsentFormDismissed(FormError? formError)
    {
        if (formError != null)
        {
            Log.Info(formError.ToString());
            return;
        }
        if (!ConsentInformation.CanRequestAds()) return;
        MobileAds.Initialize(bannerSdkStarted);
    }

    protected override void OnApplicationPause(bool paused) => _ads?.OnPause(paused);

    protected override void OnDestroy()
    {
        RemoteConfigSDK.onLoaded -= Init;
        _ads?.OnDestroy();
        _ads = null;
        base.OnDestroy();
    }
}
