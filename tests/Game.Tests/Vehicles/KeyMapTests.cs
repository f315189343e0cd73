/*
 * Checks the key map from three sides: direct calls to KeyMap, the key names stored in the
 * profile, and the screens that show or change bindings. Each test builds its own harness, and
 * those that work on the profile load a game before touching a key. Key presses are queued on the
 * platform and take effect in the next frame, so a test must run a frame before it reads
 * DriverKeys. Bind answers null on success and a sentence for the player on refusal, which the
 * tests compare word for word.
 */
namespace Wheelhouse.Tests.Vehicles;

public class KeyMapTests
{
    [Fact]
    public void A_remapped_key_drives_in_place_of_the_old_one_and_survives_a_restart()
    {
        using var h = new GameHarness();
        h.LoadGame();
        Assert.Null(KeyMap.Bind(ControlAction.Drive, 0, Key.I));
        // Slot 0 held Up and slot 1 held W; only the chosen slot changes.
        Assert.Equal(["I", "W"], h.Profile.keyBindings.drive);

        // The old key is tried alone first. Up is then released in the same queued change that
        // presses I, so the second Hold can come only from the new key.
        h.Platform.Queue(s => s.SetKey(Key.Up, true));
        h.App.Frame();
        Assert.False(DriverKeys.Hold);
        h.Platform.Queue(s => { s.SetKey(Key.Up, false); s.SetKey(Key.I, true); });
        h.App.Frame();
        Assert.True(DriverKeys.Hold);

        // Saving has to come before the restart, because the bindings read after the second load
        // are the stored ones.
        Game.SaveAll();
        h.Restart();
        h.LoadGame();
        Assert.Equal(Key.I, KeyMap.Get(ControlAction.Drive, 0));
        Assert.Equal(Key.W, KeyMap.Get(ControlAction.Drive, 1));
    }

    [Theory]
    [InlineData(ControlAction.SteerLeft, 0, Key.W, "W is already Drive")]
    [InlineData(ControlAction.Pause, 1, Key.Space, "Space is already Handbrake")]
    [InlineData(ControlAction.Handbrake, 1, Key.F11, "F11 switches full screen")]
    public void A_key_another_action_has_or_the_full_screen_key_is_refused_and_nothing_changes(ControlAction action, int slot, Key key, string said)
    {
        using var h = new GameHarness();
        h.LoadGame();
        // ToList takes the snapshot now. Left as a lazy query, it would run after Bind and compare
        // the new state with itself.
        var before = KeyMap.Actions.Select(a => (KeyMap.Get(a, 0), KeyMap.Get(a, 1))).ToList();

        Assert.Equal(said, KeyMap.Bind(action, slot, key));

        Assert.Equal(before, KeyMap.Actions.Select(a => (KeyMap.Get(a, 0), KeyMap.Get(a, 1))).ToList());
        Assert.Equal(new KeyBindings().drive, h.Profile.keyBindings.drive);
    }

    [Fact]
    public void A_key_moved_to_the_other_slot_of_its_action_swaps_the_two()
    {
        using var h = new GameHarness();
        h.LoadGame();
        // Steer left starts as Left, A. Its own key is not refused as taken: A goes to slot 0 and
        // the displaced Left moves to slot 1, so no key is lost.
        Assert.Null(KeyMap.Bind(ControlAction.SteerLeft, 0, Key.A));
        Assert.Equal(["A", "Left"], h.Profile.keyBindings.steerLeft);
    }

