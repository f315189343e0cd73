namespace Wheelhouse.UI;

/// <summary>
/// Builds, while the scene "Game" starts, the screens this level may show later in play (the end-of-level screens and
/// the interstitial countdown), so showing them builds nothing in a frame of play. The screens a player opens from
/// the HUD (the settings, the pause screen, the shops, the coin game, the daily reward, with the HUD and stage title
/// that come back after them) are kept across loads instead: building them all would add milliseconds to every
/// level's load, so a load builds only those the last level used. Runs after the level manager, which shows the
/// level's first screens itself.
/// </summary>
[ExecutionOrder(50)]
public sealed class ScreensAhead : Behaviour
{
    protected override void Start()
    {
        var ui = GameUI.Instance;
        var profile = Game.Data.Load<UserData>();
        var settings = RemoteConfig.instance;
        ui.Prepare<UIWin>();
        ui.Prepare<UILose>();
        // A revived player may wreck the vehicle again; the countdown banner comes back each interstitial period.
        ui.Prepare<UIRevive>(2);
        if (settings.ShowInterStartLevel == 1 && profile.MapLevel >= settings.LevelShowInterCountDown)
            ui.Prepare<UICountDownInter>(2);
        KeepScreensOpenedFromTheHud(ui, settings);
    }

    static void KeepScreensOpenedFromTheHud(GameUI ui, RemoteConfig settings)
    {
        // Each screen opened over driving hands back to a new HUD and stage title; a player may pause twice.
        ui.Keep<UIInGame>(2);
        ui.Keep<UITitleStart>(2);
        ui.Keep<UIPause>(2);
        ui.Keep<UISetting>();
        ui.Keep<UIDailyReward>();
        ui.Keep<UIGarageCustomize>();
        ui.Keep<UITutorailGarages>();
        ui.Keep<UICustomizeVehicles>();
        ui.Keep<UITutorailCustomize>();
        // The shops' rows and stands and the daily reward's days listen on the hub while shown: their topics are made
        // with room for them all.
        var hub = Observer.Instance;
        hub.Reserve(CabTopics.StatusItem);
        hub.Reserve(GarageTopics.ItemStatusButtonGarage);
        hub.Reserve(GarageTopics.StatusItemGarage);
        hub.Reserve(ItemDailyBonus.Ob_ItemDailyBonus);
        // The coin game opens from the HUD, or after a win once the coins reach its price.
        if (settings.TestRewardLuckiSpin == 1) ui.Keep<UIGacha>();
        else if (settings.TestRewardLuckiSpin == 0) ui.Keep<UILuckySpin>();
    }
}
