/*
 * Checks that what happens in play sets off its sound: a wreck, a lost level, a fire put out, and
 * a loop that follows the state of the game. Each test raises its event directly or with a small
 * scene of its own, then counts the recorded sounds by clip name or asks the source whether it is
 * playing. The wreck test adds an audio manager to its rig for the sound to go through.
 */
using System.Numerics;
using Wheelhouse.Tests.Screens;
using Wheelhouse.Tests.Vehicles;

namespace Wheelhouse.Tests.Audio;

public class GameSoundsTests
{
    static int Played(GameHarness h, string clip) => h.Sounds.Count(s => s.Clip == clip);

    [Fact]
    public void Only_the_hit_that_wrecks_the_vehicle_crunches()
    {
        using var rig = new DriveRig("Police");
        var audio = new SceneObject("Audio");
        var effects = audio.AddComponent<AudioSource>();
        audio.AddComponent<AudioManager>(a => a.m_SfxSource = effects);
        RemoteConfig.instance.GamePlayHP = 1;
        var car = rig.Cars["Police"];
        // The contact is built by hand and passed straight to the car, so the number of hits does
        // not depend on how it drives.
        var hit = new Collision(rig.Wall.GetComponent<BoxCollider>()!, [new ContactPoint(rig.Wall.transform.position, Vector3.UnitZ, 0f)], Vector3.Zero);
        for (int i = 0; i < NewCarController.FullHP; i++)
        {
            car.HitStarted(hit);
            rig.H.App.RunFrames(2);
            // Counted after every hit: with a FullHP of 3, for example, the counts must be 0, 0
            // and 1.
            Assert.Equal(i == NewCarController.FullHP - 1 ? 1 : 0, Played(rig.H, "Wreck"));
            car.HitEnded(hit);
            // Outlasts ScrapeGap, so the next contact counts as a new hit and not as more of the
            // same scrape.
            rig.Seconds(NewCarController.ScrapeGap + 0.1f);
        }
    }

    [Fact]
    public void The_lose_screen_opens_on_a_sad_jingle()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        run.Open<UILose>();
        run.App.RunFrames(2);
        Assert.Equal(1, Played(run.H, "Lose"));
    }

    [Fact]
    public void A_fire_the_water_puts_out_hisses_once()
    {
        using var h = new GameHarness().LoadGame();
        var fire = new SceneObject("Fire") { tag = "Fire" };
        fire.transform.position = new Vector3(0f, 50f, 6f);
        fire.AddComponent<BoxCollider>(b => b.size = new Vector3(4f, 4f, 1f));
        var hose = new SceneObject("Water");
        hose.transform.position = new Vector3(0f, 50f, 0f);
        // Without gravity and at 12 units a second, the water crosses the 6 units to the fire in
        // about half a second, well inside its lifetime of 3 s and the run of 1.5 s.
        hose.AddComponent<ParticleSystem>(p => { p.emissionRate = 40f; p.spreadAngle = 2f; p.startSpeed = 12f; p.lifetime = 3f; p.collision = true; p.gravityModifier = 0f; });
        hose.AddComponent<ParticlesController>();
        h.App.RunSeconds(1.5f);
        Assert.False(fire.activeSelf);
        Assert.Equal(1, Played(h, "FireOut"));
    }

    [Fact]
    public void A_loop_sounds_while_its_object_is_active_the_sound_is_on_and_the_level_is_being_played()
    {
        using var h = new GameHarness().LoadGame();
        var water = new SceneObject("Water");
        var source = water.AddComponent<AudioSource>(a => { a.loop = true; a.clip = new AudioClip("Water", new float[4000], 4000); });
        var loop = water.AddComponent<LoopSound>(l => { l.source = source; l.volume = 0.5f; });
        h.App.RunFrames(2);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f * AudioManager.SfxVolume * AudioManager.DefaultSfxVolumeScale, source.volume, 4);

        Time.timeScale = 0f;
        h.App.RunFrames(2);
        Assert.False(source.isPlaying);
        // Time runs again before the switch is tried, so only the switch can keep the loop quiet.
        Time.timeScale = 1f;
        AudioManager.ChangeSFXSound(false);
        h.App.RunFrames(2);
        Assert.False(source.isPlaying);
        AudioManager.ChangeSFXSound(true);
        h.App.RunFrames(2);
        Assert.True(source.isPlaying);

        // Time and sound are both on at this point, so it is the end of the level that stops the
        // loop.
        h.Manager.ChangeStateEnd();
        h.App.RunFrames(2);
        Assert.False(source.isPlaying);

        water.SetActive(false);
        Assert.False(source.isPlaying);
    }
}
