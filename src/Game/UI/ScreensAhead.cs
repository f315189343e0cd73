namespace Wheelhouse.UI;

/// <summary>
/// Builds, while the scene "Game" starts, the screens this level may show later in play (the end-of-level screens,
/// the coin game a win can hand over to, the interstitial countdown, and a second HUD and stage title for when a
/// screen opened over the level hands driving back), so showing them builds nothing in a frame of play. Runs after
/// the level manager, which shows the level's first screens itself. The shops and settings a player opens from the
/// HUD are left to build when opened: the garage alone would add more than a millisecond to every level's load.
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
        if (CoinGameMayFollowAWin(profile))
        {
            if (settings.TestRewardLuckiSpin == 1) ui.Prepare<UIGacha>();
            else if (settings.TestRewardLuckiSpin == 0) ui.Prepare<UILuckySpin>();
        }
        if (settings.ShowInterStartLevel == 1 && profile.MapLevel >= settings.LevelShowInterCountDown)
            ui.Prepare<UICountDownInter>(2);
        if (profile.MapLevel > 0)
        {
            ui.Prepare<UIInGame>();
            ui.Prepare<UITitleStart>();
        }
    }

    /// <summary>The win hands over to the coin game once the coins picked up reach its price; this level's coins count.</summary>
    static bool CoinGameMayFollowAWin(UserData profile)
    {
        int price = CoinGamePrice.Of(profile);
        if (price == int.MaxValue) return false;
        // Only the level's own objects are searched: the canvas, with every screen made ahead, is far larger.
        var level = GameManager.Instance.levelManager;
        int coins = level != null ? level.GetComponentsInChildren<CoinVfx>(includeInactive: true).Count : 0;
        return profile.playerCoin + coins >= price;
    }
}
