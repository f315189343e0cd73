
namespace Wheelhouse.UI.Screens;

/// <summary>
/// The one way a screen takes the level over from the HUD and hands it back: leaving puts away the HUD, the cab
/// view with its wheel, the stage title and the level hint; coming back brings the cab view, the title and the HUD.
/// The garage, the cab shop, the coin games and the daily reward all go through here.
/// </summary>
public static class OverDriving
{
    /// <summary>Shows <typeparamref name="T"/> over the level, with the HUD's "interstitial first".</summary>
    public static T? Open<T>() where T : UIElement
    {
        var screen = GameUI.Instance.Get<T>();
        if (screen == null) return null;
        screen.openedOverDriving = true;
        screen.Show();
        ScreenCalls.HideIfOpen<UIInGame>();
        LevelManager.Instance.OffSteeringWheel();
        ScreenCalls.HideIfOpen<UITitleStart>();
        LevelManager.Instance.PostponeInter();
        ScreenCalls.InterstitialFirst();
        GameManager.Instance.OffTutorialLevel();
        return screen;
    }

    /// <summary>
    /// Closing <paramref name="screen"/>: back to driving if it took the level over, else (shown by the level itself,
    /// over the cab view) only the HUD returns.
    /// </summary>
    public static void Return(UIElement screen)
    {
        if (screen.openedOverDriving) Back();
        else GameUI.Instance.Get<UIInGame>()?.Show();
    }

    /// <summary>Back to driving: the cab view with its wheel, the stage title and the HUD.</summary>
    public static void Back()
    {
        LevelManager.Instance.SpawnSteeringWheel();
        GameUI.Instance.Get<UITitleStart>()?.Show();
        GameUI.Instance.Get<UIInGame>()?.Show();
    }
}