    [Fact]
    public void A_damaged_stored_map_keeps_what_it_can_says_what_it_dropped_and_gives_an_empty_action_its_defaults()
    {
        using var h = new GameHarness();
        h.LoadGame();
        // The map is replaced behind KeyMap's back, and the next Get has to notice. Drive loses
        // the unknown name and W moves up to slot 0. Steer left loses W, already taken by Drive,
        // and "5", which is not accepted as a key name, so it falls back to Left, A. Handbrake has
        // one key more than its two slots.
        h.Profile.keyBindings = new KeyBindings
        {
            drive = ["NoSuchKey", "W"],
            steerLeft = ["W", "5"],
            handbrake = ["B", "N", "M"],
        };

        Assert.Equal((Key.W, Key.None), (KeyMap.Get(ControlAction.Drive, 0), KeyMap.Get(ControlAction.Drive, 1)));
        Assert.Equal((Key.Left, Key.A), (KeyMap.Get(ControlAction.SteerLeft, 0), KeyMap.Get(ControlAction.SteerLeft, 1)));
        Assert.Equal((Key.B, Key.N), (KeyMap.Get(ControlAction.Handbrake, 0), KeyMap.Get(ControlAction.Handbrake, 1)));
        // Six reads came before this, yet the damage is logged in a single line.
        var line = Assert.Single(Log.Recent, l => l.Contains("stored key map"));
        Assert.Contains("Drive 'NoSuchKey'", line);
        Assert.Contains("Steer left 'W'", line);
        Assert.Contains("Handbrake 'M'", line);
        // The repaired keys are also written back to the profile.
        Assert.Equal(["Left", "A"], h.Profile.keyBindings.steerLeft);
    }

    [Fact]
    public void The_settings_screen_shows_each_binding_waits_for_a_key_binds_it_refuses_a_taken_one_and_escape_only_stops_waiting()
    {
        using var run = new Screens.ScreenRun();
        var settings = run.Open<UISetting>();
        var panel = settings.GetComponentInChildren<KeyMapPanel>()!;
        // The labels form one flat list, action by action. Button names carry the same pair:
        // Key3_1 is action 3, slot 1.
        Label KeyLabel(int action, int slot) => panel.keyLabels[action * KeyMap.Slots + slot];
        Assert.Equal("Up", KeyLabel((int)ControlAction.Drive, 0).text);
        Assert.Equal("Esc", KeyLabel((int)ControlAction.Pause, 0).text);

        run.Press(settings, "Key3_1");
        run.H.TapKey(Key.F);
        Assert.Equal(Key.F, KeyMap.Get(ControlAction.DriveReverse, 1));
        Assert.Equal("F", KeyLabel((int)ControlAction.DriveReverse, 1).text);

        // Relies on the step before, which gave F to Drive / reverse.
        run.Press(settings, "Key4_0");
        run.H.TapKey(Key.F);
        Assert.Equal(Key.Space, KeyMap.Get(ControlAction.Handbrake, 0));
        Assert.Equal("F is already Drive / reverse", panel.status!.text);

        // While a slot waits for a key, Escape only ends the wait; the next Escape closes the
        // screen.
        run.Press(settings, "Key0_0");
        run.H.TapKey(Key.Escape);
        Assert.Equal(Key.Up, KeyMap.Get(ControlAction.Drive, 0));
        Assert.Equal("Up", KeyLabel(0, 0).text);
        Assert.True(run.IsShown<UISetting>());

        run.H.TapKey(Key.Escape);
        Assert.False(run.IsShown<UISetting>());
    }

    [Fact]
    public void A_machine_lever_names_the_players_own_keys_on_its_plate()
    {
        using var run = new Screens.ScreenRun();
        // Built ahead with the default keys, as a level's work stage is; the keys change before it shows.
        run.H.UI.Prepare<UIControllTowTruck>();
        Assert.Null(KeyMap.Bind(ControlAction.SteerLeft, 0, Key.J));
        Assert.Null(KeyMap.Bind(ControlAction.Handbrake, 0, Key.H));
        var crane = run.Open<UIControllTowTruck>();
        Assert.Equal("J Right Up S: aim · H: set down", crane.GetComponentInChildren<LeverKeysLabel>()!.label!.text);
        run.H.AssertNoErrors();
    }
}
