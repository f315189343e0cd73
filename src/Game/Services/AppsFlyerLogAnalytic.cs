using System.Globalization;

namespace Wheelhouse.Services;

/// <summary>The ad funnel as attribution events. Names and keys are what the dashboards expect, exactly.</summary>
public sealed class AppsFlyerLogAnalytic : ILogAnalytic
{
    public void SendInterstitialAdCallEvent() => AppsFlyer.sendEvent("af_inters_ad_eligible", null);
    public void SendInterstitialAdApiCalledEvent() => AppsFlyer.sendEvent("af_inters_api_called", null);
    public void SendInterstitialAdDisplayedEvent() => AppsFlyer.sendEvent("af_inters_displayed", null);
    public void SendRewardedAdCallEvent() => AppsFlyer.sendEvent("af_rewarded_ad_eligible", null);
    public void SendRewardedAdApiCalledEvent() => AppsFlyer.sendEvent("af_rewarded_api_called", null);
    public void SendRewardedAdDisplayedEvent() => AppsFlyer.sendEvent("af_rewarded_displayed", null);
    public void SendRewardedAdCompleteEvent() => AppsFlyer.sendEvent("af_rewarded_ad_completed", null);

    public void SendAdShowMinorCustomEvent(string adType, string where) =>
        AppsFlyer.sendEvent("tamric_game_ad_show_" + adType + "_" + where, new()
        {
            ["af_type"] = adType,
            ["af_where"] = where,
            ["app_version"] = AppVersion.Current,
        });

    public void SendAdShowCustomEvent(string adType, int level, LevelDifficulty difficulty, string where) =>
        AppsFlyer.sendEvent("tamric_game_ad_show", new()
        {
            ["af_type"] = adType,
            ["af_level"] = level.ToString(CultureInfo.InvariantCulture),
            ["af_difficulty"] = difficulty.ToString().ToLowerInvariant(),
            ["af_where"] = where,
            ["app_version"] = AppVersion.Current,
        });

    public void SendAdOpenCustomEvent(string adType) =>
        AppsFlyer.sendEvent("tamric_game_ad_opened_" + adType, new() { ["af_type"] = adType, ["app_version"] = AppVersion.Current });

    public void SendAdCompleteCustomEvent(string adType) =>
        AppsFlyer.sendEvent("tamric_game_ad_complete_" + adType, new() { ["af_type"] = adType, ["app_version"] = AppVersion.Current });
}
