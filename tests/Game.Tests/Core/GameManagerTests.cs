
/*
 * Runs the game scene in a headless harness and checks what the game manager does around a level:
 * the profile it starts with, the level it places, and the hints and end screens it opens. A test
 * usually prepares the stored profile, launch options or remote settings, calls LoadGame, and then
 * drives frames or simulated seconds. Stored data has to be set before LoadGame, because the load
 * is what reads it. ReloadGame stands for a retry or the next level on the same profile.
 */
namespace Wheelhouse.Tests.Core;

public class GameManagerTests
{
    /// <summary>
    /// Gives null unless exactly one level hangs under the LevelManager, so a reload that left the
    /// old level beside the new one fails the name checks too.
    /// </summary>
    static SceneObject? PlacedLevel(GameHarness h) =>
        SceneObject.Find("LevelManager") is { } lm && lm.transform.childCount == 1 ? lm.transform.GetChild(0).sceneObject : null;

    /// <summary>
    /// Keeps the order of the active elements, so comparing it with a list checks the order of the
    /// screens as well as their types.
    /// </summary>
    static Type[] Shown(GameHarness h) => h.UI.ActiveElements.Select(e => e.GetType()).ToArray();

    [Fact]
    public void A_new_installation_gets_the_new_player_defaults_the_first_hint_and_level_1()
    {
        using var h = new GameHarness();
        h.LoadGame();

        var p = h.Profile;
        Assert.Equal((10, 0), (p.playerCash, p.playerCoin));
        var cab = p.customizeVehicles;
        Assert.All(new[] { cab.listSteering, cab.listTrinket, cab.listDash, cab.listShifter, cab.listSticker }, l => Assert.Equal([0], l));
        Assert.Equal(["Cash Small", "Cash Average", "Cash Big"], p.myListRandomItem.Select(r => r.StringName).TakeLast(3));
        Assert.Equal([typeof(UITutorialLevel1), typeof(UIVehiclesPolice)], Shown(h));
        Assert.Equal("1", PlacedLevel(h)?.name);
        h.AssertNoErrors();
    }

    /// <summary>
    /// The scene is loaded and then reloaded, and both starts count: mode 0 must ask for the banner
    /// twice, mode 1 not at all.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_game_scene_asks_for_the_mediation_banner_when_it_starts(int collapMode, int displays)
    {
        using var h = new GameHarness();
        var net = new Services.ScriptedNetwork();
        IronSource.Agent = net;
        MobileAds.Backend = new Services.ScriptedBanners();
        new SceneObject("[AdsManager]").AddComponent<AdsManager>();
        RemoteConfig.instance.CollapBannerMode = collapMode;
        RemoteConfig.instance.GoogleCMPMode = 0;
        var flags = new SceneObject("GlobalConfig");
        flags.AddComponent<DontDestroyOnload>();
        flags.AddComponent<GlobalConfig>();
        // The network has to be ready before the scene loads, since the test counts what the
        // scene's start asks of it.
        Assert.True(h.App.RunUntil(() => net.Initialized, 1f));
        h.App.RunFrames(2);

        h.LoadGame();
        h.ReloadGame();

        Assert.Equal(2 * displays, net.Count("DisplayBanner"));
        h.AssertNoErrors();
    }

    [Fact]
    public void Retrying_level_1_resets_the_cash_but_adds_no_duplicate_items_or_rewards()
    {
        using var h = new GameHarness();
        h.LoadGame();
        h.Profile.playerCash = 3;
        h.Manager.SpawnModelNameAndIndex("Steering Item", 1);
        // Counted after Steering Item 1 has been handed out, so the two reloads may neither put it
        // back into the pool nor add the starting rewards a second time.
        int pool = h.Profile.myListRandomItem.Count;
        h.ReloadGame();
        h.ReloadGame();

        var p = h.Profile;
        Assert.Equal(10, p.playerCash);
        Assert.Equal([0], p.customizeVehicles.listDash);
        Assert.Equal([0], p.customizeVehicles.listTrinket);
        Assert.Equal(pool, p.myListRandomItem.Count);
        Assert.DoesNotContain(p.myListRandomItem, r => r.StringName == "Steering Item" && r.IndexItem == 1);
        Assert.Equal("1", PlacedLevel(h)?.name);
    }

    /// <summary>
    /// The stored MapLevel is mapLevel + cyclesPast * count, and the content placed is its
    /// remainder by count, plus one. With MapLevel 1 + 2 * count the remainder is 1, so content "2"
    /// is placed.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "2")]
    [InlineData(0, 1, "1")]
    [InlineData(1, 2, "2")]
    public void Levels_past_the_last_cycle_through_the_level_contents(int mapLevel, int cyclesPast, string placed)
    {
        using var h = new GameHarness();
        int count = LevelContent.Count();
        h.Store.SetString("UserData", $"{{\"MapLevel\":{mapLevel + cyclesPast * count}}}");
        h.LoadGame();
        Assert.Equal(placed, PlacedLevel(h)?.name);
        // The stored profile names no cash, so it reads as 0. The second row places content "1"
        // with MapLevel equal to count and still gets no starting 10: that grant belongs to
        // MapLevel 0, not to the content shown.
        Assert.Equal(0, h.Profile.playerCash);
    }

