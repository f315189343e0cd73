/*
 * Carries ad callbacks from the adapter to the ad service without either holding a reference to
 * the other. The static properties store nothing themselves: every read and write goes through
 * PerApp to one object fetched from the current ServiceRegistry. IronSourceAds looks a slot up at
 * the moment its SDK handler runs, so a callback has to be assigned before the event to hear of
 * it. An event that finds its slot null is dropped, not kept for later.
 */
namespace Wheelhouse.Services;

/// <summary>
/// The slots through which an ad adapter reports to the ad service. Each holds at most one callback: it is assigned,
/// not added to, and raised only when set.
/// </summary>
public static class AdsServices
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public Action? OnInterstitialAdOpenEvent;
        public Action? OnInterstitialAdCloseEvent;
        public Action? OnInterstitialAdReadyEvent;
        public Action? OnRewardedAdOpenEvent;
        public Action? OnRewardedAdCloseEvent;
        public Action? OnRewardedAdReadyEvent;
        public Action? OnRewardedAdLoadFailedEvent;
        public Action? OnRewardedAdRewardedEvent;
        public Action<bool>? OnRewardedAdAvailabilityChangedEvent;
    }

    /// <summary>
    /// Looked up on each access, not cached in a static field, so a change of
    /// ServiceRegistry.Current takes effect at the next read or write.
    /// </summary>
    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static Action? OnInterstitialAdOpenEvent { get => PerApp.OnInterstitialAdOpenEvent; set => PerApp.OnInterstitialAdOpenEvent = value; }
    public static Action? OnInterstitialAdCloseEvent { get => PerApp.OnInterstitialAdCloseEvent; set => PerApp.OnInterstitialAdCloseEvent = value; }
    public static Action? OnInterstitialAdReadyEvent { get => PerApp.OnInterstitialAdReadyEvent; set => PerApp.OnInterstitialAdReadyEvent = value; }
    public static Action? OnRewardedAdOpenEvent { get => PerApp.OnRewardedAdOpenEvent; set => PerApp.OnRewardedAdOpenEvent = value; }
    public static Action? OnRewardedAdCloseEvent { get => PerApp.OnRewardedAdCloseEvent; set => PerApp.OnRewardedAdCloseEvent = value; }
    public static Action? OnRewardedAdReadyEvent { get => PerApp.OnRewardedAdReadyEvent; set => PerApp.OnRewardedAdReadyEvent = value; }
    public static Action? OnRewardedAdLoadFailedEvent { get => PerApp.OnRewardedAdLoadFailedEvent; set => PerApp.OnRewardedAdLoadFailedEvent = value; }
    public static Action? OnRewardedAdRewardedEvent { get => PerApp.OnRewardedAdRewardedEvent; set => PerApp.OnRewardedAdRewardedEvent = value; }
    public static Action<bool>? OnRewardedAdAvailabilityChangedEvent { get => PerApp.OnRewardedAdAvailabilityChangedEvent; set => PerApp.OnRewardedAdAvailabilityChangedEvent = value; }
}
