/*
 * Sits between LogAnalytic, which forwards each ad funnel step, and AppsFlyerLogAnalytic, which
 * sends it as a named event.
 */
namespace Wheelhouse.Services;

/// <summary>Where the ad funnel's events go.</summary>
public interface ILogAnalytic
{
    void SendInterstitialAdCallEvent();
    void SendInterstitialAdApiCalledEvent();
    void SendInterstitialAdDisplayedEvent();
    void SendRewardedAdCallEvent();
    void SendRewardedAdApiCalledEvent();
    void SendRewardedAdDisplayedEvent();
    void SendRewardedAdCompleteEvent();
    /// <summary>
    /// The implementation joins both arguments into the event name, so they need to suit one.
    /// </summary>
    void SendAdShowMinorCustomEvent(string adType, string where);
    void SendAdShowCustomEvent(string adType, int level, LevelDifficulty difficulty, string where);
    void SendAdOpenCustomEvent(string adType);
    void SendAdCompleteCustomEvent(string adType);
}
