using Wheelhouse.Tests.Services;

namespace Wheelhouse.Tests.Screens;

/// <summary>
/// The game scene headless with a scripted ad network: tests open screens, press their buttons by object name and
/// answer ad requests themselves. Counts scene loads so a test can see a retry or a new level.
/// </summary>
public sealed class ScreenRun : IDisposable
{
    public readonly GameHarness H;
    public readonly ScriptedNetwork Net = new();
    public int SceneLoads { get; private set; }

    public ScreenRun(Action<RemoteConfig>? settings = null, Action<UserData>? profile = null)
    {
        H = new GameHarness();
        IronSource.Agent = Net;
        KeyValueStore.Shared.SetInt(GameDefine.lv, 1);
        settings?.Invoke(RemoteConfig.instance);
        H.LoadGame();
        profile?.Invoke(H.Profile);
        AdsManager.Instance.Init();
        Assert.True(H.App.RunUntil(() => Net.Initialized, 1f), "the ad service never started");
        H.App.Scenes.sceneLoaded += _ => SceneLoads++;
        H.UI.HideAll();
        H.App.Frame();
    }

    public App App => H.App;
    public UserData Profile => H.Profile;
    public RemoteConfig Settings => RemoteConfig.instance;

    /// <summary>Gets the screen, shows it and runs its first frame.</summary>
    public T Open<T>() where T : UIElement
    {
        var screen = H.UI.Get<T>()!;
        screen.Show();
        App.Frame();
        return screen;
    }

    public bool IsShown<T>() where T : UIElement => H.UI.ActiveElements.Any(e => e is T && !e.IsDestroyed);

    public static Button ButtonOf(UIElement screen, string name)
    {
        var found = screen.sceneObject.GetComponentsInChildren<Button>(includeInactive: true).Where(b => b.sceneObject.name == name).ToList();
        Assert.True(found.Count == 1, $"{screen.GetType().Name} has {found.Count} buttons named '{name}'");
        return found[0];
    }

    public static List<Button> ButtonsOf(UIElement screen, string name) =>
        screen.sceneObject.GetComponentsInChildren<Button>(includeInactive: true).Where(b => b.sceneObject.name == name).ToList();

    /// <summary>Presses a visible button the way a click does; <paramref name="nth"/> picks one of several of that name.</summary>
    public void Press(UIElement screen, string name, int nth = -1)
    {
        var button = nth < 0 ? ButtonOf(screen, name) : ButtonsOf(screen, name)[nth];
        Assert.True(button.isActiveAndEnabled, $"'{name}' is not showing");
        button.OnPointerClick(new PointerEventData());
        App.Frame();
    }

    /// <summary>Clicks a button with the pointer at its centre, as a player would: down one frame, up the next.</summary>
    public void Tap(Selectable button)
    {
        var at = UiLayout.ScreenCenter(button.rectTransform);
        H.Platform.Queue(s => { s.PointerPosition = at; s.SetPointer(true); });
        H.Platform.Queue(s => s.SetPointer(false));
        App.RunFrames(3);
    }

    public int AdCalls => Net.Count("ShowInterstitial") + Net.Count("LoadInterstitial") + Net.Count("ShowRewardedVideo");

    /// <summary>Answers the rewarded video that is being shown: watched to the end, or closed early.</summary>
    public void FinishRewarded(bool watched)
    {
        Net.ReportRewardedOpened();
        if (watched) Net.ReportRewarded("");
        Net.ReportRewardedClosed();
        App.RunFrames(2);
    }

    public void Dispose() => H.Dispose();
}
