
using System.Runtime.CompilerServices;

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
    public static void sendEvent(string eventName, Dictionary<string, string>? eventValues)
    {
        if (eventValues == null)
        {
            Events.Append(eventName, null);
            return;
        }
        var values = ServiceRegistry.Current.Get<ValuesInOrder>().values;
        values.Clear();
        foreach (var pair in eventValues) values.Add(pair);
        Events.Append(eventName, values);
        values.Clear();
    }

    /// <summary>Sends one event with its parameters in the order given, making no strings or maps of its own.</summary>
    public static void sendEvent(ReadOnlySpan<char> eventName, ReadOnlySpan<EventParameter> eventValues) =>
        Events.Append(eventName, eventValues);

    sealed class ValuesInOrder { public readonly List<KeyValuePair<string, string>> values = new(); }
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
        Span<EventParameter> values = new EventParameter[4 + (additionalParameters?.Count ?? 0)];
        int n = 0;
        if (additionalParameters != null)
            foreach (var (key, value) in additionalParameters) values[n++] = new(key, value);
        logAdRevenue(monetizationNetwork, mediationNetwork, revenue, currency, values[..n]);
    }

    /// <summary>As the map overload, with the extra parameters in the order given and nothing allocated.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // see AppsFlyerLogAnalytic
    public static void logAdRevenue(string monetizationNetwork, MediationNetwork mediationNetwork, double revenue, string currency,
        ReadOnlySpan<EventParameter> additionalParameters)
    {
        var room = new EventParameter.Room();
        int count = 4 + additionalParameters.Length;
        Span<EventParameter> values = count <= EventParameter.Room.Size ? ((Span<EventParameter>)room)[..count] : new EventParameter[count];
        values[0] = new("monetization_network", monetizationNetwork);
        values[1] = new("mediation_network", NetworkName(mediationNetwork));
        values[2] = new("revenue", revenue);
        values[3] = new("currency", currency);
        additionalParameters.CopyTo(values[4..]);
        AppsFlyer.Events.Append("af_ad_revenue", values);
    }

    static string NetworkName(MediationNetwork network) => network switch
    {
        MediationNetwork.IronSource => "ironsource",
        _ => network.ToString().ToLowerInvariant(),
    };
}

/// <summary>The analytics service: events by name, recorded as JSON lines in "analytics.jsonl" of the data folder.</summary>
public static class FirebaseAnalytics
{
    sealed class AnalyticsEvents() : EventLog("analytics.jsonl");

    public static EventLog Events => ServiceRegistry.Current.Get<AnalyticsEvents>();

    public static void LogEvent(string name) => Events.Append(name, null);
}
