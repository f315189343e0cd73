namespace Wheelhouse.Services.Platform;

public enum AdPosition { Top, Bottom }

/// <summary>A banner size; an adaptive one has its height chosen by the network for the width.</summary>
public sealed record AdSize(int Width, int Height, bool Adaptive)
{
    public const int FullWidth = -1;

    public static AdSize GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(int width) => new(width, 0, true);
}

/// <summary>One banner request with its extra parameters, in the order added.</summary>
public sealed class AdRequest
{
    public readonly Dictionary<string, string> Extras = new();
}

public sealed class ResponseInfo(string description)
{
    public override string ToString() => description;
}

public sealed class LoadAdError(string message, ResponseInfo? response)
{
    public string GetMessage() => message;
    public ResponseInfo? GetResponseInfo() => response;
    public override string ToString() => message;
}

/// <summary>Fills banner requests; the local one draws house banners in the window.</summary>
public interface IBannerBackend
{
    void Load(BannerView view, AdRequest request);
    void Remove(BannerView view);

    /// <summary>Makes ahead, before play, what the first banner shown would make.</summary>
    void Prepare() { }
}

/// <summary>A banner view of the banner ad SDK: one ad unit, a size and a place, loaded by request.</summary>
public sealed class BannerView(string adUnitId, AdSize size, AdPosition position)
{
    ResponseInfo? response;

    public string AdUnitId { get; } = adUnitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    public bool IsDestroyed { get; private set; }

    public event Action? OnBannerAdLoaded;
    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    public void LoadAd(AdRequest request)
    {
        if (!IsDestroyed) MobileAds.Backend.Load(this, request);
    }

    public ResponseInfo? GetResponseInfo() => response;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        MobileAds.Backend.Remove(this);
    }

    public void ReportLoaded(ResponseInfo info)
    {
        if (IsDestroyed) return;
        response = info;
        OnBannerAdLoaded?.Invoke();
    }

    public void ReportLoadFailed(LoadAdError error)
    {
        if (!IsDestroyed) OnBannerAdLoadFailed?.Invoke(error);
    }
}

/// <summary>The banner ad SDK.</summary>
public static class MobileAds
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public IBannerBackend? backend;
        public bool Initialized;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static IBannerBackend? backend { get => PerApp.backend; set => PerApp.backend = value; }

    public static IBannerBackend Backend
    {
        get => backend ??= new LocalBannerBackend();
        set => backend = value;
    }

    public static bool Initialized { get => PerApp.Initialized; private set => PerApp.Initialized = value; }

    public static void Initialize(Action<bool> initCompleteAction)
    {
        Initialized = true;
        initCompleteAction(true);
    }
}

/// <summary>
/// House banners after a latency with a fill rate; a "collapsible" request opens tall. A view's banner is built once
/// and shown again for its later requests, so the banner reloaded at each level start builds nothing.
/// </summary>
public sealed class LocalBannerBackend : IBannerBackend
{
    // Made with the backend, before play, not when the first miss or plain banner of a run needs them.
    readonly LoadAdError noFill = new("no fill", new ResponseInfo("house network: no fill"));
    readonly ResponseInfo plainBanner = new("house network: banner");

    const string BannerName = "[CollapsibleBanner]";

    readonly Random fill = new();
    readonly Dictionary<BannerView, HouseBanner> shown = new(2);
    readonly Dictionary<string, ResponseInfo> collapsibleResponses = new(2);
    /// <summary>A bottom banner built ahead, hidden, for the first view that loads one.</summary>
    HouseBanner? spare;

    /// <summary>Builds a bottom banner, hidden, and the answer a collapsible one gives, for the first banner of a run.</summary>
    public void Prepare()
    {
        if (spare is not { IsDestroyed: false })
        {
            spare = HouseBanner.Create(BannerName, top: false, expanded: false);
            spare.SetVisible(false);
        }
        CollapsibleResponse("bottom");
    }

    public float LoadLatency = 1f;
    public float FillRate = 0.9f;

    public void Load(BannerView view, AdRequest request)
    {
        AdTimers.After(LoadLatency, () =>
        {
            if (view.IsDestroyed) return;
            if (fill.NextDouble() >= FillRate)
            {
                view.ReportLoadFailed(noFill);
                return;
            }
            bool collapsible = request.Extras.TryGetValue("collapsible", out var edge);
            bool top = view.Position == AdPosition.Top;
            if (shown.TryGetValue(view, out var banner) && !banner.IsDestroyed) banner.ShowAgain(expanded: collapsible);
            else shown[view] = NewBanner(top, collapsible);
            view.ReportLoaded(collapsible ? CollapsibleResponse(edge!) : plainBanner);
        });
    }

    HouseBanner NewBanner(bool top, bool expanded)
    {
        if (top || spare is not { IsDestroyed: false }) return HouseBanner.Create(BannerName, top, expanded);
        var banner = spare;
        spare = null;
        banner.SetVisible(true);
        banner.ShowAgain(expanded);
        return banner;
    }

    ResponseInfo CollapsibleResponse(string edge)
    {
        if (!collapsibleResponses.TryGetValue(edge, out var info))
            collapsibleResponses[edge] = info = new ResponseInfo($"house network: collapsible banner ({edge})");
        return info;
    }

    public void Remove(BannerView view)
    {
        if (shown.Remove(view, out var banner)) banner.Destroy();
    }
}
