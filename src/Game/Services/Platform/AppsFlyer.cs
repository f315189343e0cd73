
namespace Wheelhouse.Services.Platform;

/// <summary>Receives the attribution service's conversion data.</summary>
public interface IAppsFlyerConversionData
{
    void onConversionDataSuccess(string conversionData);
}

/// <summary>
/// The attribution service: events by name with an optional map of string parameters, recorded as JSON lines in
/// "attribution.jsonl" of the data folder. The developer key is held, never written out.
/// </summary>
public static class AppsFlyer
{
    public static readonly EventLog Events = new("attribution.jsonl");

    static string devKey = "";
    static bool debug;

    public static string AppId { get; private set; } = "";
    public static bool Started { get; private set; }
    public static bool HasDevKey => devKey.Length > 0;

    public static void setIsDebug(bool value) => debug = value;

    public static void initSDK(string key, string appId, IAppsFlyerConversionData? receiver)
    {
        devKey = key ?? "";
        AppId = appId ?? "";
        if (debug) Log.Info($"[AppsFlyer] initialised for app '{AppId}' (developer key {(HasDevKey ? "set" : "missing")}, conversion data {(receiver != null ? "on" : "off")})");
    }

    public static void startSDK()
    {
        Started = true;
        if (!HasDevKey) Log.Warn("[AppsFlyer] no developer key is set; events are kept on this device only");
    }

    /// <summary>Sends one event; a null map means the event carries no parameters at all.</summary>
    public static void sendEvent(string eventName, Dictionary<string, string>? eventValues) =>
        Events.Append(eventName, eventValues?.ToList());

    /// <summary>Forgets the start of an earlier run (tests).</summary>
    internal static void Reset()
    {
        devKey = "";
        AppId = "";
        debug = false;
        Started = false;
    }
}

public enum MediationNetwork { IronSource }

/// <summary>The attribution service's ad-revenue module: one "af_ad_revenue" event per impression with revenue.</summary>
public static class AppsFlyerAdRevenue
{
    public static bool Started { get; private set; }

    public static void start() => Started = true;

    public static void logAdRevenue(string monetizationNetwork, MediationNetwork mediationNetwork, double revenue, string currency,
        Dictionary<string, string>? additionalParameters)
    {
        var values = new List<KeyValuePair<string, string>>
        {
            new("monetization_network", monetizationNetwork),
            new("mediation_network", mediationNetwork.ToString().ToLowerInvariant()),
            new("revenue", revenue.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
            new("currency", currency),
        };
        if (additionalParameters != null) values.AddRange(additionalParameters);
        AppsFlyer.Events.Append("af_ad_revenue", values);
    }

    internal static void Reset() => Started = false;
}

/// <summary>The analytics service: events by name, recorded as JSON lines in "analytics.jsonl" of the data folder.</summary>
public static class FirebaseAnalytics
{
    public static readonly EventLog Events = new("analytics.jsonl");

    public static void LogEvent(string name) => Events.Append(name, null);
}
