namespace Wheelhouse.Tests.Screens;

/// <summary>
/// The screens a level shows later in play, with their coins and tiles, are made while the scene loads: showing them
/// builds no content piece in a frame of play.
/// </summary>
public class ScreensAheadTests
{
    /// <summary>Loads "Game" for a returning player past the gift level, then records every content build from there on.</summary>
    static (GameHarness h, List<object> builds) Level(bool giftDue, Action<UserData>? setUp = null)
    {
        var h = new GameHarness().LoadGame();
        var profile = h.Profile;
        profile.MapLevel = 6;
        profile.lastTimePlayGame = DateText.Now();
        profile.isShowDailyReward = true;
        profile.isSpawnFreeItem = !giftDue;
        setUp?.Invoke(profile);
        h.ReloadGame();
        var builds = new List<object>();
        AllocationWatch.Listener = (source, step, _) => { if (step == "build") builds.Add(source); };
        return (h, builds);
    }

    [Theory]
    [InlineData(GameStates.End)]
    [InlineData(GameStates.Revive)]
    [InlineData(GameStates.Lose)]
    public void The_end_of_level_screens_and_the_payout_build_nothing(GameStates end)
    {
        var (h, builds) = Level(giftDue: false);
        using var _ = h;
        try
        {
            switch (end)
            {
                case GameStates.End: h.Manager.ChangeStateEnd(); break;
                case GameStates.Revive: h.Manager.ChangeStateRevive(); break;
                default: h.Manager.ChangeStateLose(); break;
            }
            h.App.RunSeconds(GameManager.WinScreenDelay + 0.1f);
            if (h.UI.Find<UIWin>() is { } win)
            {
                win.NextGame();
                h.App.RunSeconds(CoinFlight.BurstDelay + 0.2f);
                Assert.Equal(CoinFlight.CoinCount, win.bubblePos!.GetComponentsInChildren<FlyingCoin>().Count);
            }
        }
        finally { AllocationWatch.Listener = null; }
        Assert.Single(h.UI.ActiveElements, s => s is UIWin or UIRevive or UILose);
        Assert.Empty(builds);
    }

    [Fact]
    public void The_free_gift_shows_with_its_tiles_and_builds_nothing()
    {
        var (h, builds) = Level(giftDue: true);
        using var _ = h;
        try { h.App.RunSeconds(0.5f); }
        finally { AllocationWatch.Listener = null; }
        var gift = Assert.Single(h.UI.ActiveElements.OfType<UIFreeGift>());
        Assert.NotEmpty(gift.GetComponentsInChildren<itemFreeGift>());
        Assert.Empty(builds);
    }

    [Fact]
    public void Driving_handed_back_after_a_screen_over_the_level_builds_no_hud_or_title()
    {
        var (h, builds) = Level(giftDue: false);
        using var _ = h;
        try
        {
            OverDriving.Open<UIDailyReward>();
            h.App.Frame();
            Assert.Null(h.UI.Find<UIInGame>());
            OverDriving.Back();
            h.App.Frame();
        }
        finally { AllocationWatch.Listener = null; }
        Assert.NotNull(h.UI.Find<UIInGame>());
        Assert.NotNull(h.UI.Find<UITitleStart>());
        Assert.DoesNotContain(builds, b => b is string path && (path.EndsWith("/UIInGame", StringComparison.Ordinal) || path.EndsWith("/UITitleStart", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The screens a player opens from the HUD are kept from an earlier load (the one before this level's): opening one
    /// from its button or the back key, and going back to driving, builds no screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(HudButtons.Screens), MemberType = typeof(HudButtons))]
    public void A_screen_opened_from_the_hud_and_closed_builds_no_screen(string opened)
    {
        var (h, builds) = Level(giftDue: false, _ =>
        {
            RemoteConfig.instance.DailyRewardMode = 1;
            RemoteConfig.instance.ShowInterButton = 0;
        });
        using var _ = h;
        var hud = h.UI.Find<UIInGame>()!;
        try
        {
            var button = HudButtons.Opening(hud, opened);
            if (button != null) Assert.True(button.Press());
            else h.TapKey(Key.Escape);
            h.App.RunSeconds(0.5f);
            var screen = h.UI.ActiveElements[^1];
            Assert.IsNotType<UIInGame>(screen);
            Assert.True(screen.escapeButton!.Press());
            h.App.RunSeconds(0.5f);
        }
        finally { AllocationWatch.Listener = null; }
        Assert.NotNull(h.UI.Find<UIInGame>());
        Assert.DoesNotContain(builds, b => b is string path && path.StartsWith(GameUI.FolderPath, StringComparison.Ordinal));
        h.AssertNoErrors();
    }

    /// <summary>The remote setting picks the coin game: 1 the capsule machine, 0 the lucky spin.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_win_that_reaches_the_coin_price_hands_over_to_a_coin_game_made_ahead(int coinGame)
    {
        var (h, builds) = Level(giftDue: false, p =>
        {
            RemoteConfig.instance.TestRewardLuckiSpin = coinGame;
            p.playerCoin = CoinGamePrice.Of(p);
        });
        using var _ = h;
        try
        {
            h.Manager.ChangeStateEnd();
            h.App.RunSeconds(GameManager.WinScreenDelay + 0.1f);
            h.UI.Find<UIWin>()!.NextGame();
            h.App.RunUntil(() => h.UI.Find<UIWin>() == null, 10f);
            h.App.RunSeconds(0.5f);
        }
        finally { AllocationWatch.Listener = null; }
        Assert.True(coinGame == 1 ? h.UI.Find<UIGacha>() != null : h.UI.Find<UILuckySpin>() != null);
        Assert.Empty(builds);
    }
}
