
/*
 * Checks the revive, lose and stage-clear screens by opening each one through ScreenRun, letting
 * game time pass and reading what its fields show. Each test builds its own ScreenRun, which loads
 * the game, hides the screens and counts scene loads from then on. That count tells a revive in
 * place, which leaves it at 0, from a level played again, which adds 1. The give-up button shows
 * only once the countdown has run out, so a test has to run past four seconds before pressing it.
 */
namespace Wheelhouse.Tests.Screens;

public class EndScreenTests
{
    [Fact]
    public void The_revive_countdown_reads_4_to_1_then_offers_give_up_and_revive_still_works()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        var revive = run.Open<UIRevive>();
        var giveUp = ScreenRun.ButtonOf(revive, "NoThanks").sceneObject;
        var texts = new List<string>();
        // The condition returns false on purpose, so the run lasts the full 4.5 seconds and the
        // lambda serves as a probe. A text is added only when it differs from the last one, which
        // leaves one entry for each value shown.
        run.App.RunUntil(() =>
        {
            if (texts.Count == 0 || texts[^1] != revive.countdownText!.text) texts.Add(revive.countdownText!.text);
            Assert.Equal(revive.currentTime <= 0f, giveUp.activeSelf);
            return false;
        }, 4.5f);
        Assert.Equal(["4", "3", "2", "1", "0"], texts);
        Assert.True(giveUp.activeSelf);
        Assert.Equal(1f, revive.fillImage!.fillAmount);

        run.Press(revive, "Revive");
        Assert.True(revive.IsDestroyed);
        Assert.Equal(GameStates.Start, run.H.Manager.State);
        Assert.Equal(0, run.SceneLoads);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void The_revive_countdown_starts_full_when_the_screen_is_shown_and_waits_behind_an_ad()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        var revive = run.H.UI.Get<UIRevive>()!;
        // Five seconds is longer than the whole countdown, so reading "4" after Show proves that
        // time spent hidden does not count.
        run.App.RunSeconds(5f);
        revive.Show();
        run.App.Frame();
        Assert.Equal("4", revive.countdownText!.text);
        Assert.False(ScreenRun.ButtonOf(revive, "NoThanks").isActiveAndEnabled);

        var ad = HouseAd.Show(HouseAdKind.Interstitial, 30f, 0f, false, _ => { }, _ => { });
        Time.timeScale = 1f; // an ad that leaves the clock running
        run.App.RunSeconds(5f);
        Assert.Equal("4", revive.countdownText.text);
        ad.Close();
        // With the ad gone, 1.5 seconds take the count from about 4 to 2.5, which is rounded up to
        // "3".
        run.App.RunSeconds(1.5f);
        Assert.Equal("3", revive.countdownText.text);
    }

    [Fact]
    public void Giving_up_or_retrying_plays_the_level_again()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        var revive = run.Open<UIRevive>();
        run.App.RunSeconds(4.1f);
        run.Press(revive, "NoThanks");
        Assert.Equal(1, run.SceneLoads);

        run.H.UI.HideAll();
        var lose = run.Open<UILose>();
        run.Press(lose, "Retry");
        // The count is cumulative: one load from giving up and one from the retry. MapLevel
        // staying at 3 shows that neither moves the player on.
        Assert.Equal(2, run.SceneLoads);
        Assert.Equal(3, run.Profile.MapLevel);
    }

    [Fact]
    public void The_stage_clear_banner_praises_and_hides_itself_without_being_destroyed()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        var vfx = run.Open<UIVfx>();
        Assert.Contains(vfx.presetText!.text, vfx.listText);
        Assert.Contains(run.H.Sounds, s => s.Clip == "level_up4");
        run.App.RunSeconds(UIVfx.ShowSeconds + 0.1f);
        Assert.False(run.IsShown<UIVfx>());
        // A destroyed banner would also count as not shown, so its survival is checked separately.
        Assert.False(vfx.IsDestroyed);
        Assert.False(vfx.holder!.activeSelf);
    }
}
