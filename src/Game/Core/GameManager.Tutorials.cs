namespace Wheelhouse.Core;

public sealed partial class GameManager
{
    /// <summary>Shows the hint screen due for the current level, if any.</summary>
    public void TutorialLevel()
    {
        var ui = GameUI.Instance;
        var settings = RemoteConfig.instance;
        int level = userData.MapLevel + 1;
        switch (userData.MapLevel)
        {
            case 0: ui.Get<UITutorialLevel1>()?.Show(); return;
            case 1: ui.Get<UITutorialLevel2>()?.Show(); return;
            case 2: if (ReverseHintDue) ui.Get<UITutorialLevel3>()?.Show(); return;
        }
        if (level == settings.TestTutorailCustomize && settings.TestTutorailCustomize != 0 && !userData.isTutorailCustomize)
            ui.Get<UITutorailCustomize>()?.Show();
        else if (level == settings.TestTutorailGaragas && settings.TestTutorailGaragas != 0 && !userData.isTutorailGaragas)
            ui.Get<UITutorailGarages>()?.Show();
    }

    /// <summary>
    /// Builds ahead the hint the level shows in play: level 3's reverse hint, for a first showing and one more; the first
    /// two levels' hint, which comes back with the HUD each time a screen over the level hands driving back.
    /// </summary>
    public void PrepareLevelHints(GameUI ui)
    {
        const int WithTheHud = 3;
        switch (userData.MapLevel)
        {
            case 0: ui.Prepare<UITutorialLevel1>(WithTheHud); break;
            case 1: ui.Prepare<UITutorialLevel2>(WithTheHud); break;
            case 2: ui.Prepare<UITutorialLevel3>(2); break;
        }
    }

    /// <summary>
    /// Level 3 teaches the reverse lever, so its hint waits for the stretch where the stage's route backs up and the
    /// wheel is still in drive, and goes once reverse is selected, whichever cab the vehicle has.
    /// </summary>
    void FollowReverseHint()
    {
        if (userData.MapLevel != 2) return;
        var ui = GameUI.Instance;
        bool open = ui.Find<UITutorialLevel3>() is { } hint && ui.ActiveElements.Contains(hint);
        if (!open && ReverseHintDue) ui.Get<UITutorialLevel3>()?.Show();
        else if (open && SteeringWheel.instance is { valueDR: -1f }) ScreenCalls.HideIfOpen<UITutorialLevel3>();
    }

    bool ReverseHintDue =>
        _state is GameStates.Start or GameStates.Run && SteeringWheel.instance is { valueDR: 1f } && Levels?.RouteBacksUpHere() == true;

    /// <summary>Hides the garage or cab customization hint of the current level; once it is done, only one still standing.</summary>
    public void TutorialLevelOff()
    {
        var settings = RemoteConfig.instance;
        int level = userData.MapLevel + 1;
        if (level == settings.TestTutorailCustomize) UITutorialHint.PutAway<UITutorailCustomize>();
        else if (level == settings.TestTutorailGaragas) UITutorialHint.PutAway<UITutorailGarages>();
    }

    /// <summary>Hides the level hint of levels 1 to 3, without making one to hide.</summary>
    public void OffTutorialLevel()
    {
        switch (userData.MapLevel)
        {
            case 0: ScreenCalls.HideIfOpen<UITutorialLevel1>(); break;
            case 1: ScreenCalls.HideIfOpen<UITutorialLevel2>(); break;
            case 2: ScreenCalls.HideIfOpen<UITutorialLevel3>(); break;
        }
    }
}