    [Fact]
    public void The_level_option_starts_a_new_player_at_that_level_with_its_own_hints_and_goes_on_from_it()
    {
        using var h = new GameHarness();
        // The option counts levels from one and the profile from zero, so Level 3 becomes MapLevel
        // 2. The later reload must follow the profile to level 4 instead of applying the option
        // again.
        LaunchOptions.Current = new LaunchOptions { Level = 3 };
        h.LoadGame();
        Assert.Equal("3", PlacedLevel(h)?.name);
        Assert.Equal(2, h.Profile.MapLevel);
        Assert.Equal(10, h.Profile.playerCash);
        Assert.DoesNotContain(typeof(UITutorialLevel1), Shown(h));
        Assert.Contains(typeof(UIInGame), Shown(h));

        h.Profile.MapLevel = 3;
        h.ReloadGame();
        Assert.Equal("4", PlacedLevel(h)?.name);
        h.AssertNoErrors();
    }

    [Fact]
    public void The_level_option_plays_an_earlier_level_once_without_taking_the_profile_back()
    {
        using var h = new GameHarness();
        h.Store.SetString("UserData", "{\"MapLevel\":9,\"playerCash\":500}");
        LaunchOptions.Current = new LaunchOptions { Level = 1 };
        h.LoadGame();
        Assert.Equal("1", PlacedLevel(h)?.name);
        Assert.Equal((9, 500), (h.Profile.MapLevel, h.Profile.playerCash));

        // The option is used up by the first load, so the reload goes by MapLevel 9 and places
        // level "10". The cash stays at 500 although level 1 was played, where a new player's
        // would be set to 10.
        h.ReloadGame();
        Assert.Equal("10", PlacedLevel(h)?.name);
        Assert.Equal(500, h.Profile.playerCash);
        h.AssertNoErrors();
    }

    [Fact]
    public void Level_5s_bundle_of_banknotes_pays_as_its_notes_land_in_the_cash_corner()
    {
        using var h = new GameHarness();
        h.Store.SetString("UserData", "{\"MapLevel\":4,\"playerCash\":100}");
        h.LoadGame();
        h.App.RunFrames(3);
        var truck = LevelManager.Instance.currentVehicle!;
        var bundle = SceneObject.Find("CashBundle")!.transform.position;
        // Puts the truck on the bundle but keeps its own height. The cash is unchanged after one
        // second, with the notes still on their way, and 30 higher once they have landed.
        truck.getRigidbody().position = new System.Numerics.Vector3(bundle.X, truck.transform.position.Y, bundle.Z);
        h.App.RunSeconds(1f);
        Assert.Equal(100, h.Profile.playerCash);
        h.App.RunSeconds(8f);
        Assert.Equal(130, h.Profile.playerCash);
        h.AssertNoErrors();
    }

    /// <summary>
    /// The two settings name levels counted from one, so a hint is due when MapLevel + 1 equals its
    /// setting: MapLevel 3 matches customizeAt 4. When both name the same level, the customize hint
    /// goes first and the garage hint follows once that is done. A setting of 0 matches no level.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 5, false, false, typeof(UITutorialLevel1))]
    [InlineData(1, 4, 5, false, false, typeof(UITutorialLevel2))]
    [InlineData(2, 4, 5, false, false, null)]
    [InlineData(3, 4, 5, false, false, typeof(UITutorailCustomize))]
    [InlineData(3, 4, 5, true, false, null)]
    [InlineData(4, 4, 5, false, false, typeof(UITutorailGarages))]
    [InlineData(4, 5, 5, false, false, typeof(UITutorailCustomize))]
    [InlineData(4, 5, 5, true, false, typeof(UITutorailGarages))]
    [InlineData(4, 4, 5, false, true, null)]
    [InlineData(4, 0, 0, false, false, null)]
    [InlineData(7, 4, 5, false, false, null)]
    public void The_hint_due_for_the_level(int mapLevel, int customizeAt, int garageAt, bool customizeDone, bool garageDone, Type? expected)
    {
        using var h = new GameHarness();
        h.LoadGame();
        // The load opens screens of its own; they are cleared so that what is shown afterwards
        // comes from TutorialLevel alone.
        h.UI.HideAll();
        var settings = RemoteConfig.instance;
        settings.TestTutorailCustomize = customizeAt;
        settings.TestTutorailGaragas = garageAt;
        var p = h.Profile;
        (p.MapLevel, p.isTutorailCustomize, p.isTutorailGaragas) = (mapLevel, customizeDone, garageDone);

        h.Manager.TutorialLevel();

        Assert.Equal(expected == null ? [] : [expected], Shown(h));
    }

