
/*
 * Covers the rating prompt and the data consent prompt, first on their own and then the rating
 * prompt as the win screen brings it up. The prompts are instantiated under the UI root and given
 * 0.4 seconds to open and again to close. Their results are read from KeyValueStore, where a flag
 * records that a prompt was shown, and from the addresses the platform was asked to open.
 */
namespace Wheelhouse.Tests.Screens;

public class PromptTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Only_five_stars_open_the_store_page(int stars, bool opens)
    {
        using var run = new ScreenRun();
        var prompt = Assets.Instantiate(PromptPieces.RatePath, run.H.UI.transform)!.GetComponent<RateUI>()!;
        run.App.RunSeconds(0.4f);
        Assert.Equal(1, KeyValueStore.Shared.GetInt(GameDefine.is_show_rate));
        prompt.OnClickStar(stars);
        // Clicking a star only lights that many; the store page depends on Submit.
        Assert.Equal(stars, prompt.liStar.Count(s => s.sceneObject.activeSelf));
        prompt.Submit();
        run.App.RunSeconds(0.4f);
        Assert.True(prompt.IsDestroyed);
        var expected = opens ? new[] { "https://play.google.com/store/apps/details?id=" + run.App.PackageIdentifier } : [];
        Assert.Equal(expected, run.H.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("No", 0)]
    [InlineData("Yes", 1)]
    public void Either_consent_answer_is_cached(string answer, int consent)
    {
        using var run = new ScreenRun();
        // Cleared first, so that the true value checked at the end can only come from the answer.
        GlobalConfig.instance!.isCacheIrcConsent = false;
        var root = Assets.Instantiate(PromptPieces.RequestDataPath, run.H.UI.transform)!;
        run.App.RunSeconds(0.4f);
        Assert.Equal(1, KeyValueStore.Shared.GetInt(GameDefine.is_show_request_data));
        root.GetComponentsInChildren<Button>().Single(b => b.sceneObject.name == answer).OnPointerClick(new PointerEventData());
        run.App.RunSeconds(0.4f);
        Assert.True(root.IsDestroyed);
        // The default of -1 tells an answer that was never stored from a stored "No", which is 0.
        Assert.Equal(consent, KeyValueStore.Shared.GetInt(GameDefine.irc_consent, -1));
        Assert.Equal(1, KeyValueStore.Shared.GetInt(GameDefine.is_cache_irc_consent));
        Assert.True(GlobalConfig.instance.isCacheIrcConsent);
    }

    /// <summary>
    /// Levels count from 0, so MapLevel 2 is the third level and the first to ask. The last case
    /// has the same level but a flag already set, which stops the prompt.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(5, 0, true)]
    [InlineData(2, 1, false)]
    public void The_win_screen_asks_for_a_rating_once_from_the_third_level_won(int mapLevel, int shownBefore, bool asks)
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = mapLevel);
        KeyValueStore.Shared.SetInt(GameDefine.is_show_rate, shownBefore);
        var win = run.Open<UIWin>();
        // Looks at both sides of the delay: 0.2 seconds before it nothing may be there, and 0.4
        // seconds later, 0.2 past it, the prompt must be.
        run.App.RunSeconds(RatingAsk.Delay - 0.2f);
        Assert.Null(win.GetComponentInChildren<RateUI>());
        run.App.RunSeconds(0.4f);
        Assert.Equal(asks, win.GetComponentInChildren<RateUI>() != null);
    }

    [Fact]
    public void A_player_who_already_collected_is_asked_on_a_later_win()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 2);
        var win = run.Open<UIWin>();
        run.Net.ReportRewardedReady();
        run.App.RunSeconds(UIWin.PanelDelay + 0.1f);
        run.Press(win, "Claim");
        run.FinishRewarded(watched: true);
        // Together with the wait before the claim, this ends a little over 0.1 seconds past
        // RatingAsk.Delay, when the prompt would otherwise be up.
        run.App.RunSeconds(RatingAsk.Delay - UIWin.PanelDelay);
        Assert.False(win.IsDestroyed, "the win screen should still be counting the payout");
        Assert.Null(win.GetComponentInChildren<RateUI>());
        // The flag stays at 0, so this win has not used up the one time the player is asked.
        Assert.Equal(0, KeyValueStore.Shared.GetInt(GameDefine.is_show_rate));
    }
}
