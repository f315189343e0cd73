using System.Text.Json;

namespace Wheelhouse.Services.Platform;

public enum LastFetchStatus { Pending, Success, Failure }

/// <summary>How the client fetches.</summary>
public sealed class RemoteConfigSettings
{
    public TimeSpan MinimumFetchInterval = TimeSpan.FromHours(12);
    public TimeSpan FetchTimeout = TimeSpan.FromSeconds(10);
}

/// <summary>
/// The remote configuration service: one JSON object of keys read from an http(s) address or a local file. The
/// calls answer asynchronously, off the main thread; callers bring the answers back themselves. Fetched values take
/// effect only when activated.
/// </summary>
public sealed class RemoteConfigClient
{
    public const int DefaultMaxBytes = 256 * 1024;

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public RemoteConfigClient? defaultInstance;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static RemoteConfigClient? defaultInstance { get => PerApp.defaultInstance; set => PerApp.defaultInstance = value; }

    readonly int maxBytes;
    volatile IReadOnlyList<KeyValuePair<string, RemoteValue>> fetched = [];
    volatile IReadOnlyList<KeyValuePair<string, RemoteValue>> active = [];
    DateTime lastFetchUtc = DateTime.MinValue;

    /// <summary>The http(s) address or file path, or null when none is configured.</summary>
    public string? Source { get; }
    public RemoteConfigSettings ConfigSettings { get; private set; } = new();
    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;
    /// <summary>Why the last fetch failed, in plain words.</summary>
    public string? LastFetchError { get; private set; }

    public RemoteConfigClient(string? source, TimeSpan? fetchTimeout = null, int maxBytes = DefaultMaxBytes)
    {
        Source = string.IsNullOrWhiteSpace(source) ? null : source.Trim();
        if (fetchTimeout is TimeSpan t) ConfigSettings.FetchTimeout = t;
        this.maxBytes = maxBytes;
    }

    /// <summary>The client for this run: the source of --remote-config, else the one in the services settings file.</summary>
    public static RemoteConfigClient DefaultInstance
    {
        get => defaultInstance ??= new RemoteConfigClient(LaunchOptions.Current.RemoteConfig ?? ServiceSettings.Load().remoteConfig);
        set => defaultInstance = value;
    }

    /// <summary>A description of the source safe to log: the scheme and host of an address (never its path or query), or the file path.</summary>
    public string DescribeSource()
    {
        var (web, file, error) = TextFetch.Classify(Source);
        return web != null ? $"{web.Scheme}://{web.Authority}" : file ?? error ?? "";
    }

    /// <summary>True when a usable source is configured.</summary>
    public Task<bool> CheckAvailabilityAsync()
    {
        var (_, _, error) = TextFetch.Classify(Source);
        if (error != null) LastFetchError = error;
        return Task.FromResult(error == null);
    }

    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        ConfigSettings = settings;
        return Task.CompletedTask;
    }

    /// <summary>Fetches the document; never throws: the outcome is in <see cref="LastFetchStatus"/>.</summary>
    public Task FetchAsync() => Task.Run(async () =>
    {
        if (WallClock.Current.UtcNow - lastFetchUtc < ConfigSettings.MinimumFetchInterval && LastFetchStatus == LastFetchStatus.Success) return;
        try
        {
            var text = await TextFetch.ReadAsync(Source ?? "", ConfigSettings.FetchTimeout, maxBytes);
            fetched = Parse(text);
            lastFetchUtc = WallClock.Current.UtcNow;
            LastFetchError = null;
            LastFetchStatus = LastFetchStatus.Success;
        }
        catch (Exception e) when (e is TextFetchException or JsonException)
        {
            LastFetchError = Describe(e);
            LastFetchStatus = LastFetchStatus.Failure;
        }
    });

    /// <summary>Makes the fetched values the active ones; true when they changed anything.</summary>
    public Task<bool> ActivateAsync()
    {
        bool changed = !ReferenceEquals(active, fetched);
        active = fetched;
        return Task.FromResult(changed);
    }

    /// <summary>The active keys, in the document's order.</summary>
    public IReadOnlyList<KeyValuePair<string, RemoteValue>> AllValues => active;

    public RemoteValue GetValue(string key)
    {
        foreach (var (k, v) in active) if (k == key) return v;
        return RemoteValue.Empty;
    }

    /// <summary>One line for the log: the parser's own message quotes the bad text, line breaks and all.</summary>
    internal static string Describe(Exception e) => e is JsonException { LineNumber: long line } json
        ? $"not valid JSON at line {line + 1}, byte {json.BytePositionInLine + 1}"
        : e.Message;

    static IReadOnlyList<KeyValuePair<string, RemoteValue>> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the remote settings must be one JSON object");
        try
        {
            return RemoteValue.Members(doc.RootElement);
        }
        catch (InvalidOperationException e)
        {
            // The parser accepts an escaped lone surrogate ("\ud800") but cannot turn it into text.
            throw new JsonException("the remote settings hold a text that is not valid Unicode", e);
        }
    }
}
