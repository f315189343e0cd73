
namespace Wheelhouse.Tests.Services;

/// <summary>A mediation SDK whose every report the test makes; it records the requests it gets.</summary>
public sealed class ScriptedNetwork : MediationSdk
{
    public readonly List<string> Calls = new();

    public int Count(string call) => Calls.Count(c => c == call);

    public override void LoadBanner(IronSourceBannerSize size, IronSourceBannerPosition position) => Calls.Add("LoadBanner " + position);
    public override void DisplayBanner() => Calls.Add("DisplayBanner");
    public override void HideBanner() => Calls.Add("HideBanner");
    public override void LoadInterstitial() => Calls.Add("LoadInterstitial");
    public override void ShowInterstitial() => Calls.Add("ShowInterstitial");
    public override void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");
}

/// <summary>A banner backend that keeps the requests and answers only when told.</summary>
public sealed class ScriptedBanners : IBannerBackend
{
    public readonly List<(BannerView view, AdRequest request)> Requests = new();
    public readonly List<BannerView> Removed = new();

    public void Load(BannerView view, AdRequest request) => Requests.Add((view, request));
    public void Remove(BannerView view) => Removed.Add(view);
}

/// <summary>The ad service started as at launch, on a scripted network, with the remote settings final.</summary>
public sealed class AdsRun : IDisposable
{
    public readonly ServiceRun Run = new();
    public readonly ScriptedNetwork Net = new();
    public readonly ScriptedBanners Banners = new();
    public AdsManager Ads { get; }
    public RemoteConfig Settings { get; }

    public AdsRun(Action<RemoteConfig>? configure = null, int level = 1, bool playerPresent = false, Action? prepare = null)
    {
        Attendance.PlayerPresent = playerPresent;
        prepare?.Invoke();
        IronSource.Agent = Net;
        MobileAds.Backend = Banners;
        RemoteConfigClient.DefaultInstance = new RemoteConfigClient(null);
        Ads = new SceneObject("[AdsManager]").AddComponent<AdsManager>();
        KeyValueStore.Shared.SetInt("lv", level);
        Settings = Run.AddRemoteSettings(rc =>
        {
            rc.GoogleCMPMode = 0;
            configure?.Invoke(rc);
        });
        new SceneObject("GlobalConfig").AddComponent<GlobalConfig>();
        Assert.True(Run.App.RunUntil(() => Net.Initialized, 1f), "the ad service never started");
        Run.App.RunFrames(2);
    }

    public App App => Run.App;

    /// <summary>Counts what the callbacks of one request did.</summary>
    public sealed class Outcome
    {
        public int rewards, fails;
        public Action Reward => () => rewards++;
        public Action Fail => () => fails++;
    }

    public void Dispose() => Run.Dispose();
}
