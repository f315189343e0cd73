/*
 * Gives ad code static calls for the funnel steps and passes them to one ILogAnalytic per app.
 * Each Log method goes through InitAnalyticIfNeeded, so no set-up call is needed and whichever
 * event comes first creates the implementation. The two methods that take a place run it through
 * TamricSDKServices.ValidateEventName before handing it on.
 */
namespace Wheelhouse.Services;

/// <summary>The one door to the attribution events; the implementation is made on first use and kept.</summary>
public static class LogAnalytic
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public ILogAnalytic? _analytic;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static ILogAnalytic? _analytic { get => PerApp._analytic; set => PerApp._analytic = value; }

    /// <summary>
    /// Looks without creating: null until the first Log call.
    /// </summary>
    internal static ILogAnalytic? Implementation => _analytic;

    static ILogAnalytic InitAnalyticIfNeeded() => _analytic ??= new AppsFlyerLogAnalytic();

    public static void LogInterstitialAdCallEvent() => InitAnalyticIfNeeded().SendInterstitialAdCallEvent();
    public static void LogInterstitialAdApiCalledEvent() => InitAnalyticIfNeeded().SendInterstitialAdApiCalledEvent();
    public static void LogInterstitialAdDisplayedEvent() => InitAnalyticIfNeeded().SendInterstitialAdDisplayedEvent();
    public static void LogRewardedAdCallEvent() => InitAnalyticIfNeeded().SendRewardedAdCallEvent();
    public static void LogRewardedAdApiCalledEvent() => InitAnalyticIfNeeded().SendRewardedAdApiCalledEvent();
    public static void LogRewardedAdDisplayedEvent() => InitAnalyticIfNeeded().SendRewardedAdDisplayedEvent();
    public static void LogRewardedAdCompleteEvent() => InitAnalyticIfNeeded().SendRewardedAdCompleteEvent();

    /// <summary>
    /// The validated place is used twice by AppsFlyerLogAnalytic, as the end of the event name and
    /// as the af_where value; adType goes through unchanged.
    /// </summary>
    public static void LogAdShowMinorCustomEvent(string adType, string where) =>
        InitAnalyticIfNeeded().SendAdShowMinorCustomEvent(adType, TamricSDKServices.ValidateEventName(where));

    /// <summary>
    /// The event name is fixed here and the place is only a parameter, but it gets the same
    /// validation, so both show events spell a place alike.
    /// </summary>
    public static void LogAdShowCustomEvent(string adType, int level, LevelDifficulty difficulty, string where) =>
        InitAnalyticIfNeeded().SendAdShowCustomEvent(adType, level, difficulty, TamricSDKServices.ValidateEventName(where));

    public static void LogAdOpenCustomEvent(string adType) => InitAnalyticIfNeeded().SendAdOpenCustomEvent(adType);
    public static void LogAdCompleteCustomEvent(string adType) => InitAnalyticIfNeeded().SendAdCompleteCustomEvent(adType);
}
