
/*
 * Checks the player of music and effects inside a loaded, headless game. Each test makes its own
 * harness, acts on the shared AudioManager instance, runs the clock on and then counts the sounds
 * the harness recorded under a clip name, or reads the music source. The order matters where a
 * setting must be known at start-up: it goes into the store before the load. The class belongs to
 * the allocation counting collection because one test measures the bytes its thread allocates.
 */
namespace Wheelhouse.Tests.Audio;

[Collection(AllocationCounting.Name)]
public class AudioManagerTests
{
    static int Played(GameHarness h, string clip) => h.Sounds.Count(s => s.Clip == clip);

    /// <summary>
    /// Asked for at 0 and 0.3 s, the effect is heard once, as the second call falls inside the half
    /// second; at 0 and 0.6 s it is heard twice.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void One_effect_name_restarts_at_most_every_half_second(float gap, int expected)
    {
        using var h = new GameHarness().LoadGame();
        var audio = AudioManager.instance!;

        audio.PlaySfx("CoinSound");
        h.App.RunSeconds(gap);
        audio.PlaySfx("CoinSound");
        h.App.RunSeconds(0.1f);

        Assert.Equal(expected, Played(h, "CoinSound"));
    }

    [Fact]
    public void Music_starts_with_the_game_and_follows_the_music_switch()
    {
        using var h = new GameHarness().LoadGame();
        var music = AudioManager.instance!.m_BgmSource!;
        float onVolume = 0.15f * AudioManager.DefaultBgmVolumeScale;
        Assert.Contains(h.Sounds, s => s.Clip == "Background1" && s.Loop);
        Assert.Equal(onVolume, music.volume, 4);

        AudioManager.ChangeBGSound(false);
        Assert.Equal(0f, music.volume);
        // Switching back on must restore the same volume on a source that is playing, not just
        // lift it from zero.
        AudioManager.ChangeBGSound(true);
        Assert.Equal(onVolume, music.volume, 4);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void With_sound_off_the_start_engine_sound_is_silent()
    {
        using var h = new GameHarness();
        // Stored before the load, so that the game starts up with the sound already off.
        h.Store.SetString("UserData", "{\"MapLevel\":1,\"soundOn\":false}");
        h.LoadGame();
        h.App.Frame();

        // Silent here means started at volume zero: the clip is still recorded once.
        var start = Assert.Single(h.Sounds, s => s.Clip == "StartCar");
        Assert.Equal(0f, start.Volume);
    }

    [Fact]
    public void The_start_engine_sound_plays_at_its_volume_scale_when_sound_is_on()
    {
        using var h = new GameHarness().LoadGame();
        h.App.Frame();
        Assert.Equal(0.4f * AudioManager.DefaultSfxVolumeScale, Assert.Single(h.Sounds, s => s.Clip == "StartCar").Volume, 4);
    }

    [Fact]
    public void A_missing_clip_is_logged_once_and_stays_silent()
    {
        using var h = new GameHarness().LoadGame();
        var audio = AudioManager.instance!;
        audio.PlaySfx("NoSuchSound");
        // Longer than the half second between restarts of one name, so that limit cannot be what
        // keeps the log to a single line.
        h.App.RunSeconds(0.6f);
        audio.PlaySfx("NoSuchSound");
        h.App.RunSeconds(0.1f);

        Assert.Single(Log.Recent, l => l == "error: audioclip not found Sounds/Sfx/NoSuchSound");
        Assert.Equal(0, Played(h, "NoSuchSound"));
        Assert.Equal(0f, audio.GetLength("NoSuchSound"));
        Assert.Equal(0f, audio.GetLength("never played"));
    }

    [Fact]
    public void Replaying_the_current_music_changes_only_its_volume()
    {
        using var h = new GameHarness().LoadGame();
        var audio = AudioManager.instance!;
        // Loading the game has already started this music, so the count is taken first and must
        // not grow.
        int before = Played(h, "Background1");
        audio.PlayBgm("Background1", 0.5f);
        Assert.Equal(before, Played(h, "Background1"));
        Assert.Equal(0.25f * AudioManager.DefaultBgmVolumeScale, audio.m_BgmSource!.volume, 4);

        audio.StopBgm(clearClip: true);
        Assert.Null(audio.m_BgmSource.clip);
    }

    [Fact]
    public void Only_the_first_audio_manager_survives_reloads()
    {
        using var h = new GameHarness().LoadGame();
        var first = AudioManager.instance;
        h.ReloadGame();
        Assert.Same(first, AudioManager.instance);
        Assert.Single(h.App.Scenes.FindObjectsOfType<AudioManager>());
        // Still one start over both loads: the reload neither adds a manager nor begins the music
        // again.
        Assert.Equal(1, Played(h, "Background1"));
    }

    [Fact]
    public void A_pending_upgrade_sound_swallows_a_second_one_but_still_moves_the_camera()
    {
        using var h = new GameHarness().LoadGame();
        var audio = AudioManager.instance!;
        int moves = 0;
        audio.PlaySfx("upgrade", delay: 1f, actionMoveCam: () => moves++);
        // Without this the half-second limit could drop the second call; now only the upgrade
        // still waiting out its delay can. Both camera actions run, which gives two moves and one
        // sound.
        audio.soundFxLimit.Clear();
        audio.PlaySfx("upgrade", actionMoveCam: () => moves++);
        // Outlasts the first call's delay of 1 s, so its sound has played and the pending flag is
        // down again.
        h.App.RunSeconds(1.2f);

        Assert.Equal(2, moves);
        Assert.Equal(1, Played(h, "upgrade"));
        Assert.False(audio.isPlayingUpgrade);
    }

    [Fact]
    public void Effects_played_again_in_play_the_upgrade_with_its_delay_included_allocate_nothing()
    {
        using var h = new GameHarness().LoadGame();
        var audio = AudioManager.instance!;
        string[] effects = ["CoinSound", "ClickBtn", "filppaper", "upgrade"];
        Action moveCamera = () => { };
        long asked = 0, played = 0;
        // The rest of the level runs alongside; only what the player of sounds does is counted.
        AllocationWatch.Listener = (source, _, bytes) => { if (source == audio) played += bytes; };
        try
        {
            for (int round = 0; round < 2; round++)
            {
                // Both counts start over each round, so the first round may allocate while it
                // warms up and only the second is judged.
                asked = played = 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                foreach (var name in effects) audio.PlaySfx(name, delay: 0.2f, actionMoveCam: moveCamera);
                asked = GC.GetAllocatedBytesForCurrentThread() - before;
                // Outlasts the 0.2 s delay and the half-second limit, so the second round is
                // played as well; that is why "upgrade" is counted twice below.
                h.App.RunSeconds(0.6f);
            }
        }
        finally
        {
            // The listener is static and would go on counting for later tests if a round threw.
            AllocationWatch.Listener = null;
        }
        Assert.Equal((0, 0), (asked, played));
        Assert.Equal(2, Played(h, "upgrade"));
        Assert.False(audio.isPlayingUpgrade);
    }

    [Fact]
    public void The_prompt_sounds_follow_the_device_sound_flag()
    {
        using var h = new GameHarness().LoadGame();
        h.App.Frame();
        SoundManager.instance!.PlayButton();
        GlobalConfig.TurnOffSound();
        SoundManager.instance.PlayButton();
        Assert.Equal(1, Played(h, "ClickBtn"));
    }
}
