using System.Runtime.CompilerServices;

namespace Wheelhouse.Services;

/// <summary>
/// The ad funnel as attribution events. Names and keys are what the dashboards expect, exactly. Names joined from
/// parts and numbers are written straight into the record, so an ad shown in play makes no strings. The events with
/// parameters are compiled optimised ahead of play: their span helpers over the parameter records are then built
/// in, where a quick first compile would leave each to be compiled while the run's first ad shows.
/// </summary>
public sealed class AppsFlyerLogAnalytic : ILogAnalytic
{
    const int NameRoom = 128;

    public void SendInterstitialAdCallEvent() => AppsFlyer.sendEvent("af_inters_ad_eligible", null);
    public void SendInterstitialAdApiCalledEvent() => AppsFlyer.sendEvent("af_inters_api_called", null);
    public void SendInterstitialAdDisplayedEvent() => AppsFlyer.sendEvent("af_inters_displayed", null);
    public void SendRewardedAdCallEvent() => AppsFlyer.sendEvent("af_rewarded_ad_eligible", null);
    public void SendRewardedAdApiCalledEvent() => AppsFlyer.sendEvent("af_rewarded_api_called", null);
    public void SendRewardedAdDisplayedEvent() => AppsFlyer.sendEvent("af_rewarded_displayed", null);
    public void SendRewardedAdCompleteEvent() => AppsFlyer.sendEvent("af_rewarded_ad_completed", null);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SendAdShowMinorCustomEvent(string adType, string where) =>
        AppsFlyer.sendEvent(Join(stackalloc char[NameRoom], "tamric_game_ad_show_", adType, "_", where),
            [new("af_type", adType), new("af_where", where), new("app_version", AppVersion.Current)]);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SendAdShowCustomEvent(string adType, int level, LevelDifficulty difficulty, string where) =>
        AppsFlyer.sendEvent("tamric_game_ad_show",
        [
            new("af_type", adType),
            new("af_level", level),
            new("af_difficulty", Name(difficulty)),
            new("af_where", where),
            new("app_version", AppVersion.Current),
        ]);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SendAdOpenCustomEvent(string adType) =>
        AppsFlyer.sendEvent(Join(stackalloc char[NameRoom], "tamric_game_ad_opened_", adType),
            [new("af_type", adType), new("app_version", AppVersion.Current)]);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SendAdCompleteCustomEvent(string adType) =>
        AppsFlyer.sendEvent(Join(stackalloc char[NameRoom], "tamric_game_ad_complete_", adType),
            [new("af_type", adType), new("app_version", AppVersion.Current)]);

    static string Name(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.Easy => "easy",
        LevelDifficulty.Normal => "normal",
        LevelDifficulty.Hard => "hard",
        _ => difficulty.ToString().ToLowerInvariant(),
    };

    /// <summary>The parts one after another in <paramref name="room"/>, or as a new string when they do not fit.</summary>
    static ReadOnlySpan<char> Join(Span<char> room, string a, string b, string c = "", string d = "")
    {
        int length = a.Length + b.Length + c.Length + d.Length;
        if (length > room.Length) return string.Concat(a, b, c, d);
        a.CopyTo(room);
        b.CopyTo(room[a.Length..]);
        c.CopyTo(room[(a.Length + b.Length)..]);
        d.CopyTo(room[(a.Length + b.Length + c.Length)..]);
        return room[..length];
    }
}
