
namespace Wheelhouse.UI.Screens;

/// <summary>
/// The back key (the pause key of the <see cref="KeyMap"/>, Escape unless the player changed it, or the gamepad's
/// Start) and the window's focus. In full screen Escape only leaves full screen, as it does everywhere else; otherwise
/// the back key presses the back button of the topmost screen that has one, and else pauses play. Losing the window's
/// focus pauses play too (the profile is saved then as well).
/// </summary>
public sealed class PauseControl : Behaviour
{
    protected override void Update()
    {
        if (Screen.fullScreen && Input.GetKeyDown(Key.Escape))
        {
            Screen.fullScreen = false;
            return;
        }
        if (!DriverKeys.PausePressed) return;
        if (PromptUp()) return;
        var screens = GameUI.Instance.ActiveElements;
        for (int i = screens.Count - 1; i >= 0; i--)
            if (screens[i].escapeButton is { } back && back.Press()) return;
        PauseIfPlaying();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The autopilot plays on when its window is behind another one.
        if (paused && !LaunchOptions.Current.Autoplay) PauseIfPlaying();
    }

    /// <summary>Opens the pause screen while the level is being played and nothing covers it.</summary>
    public static void PauseIfPlaying()
    {
        if (GameManager.Instance is not { State: GameStates.Start or GameStates.Run }) return;
        if (PromptUp() || GameUI.Instance.PlayCovered) return;
        GameUI.Instance.Get<UIPause>()?.Show();
    }

    /// <summary>An ad or a question is in front of the screens: the back key leaves it to its own buttons.</summary>
    static bool PromptUp() =>
        App.FindObjectOfType<HouseAd>() != null || App.FindObjectOfType<RequestDataUI>() != null || App.FindObjectOfType<RateUI>() != null;
}
