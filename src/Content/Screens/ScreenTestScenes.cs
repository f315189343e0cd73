
namespace Wheelhouse.Content.Screens;

/// <summary>
/// Scenes "ScreenTest/" + screen class: the game scene with that screen opened over the level a moment after it
/// starts, for looking at one screen (--scene ScreenTest/UIWin). The consent question is left out.
/// </summary>
public static class ScreenTestScenes
{
    public const string Prefix = "ScreenTest/";

    public static void Register(App app)
    {
        Add<UIInGame>(app);
        Add<UIWin>(app);
        Add<UILose>(app);
        Add<UIRevive>(app);
        Add<UISetting>(app, fromHud: hud => hud.Setting());
        Add<UIVfx>(app);
        Add<UICountDownInter>(app, fromHud: _ => GameUI.Instance.Get<UICountDownInter>()?.Show());
        Add<UIControllTowTruck>(app);
        Add<UIGarageCustomize>(app, fromHud: hud => hud.Garage());
        Add<UICustomizeVehicles>(app, fromHud: hud => hud.Customize());
        Add<UILuckySpin>(app, null, () => { Coins(12); GameUI.Instance.Get<UILuckySpin>()?.Show(); },
            (1f, "Spin", () => Shown<UILuckySpin>()?.Spin()));
        Add<UIFreeGift>(app, null, null, (1f, "Take", () => Shown<UIFreeGift>()?.GetComponentInChildren<itemFreeGift>()?.BuyReward()),
            (11f, "Taken", () => App.FindObjectOfType<HouseAd>()?.Close()));
        // The win entry with twelve coins picked up against the first price.
        Add<UIGacha>(app, null, () => { Coins(12); GameUI.Instance.Get<UIGacha>()?.CheckCoin(); },
            (9f, "Open", () => Shown<UIGacha>()?.OpenGift2()), (3f, "Claim", () => Shown<UIGacha>()?.OpenButton()),
            (1f, "TwoMore", () => Shown<UIGacha>()?.Reward2Gift()));
        Add<UIDailyReward>(app, fromHud: hud => hud.Daily(), steps: (1f, "Claim", () => Shown<UIDailyReward>()?.ClamFirst()));
    }

    static void Coins(int atLeast)
    {
        var profile = Game.Data.Load<UserData>();
        profile.playerCoin = Math.Max(profile.playerCoin, atLeast);
    }

    static T? Shown<T>() where T : UIElement => GameUI.Instance.ActiveElements.OfType<T>().FirstOrDefault(s => !s.IsDestroyed);

    /// <summary>
    /// The scene for <typeparamref name="T"/>; with <paramref name="fromHud"/> the HUD opens first and that opens the
    /// screen, as a player would. Each of <paramref name="steps"/> adds a scene "ScreenTest/" + class + "/" + name that
    /// goes on to do that step and the ones before it, each the given seconds after the one before.
    /// </summary>
    /// <param name="open">How the screen is opened, when not by its plain <c>Show</c>.</param>
    static void Add<T>(App app, Action<UIInGame>? fromHud = null, Action? open = null, params (float after, string name, Action step)[] steps) where T : UIElement
    {
        Register<T>(app, Prefix + typeof(T).Name, fromHud, open, []);
        for (int i = 0; i < steps.Length; i++)
            Register<T>(app, Prefix + typeof(T).Name + "/" + steps[i].name, fromHud, open, steps[..(i + 1)]);
    }

    static void Register<T>(App app, string name, Action<UIInGame>? fromHud, Action? open, (float after, string name, Action step)[] steps) where T : UIElement =>
        app.Scenes.Register(name, scene =>
    {
        // Nothing but the screen under test: no consent question over it, whatever settings were cached before.
        RemoteConfig.instance.enableRemoteSync = false;
        RemoteConfig.instance.GoogleCMPMode = 0;
        RemoteConfig.instance.CollapBannerMode = 0;
        GameScene.Build(scene);
        var script = new SceneObject("ScreenTest");
        script.AddComponent<OpenScreenLater>(o => o.open = () =>
        {
            var ui = GameUI.Instance;
            ui.HideAll();
            if (open != null) open();
            else if (fromHud == null) ui.Get<T>()?.Show();
            else ui.Get<UIInGame>()?.Show();
        });
        float at = 0.3f;
        if (fromHud != null)
        {
            at = 0.5f;
            script.AddComponent<OpenScreenLater>(o => { o.delay = at; o.open = () => { if (GameUI.Instance.Get<UIInGame>() is { } hud) fromHud(hud); }; });
        }
        foreach (var (after, _, step) in steps)
        {
            float when = at += after;
            script.AddComponent<OpenScreenLater>(o => { o.delay = when; o.open = step; });
        }
    });
}

/// <summary>Runs <see cref="open"/> once, shortly after the scene has started.</summary>
public sealed class OpenScreenLater : Behaviour
{
    public Action? open;
    public float delay = 0.3f;

    protected override void Start() => StartRoutine(OpenLater());

    System.Collections.IEnumerator OpenLater()
    {
        yield return Wait.Seconds(delay);
        open?.Invoke();
    }
}
