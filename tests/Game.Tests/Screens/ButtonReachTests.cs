
/*
 * Opens a level-loop screen, waits for its buttons and taps them one at a time by object name. The
 * Screens table pairs a screen with the names it must offer, and the switch in the test turns the
 * name into a typed Open call. A screen added to the table therefore needs its own arm there,
 * since an unknown name falls through to the settings screen.
 */
namespace Wheelhouse.Tests.Screens;

/// <summary>Every button of the level-loop screens can be found by its name and pressed through the pointer.</summary>
public class ButtonReachTests
{
    public static TheoryData<string, string[]> Screens => new()
    {
        { nameof(UIInGame), ["Restart", "Settings", "Garage", "Customize", "Spin", "DailyReward"] },
        { nameof(UIWin), ["Next", "Replay", "Claim"] },
        { nameof(UILose), ["Retry"] },
        { nameof(UIRevive), ["Revive", "NoThanks"] },
        { nameof(UISetting), ["Close", "Music", "Sound", "Vibrate"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_named_button_takes_a_pointer_click(string screenName, string[] buttons)
    {
        using var run = new ScreenRun(s => s.DailyRewardMode = 1, p => p.MapLevel = 3);
        KeyValueStore.Shared.SetInt(GameDefine.is_show_rate, 1); // the rating prompt would cover the win screen
        UIElement screen = screenName switch
        {
            nameof(UIInGame) => run.Open<UIInGame>(),
            nameof(UIWin) => run.Open<UIWin>(),
            nameof(UILose) => run.Open<UILose>(),
            nameof(UIRevive) => run.Open<UIRevive>(),
            _ => run.Open<UISetting>(),
        };
        run.App.RunSeconds(6f);
        foreach (var name in buttons)
        {
            int clicks = 0;
            // The search skips inactive objects, which is why six seconds run first. Single fails
            // on a missing name and on a duplicate.
            var selectable = screen.sceneObject.GetComponentsInChildren<Selectable>().Single(b => b.sceneObject.name == name);
            switch (selectable)
            {
                case Button b:
                    // The real listeners are dropped so that a press cannot close the screen
                    // before the remaining buttons are tried.
                    b.onClick.RemoveAllListeners();
                    b.onClick.AddListener(() => clicks++);
                    break;
                case Toggle t:
                    t.onValueChanged.RemoveAllListeners();
                    t.onValueChanged.AddListener(_ => clicks++);
                    break;
            }
            run.Tap(selectable);
            Assert.True(clicks == 1, $"{screenName}: '{name}' took {clicks} clicks");
        }
    }
}
