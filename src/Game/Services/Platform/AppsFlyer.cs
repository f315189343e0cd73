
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
    sealed class AttributionEvents() : EventLog("attribution.jsonl");

    public static EventLog Events => ServiceRegistry.Current.Get<AttributionEvents>();

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public string devKey = "";
        public bool debug;
        public string AppId = "";
        public bool Started;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static string devKey { get => PerApp.devKey; set => PerApp.devKey = value; }
    static bool debug { get => PerApp.debug; set => PerApp.debug = value; }

    public static string AppId { get => PerApp.AppId; private set => PerApp.AppId = value; }
    public static bool Started { get => PerApp.Started; private set => PerApp.Started = value; }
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
}

public enum MediationNetwork { IronSource }

/// <summary>The attribution service's ad-revenue module: one "af_ad_revenue" event per impression with revenue.</summary>
public static class AppsFlyerAdRevenue
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public bool Started;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static bool Started { get => PerApp.Started; private set => PerApp.Started = value; }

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
}

/// <summary>The analytics service: events by name, recorded as JSON lines in "analytics.jsonl" of the data folder.</summary>
public static class FirebaseAnalytics
{
    sealed class AnalyticsEvents() : EventLog("analytics.jsonl");

    public static EventLog Events => ServiceRegistry.Current.Get<AnalyticsEvents>();

    public static void LogEvent(string name) => Events.Append(name, null);
}
