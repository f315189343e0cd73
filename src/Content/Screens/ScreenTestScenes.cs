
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
        Add<UILuckySpin>(app);
        Add<UIFreeGift>(app);
        // The win entry with twelve coins picked up against the first price.
        Add<UIGacha>(app, open: () =>
        {
            var profile = Game.Data.Load<UserData>();
            profile.playerCoin = Math.Max(profile.playerCoin, 12);
            GameUI.Instance.Get<UIGacha>()?.CheckCoin();
        });
        Add<UIDailyReward>(app, fromHud: hud => hud.Daily());
    }

    /// <summary>The scene for <typeparamref name="T"/>; with <paramref name="fromHud"/> the HUD opens first and that opens the screen, as a player would.</summary>
    /// <param name="open">How the screen is opened, when not by its plain <c>Show</c>.</param>
    static void Add<T>(App app, Action<UIInGame>? fromHud = null, Action? open = null) where T : UIElement => app.Scenes.Register(Prefix + typeof(T).Name, scene =>
    {
        // Nothing but the screen under test: no consent question over it, whatever settings were cached before.
        RemoteConfig.instance.enableRemoteSync = false;
        RemoteConfig.instance.GoogleCMPMode = 0;
        RemoteConfig.instance.CollapBannerMode = 0;
        GameScene.Build(scene);
        var steps = new SceneObject("ScreenTest");
        steps.AddComponent<OpenScreenLater>(o => o.open = () =>
        {
            var ui = GameUI.Instance;
            ui.HideAll();
            if (open != null) open();
            else if (fromHud == null) ui.Get<T>()?.Show();
            else ui.Get<UIInGame>()?.Show();
        });
        if (fromHud != null)
            steps.AddComponent<OpenScreenLater>(o => { o.delay = 0.5f; o.open = () => { if (GameUI.Instance.Get<UIInGame>() is { } hud) fromHud(hud); }; });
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
