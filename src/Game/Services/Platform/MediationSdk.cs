/*
 * Ad mediation state and notifications, with a per-app holder for the network in use. Callers ask
 * through the virtual load and show methods, which do nothing here; LocalAdNetwork overrides them
 * and answers later through the Report operations. Those operations write the readiness flags,
 * where they have one to write, and then raise the event, so a listener sees the new state. Game
 * code reaches the network through IronSource.Agent, which makes a LocalAdNetwork on first use.
 */
namespace Wheelhouse.Services.Platform;

public enum IronSourceBannerPosition { TOP, BOTTOM }
public enum IronSourceBannerSize { SMART }

/// <summary>What the mediation SDK says about one ad impression.</summary>
public sealed class ImpressionData
{
    /// <summary>
    /// LocalAdNetwork refills one instance for each showing, so a listener that keeps the reference
    /// will later read the next ad's values; copy the fields during the event instead.
    /// </summary>
    public string? instanceName;
    public string? adUnit;
    public string? adNetwork;
    public double? revenue;
}

/// <summary>
/// The ad mediation SDK: load and show requests in, notifications out. This base keeps the readiness state and
/// raises the notifications through its Report… operations; a network decides when to call them.
/// </summary>
public class MediationSdk
{
    /// <summary>
    /// Both readiness flags have private setters, so a network changes them only by calling the
    /// Report operations.
    /// </summary>
    public bool InterstitialReady { get; private set; }
    public bool RewardedAvailable { get; private set; }
    public string AppKey { get; private set; } = "";
    public bool Initialized { get; private set; }
    /// <summary>
    /// Stays null until SetConsent is called, which keeps "not asked" apart from a refusal.
    /// </summary>
    public bool? Consent { get; private set; }
    public bool TrackNetworkState { get; private set; }
    public bool Paused { get; private set; }
    public Dictionary<string, string> MetaData { get; } = new(4);

    public event Action<string>? BannerAdLoadFailedEvent;
    public event Action? InterstitialAdOpenedEvent;
    public event Action<string>? InterstitialAdLoadFailedEvent;
    public event Action<string>? InterstitialAdShowFailedEvent;
    public event Action? InterstitialAdClosedEvent;
    public event Action? InterstitialAdReadyEvent;
    public event Action? RewardedAdOpenedEvent;
    public event Action? RewardedAdClosedEvent;
    public event Action? RewardedAdReadyEvent;
    public event Action<string>? RewardedAdLoadFailedEvent;
    public event Action<string>? RewardedAdRewardedEvent;
    public event Action<bool>? RewardedAdAvailabilityChangedEvent;
    public event Action<ImpressionData?>? ImpressionDataReadyEvent;

    /// <summary>Makes ahead, before play, what starting the network would otherwise make in the frame it starts.</summary>
    public virtual void Prepare() { }

    public virtual void SetConsent(bool consent) => Consent = consent;
    /// <summary>
    /// Setting a key again replaces its earlier value.
    /// </summary>
    public virtual void SetMetaData(string key, string value) => MetaData[key] = value;
    public virtual void ShouldTrackNetworkState(bool track) => TrackNetworkState = track;

    /// <summary>
    /// An override has to call this base version, or AppKey and Initialized keep their starting
    /// values.
    /// </summary>
    public virtual void Init(string appKey)
    {
        AppKey = appKey ?? "";
        Initialized = true;
    }

    public virtual void ValidateIntegration() { }
    public virtual void LoadBanner(IronSourceBannerSize size, IronSourceBannerPosition position) { }
    public virtual void DisplayBanner() { }
    public virtual void HideBanner() { }
    public virtual void LoadInterstitial() { }
    public bool IsInterstitialReady() => InterstitialReady;
    public virtual void ShowInterstitial() { }
    public bool IsRewardedVideoAvailable() => RewardedAvailable;
    public virtual void ShowRewardedVideo() { }
    public virtual void OnApplicationPause(bool paused) => Paused = paused;

    public void ReportBannerLoadFailed(string error) => BannerAdLoadFailedEvent?.Invoke(error);

    public void ReportInterstitialReady()
    {
        // Set before the event, so a listener that shows the ad straight from the ready
        // notification passes LocalAdNetwork's readiness check.
        InterstitialReady = true;
        InterstitialAdReadyEvent?.Invoke();
    }

    public void ReportInterstitialLoadFailed(string error)
    {
        InterstitialReady = false;
        InterstitialAdLoadFailedEvent?.Invoke(error);
    }

    public void ReportInterstitialOpened()
    {
        // The loaded ad is spent once it opens. With the flag cleared here, LoadInterstitial can
        // fetch the next one while this one is still on screen.
        InterstitialReady = false;
        InterstitialAdOpenedEvent?.Invoke();
    }

    public void ReportInterstitialShowFailed(string error)
    {
        // A refused show drops the readiness too, even when the refusal came because another ad
        // was playing, so LoadInterstitial is needed before the next attempt.
        InterstitialReady = false;
        InterstitialAdShowFailedEvent?.Invoke(error);
    }

    public void ReportInterstitialClosed() => InterstitialAdClosedEvent?.Invoke();

    public void ReportRewardedReady()
    {
        // When availability changes, listeners get the availability event first and the ready
        // event second.
        SetRewardedAvailable(true);
        RewardedAdReadyEvent?.Invoke();
    }

    public void ReportRewardedLoadFailed(string error)
    {
        SetRewardedAvailable(false);
        RewardedAdLoadFailedEvent?.Invoke(error);
    }

    public void ReportRewardedOpened()
    {
        SetRewardedAvailable(false);
        RewardedAdOpenedEvent?.Invoke();
    }

    /// <summary>
    /// The reward is reported apart from the closing: LocalAdNetwork sends it when the video
    /// finishes, so a close on its own does not mean a reward was earned.
    /// </summary>
    public void ReportRewarded(string placement) => RewardedAdRewardedEvent?.Invoke(placement);
    public void ReportRewardedClosed() => RewardedAdClosedEvent?.Invoke();
    public void ReportImpression(ImpressionData? data) => ImpressionDataReadyEvent?.Invoke(data);

    void SetRewardedAvailable(bool available)
    {
        // Only a real change raises the event. A first load that misses goes from false to false,
        // so listeners hear the load failure but no availability change.
        if (RewardedAvailable == available) return;
        RewardedAvailable = available;
        RewardedAdAvailabilityChangedEvent?.Invoke(available);
    }
}

/// <summary>The mediation SDK of this run: the local ad network unless something else was put in.</summary>
public static class IronSource
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public MediationSdk? agent;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static MediationSdk? agent { get => PerApp.agent; set => PerApp.agent = value; }

    public static MediationSdk Agent
    {
        // The first read creates and stores the local network, so another one should be set before
        // that. Listeners are attached to the instance, and replacing the agent later does not
        // carry them over.
        get => agent ??= new LocalAdNetwork();
        set => agent = value;
    }
}
