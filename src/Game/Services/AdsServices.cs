namespace Wheelhouse.Services;

/// <summary>
/// The slots through which an ad adapter reports to the ad service. Each holds at most one callback: it is assigned,
/// not added to, and raised only when set.
/// </summary>
public static class AdsServices
{
    public static Action? OnInterstitialAdOpenEvent;
    public static Action? OnInterstitialAdCloseEvent;
    public static Action? OnInterstitialAdReadyEvent;
    public static Action? OnRewardedAdOpenEvent;
    public static Action? OnRewardedAdCloseEvent;
    public static Action? OnRewardedAdReadyEvent;
    public static Action? OnRewardedAdLoadFailedEvent;
    public static Action? OnRewardedAdRewardedEvent;
    public static Action<bool>? OnRewardedAdAvailabilityChangedEvent;

    /// <summary>Empties every slot (a new ad service, or tests).</summary>
    internal static void Clear()
    {
        OnInterstitialAdOpenEvent = OnInterstitialAdCloseEvent = OnInterstitialAdReadyEvent = null;
        OnRewardedAdOpenEvent = OnRewardedAdCloseEvent = OnRewardedAdReadyEvent = null;
        OnRewardedAdLoadFailedEvent = OnRewardedAdRewardedEvent = null;
        OnRewardedAdAvailabilityChangedEvent = null;
    }
}