    [Fact]
    public void The_reverse_hint_of_level_3_waits_for_where_the_way_backs_up_and_goes_once_reverse_is_selected()
    {
        using var h = new GameHarness();
        h.Store.SetString("UserData", "{\"MapLevel\":2}");
        h.LoadGame();
        h.App.RunFrames(5);
        bool HintUp() => Shown(h).Contains(typeof(UITutorialLevel3));
        Assert.False(HintUp());

        var levels = LevelManager.Instance;
        // Ending the stage does not bring the hint by itself; it takes the truck standing at the
        // spot set below.
        levels.ChangeStateEnd();
        h.App.RunFrames(5);
        Assert.False(HintUp());
        var truck = levels.currentVehicle!;
        truck.transform.position = new System.Numerics.Vector3(80f, truck.transform.position.Y, 84f);
        h.App.RunFrames(3);
        Assert.True(HintUp());

        SteeringWheel.instance!.ToggleDirection();
        h.App.RunFrames(2);
        Assert.False(HintUp());
        h.AssertNoErrors();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_garage_hint_points_after_a_second_and_once_put_away_is_not_shown_again(int mapLevel)
    {
        using var h = new GameHarness();
        h.LoadGame();
        h.UI.HideAll();
        h.Profile.MapLevel = mapLevel;
        h.Manager.TutorialLevel();
        var hint = (UITutorialHint)h.UI.ActiveElements.Single(e => e is UITutorialHint);
        Assert.False(hint.active!.activeSelf);
        h.App.RunSeconds(UITutorialHint.PointerDelay + 0.1f);
        Assert.True(hint.active.activeSelf);

        // Putting the hint away marks it done in the profile, which is why the second
        // TutorialLevel call opens nothing.
        h.Manager.TutorialLevelOff();
        h.App.Frame();
        h.Manager.TutorialLevel();

        Assert.Empty(Shown(h));
        Assert.True(mapLevel == 3 ? h.Profile.isTutorailCustomize : h.Profile.isTutorailGaragas);
    }

    [Fact]
    public void Two_completions_open_one_win_screen_after_its_delay()
    {
        using var h = new GameHarness();
        h.LoadGame();
        h.UI.HideAll();

        h.Manager.ChangeStateEnd();
        h.Manager.ChangeStateEnd();
        Assert.Equal([typeof(UIVfx)], Shown(h));
        // Together with the 0.3 seconds below, this pins the win screen's delay between 1.0 and
        // 1.3 seconds. A second completion that started its own delay would show up as a second
        // UIWin.
        h.App.RunSeconds(1.0f);
        Assert.DoesNotContain(typeof(UIWin), Shown(h));
        h.App.RunSeconds(0.3f);

        Assert.Equal([typeof(UIVfx), typeof(UIWin)], Shown(h));
        Assert.Equal(GameStates.End, h.Manager.State);
    }

    [Fact]
    public void A_completion_after_the_revive_state_opens_nothing_but_the_revive_screen()
    {
        using var h = new GameHarness();
        h.LoadGame();
        h.UI.HideAll();

        h.Manager.ChangeStateRevive();
        h.Manager.ChangeStateEnd();
        // Longer than the win screen's delay, so a completion that was merely late would be seen.
        h.App.RunSeconds(2f);

        Assert.Equal([typeof(UIRevive)], Shown(h));
        Assert.Equal(GameStates.Revive, h.Manager.State);
    }

    [Fact]
    public void Losing_opens_the_lose_screen_and_a_reload_cancels_pending_screens()
    {
        using var h = new GameHarness();
        h.LoadGame();
        h.UI.HideAll();
        h.Manager.ChangeStateLose();
        h.App.RunSeconds(0.3f);
        Assert.Equal([typeof(UILose)], Shown(h));

        h.Manager.ChangeStateEnd();
        h.ReloadGame();
        h.UI.HideAll();
        // Outlasts the win screen's delay, so a screen left pending across the reload would have
        // opened by now.
        h.App.RunSeconds(1.5f);
        Assert.Empty(Shown(h));
        h.AssertNoErrors();
    }

    [Fact]
    public void Adding_cash_refreshes_the_cash_labels()
    {
        using var h = new GameHarness();
        h.LoadGame();
        var win = h.UI.Get<UIWin>()!;
        win.labelCash = new SceneObject("cash", win.transform).AddComponent<Label>();

        // Assigning adds to the cash instead of replacing it: 10 + 1500 = 1510, which the label
        // shortens to "1.5k".
        h.Manager.PlayerCash = 1500;

        Assert.Equal(1510, h.Profile.playerCash);
        Assert.Equal("1.5k", win.labelCash.text);
    }

    [Fact]
    public void The_selection_is_kept_when_a_click_clears_it()
    {
        using var h = new GameHarness();
        h.LoadGame();
        var button = new SceneObject("button");
        EventSystem.current.SetSelectedGameObject(button);
        // This frame lets the game note the button as selected; without it there would be nothing
        // to restore after the selection is cleared.
        h.App.Frame();
        EventSystem.current.SetSelectedGameObject(null);
        h.App.Frame();
        Assert.Same(button, EventSystem.current.currentSelectedGameObject);
    }
}
