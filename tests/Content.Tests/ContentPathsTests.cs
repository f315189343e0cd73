
/*
 * Loads the registered content by the paths the game uses and checks what comes back: screens,
 * level prefabs, sounds and the first scene. The constructor of ContentAppTest has already built a
 * headless app and registered the content when a test body starts, so the tests here go straight
 * to Assets or to app. The sound tests turn clips into floats through SamplesOf and measure
 * loudness, clicks and loop seams on those samples.
 */
namespace Wheelhouse.Content.Tests;

public sealed class ContentPathsTests : ContentAppTest
{
    [Fact]
    public void Every_screen_class_has_a_piece_that_makes_it_with_a_hidden_holder()
    {
        var screenTypes = typeof(UIElement).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(UIElement)) && !t.IsAbstract).ToArray();
        // Both sides are sorted by name so that registration order does not matter; a screen class
        // without a piece fails here, and so does a listed screen with no class behind it.
        Assert.Equal(screenTypes.OrderBy(t => t.Name), ScreenPieces.Screens.OrderBy(t => t.Name));
        var canvas = new SceneObject("Canvas", ui: true);
        foreach (var type in screenTypes)
        {
            var copy = Assets.Instantiate(GameUI.FolderPath + type.Name, canvas.transform);
            Assert.NotNull(copy);
            // The type is compared exactly, so a piece that carries a subclass of the screen does
            // not pass for it.
            var screen = (UIElement?)copy.Components.FirstOrDefault(c => c.GetType() == type);
            Assert.NotNull(screen);
            Assert.False(screen.holder!.activeSelf, type.Name);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Level_pieces_resolve(int level) => Assert.NotNull(Assets.Load<Prefab>(LevelContent.PathOf(level)));

    [Fact]
    public void Every_sound_is_a_clean_clip_of_its_own_name()
    {
        // A second list kept by hand: a sound added to or dropped from SoundPieces.Paths fails the
        // test until this one agrees.
        string[] named =
        [
            "Sounds/Bgm/Background1", "Sounds/Sfx/StartCar", "Sounds/Sfx/ClickBtn", "Sounds/Sfx/CloseBtn",
            "Sounds/Sfx/sfx_button_tap", "Sounds/Sfx/be_do2", "Sounds/Sfx/BlockWall", "Sounds/Sfx/CoinSound",
            "Sounds/Sfx/filppaper", "Sounds/Sfx/OpenItem", "Sounds/Sfx/CoinIn", "Sounds/Sfx/level_up4",
            "Sounds/Sfx/sound_star", "Sounds/Sfx/Star", "Sounds/Sfx/ClickContinue", "Sounds/Sfx/upgrade",
            "Sounds/Sfx/Shifters", "Sounds/Sfx/sound_nangcapxongphong", "Sounds/Sfx/EngineHum", "Sounds/Sfx/CoinCount",
            "Sounds/Sfx/Wreck", "Sounds/Sfx/Lose", "Sounds/Sfx/Water", "Sounds/Sfx/FireOut", "Sounds/Sfx/SpinTick",
        ];
        Assert.Equal(named.Order(), SoundPieces.Paths.Order());
        foreach (var path in named)
        {
            var clip = Assets.Load<AudioClip>(path);
            Assert.NotNull(clip);
            Assert.Equal(path[(path.LastIndexOf('/') + 1)..], clip.name);
            var s = SamplesOf(clip);
            Assert.All(s, x => Assert.True(float.IsFinite(x) && Math.Abs(x) <= 1f));
            Assert.True(s.Max(Math.Abs) > 0.3f, $"{path} is too quiet");
            // A loop plays its last sample straight into its first, so those two must nearly meet;
            // another effect just stops, so it must end near zero. Music outside Loops gets
            // neither test here.
            if (SoundEffects.Loops.Contains(clip.name))
                Assert.True(Math.Abs(s[0] - s[^1]) < 0.1f, $"{path} jumps where the loop starts again");
            else if (!path.StartsWith(SoundPieces.BgmFolder, StringComparison.Ordinal))
                Assert.True(Math.Abs(s[^1]) < 0.02f, $"{path} ends with a click");
        }
    }

    [Fact]
    public void While_driving_the_music_sits_over_the_engine_and_a_few_dB_under_the_effects()
    {
        // Mean power in decibels plus the gain of the volume: power takes 10 log10 and an
        // amplitude factor 20 log10, so a volume of 0.5 lowers the result by about 6 dB.
        static double Db(string path, double volume)
        {
            var s = SamplesOf(Assets.Load<AudioClip>(path)!);
            return 10 * Math.Log10(s.Sum(x => (double)x * x) / s.Length) + 20 * Math.Log10(volume);
        }
        // The game asks for its music at 0.3, and the music switch sets half volume.
        double music = Db("Sounds/Bgm/Background1", 0.3 * 0.5 * SoundMix.Music);
        double engine = Db("Sounds/Sfx/EngineHum", (SoundMix.EngineIdle + SoundMix.EngineThrottle) * SoundMix.Effects);
        double coin = Db("Sounds/Sfx/CoinSound", SoundMix.Effects);
        Assert.InRange(music - engine, 4, 12);
        Assert.InRange(coin - music, 2, 8);
    }

    [Fact]
    public void The_music_is_a_long_loop_without_a_seam_however_it_is_cut_up_to_render()
    {
        var clip = Assets.Load<AudioClip>("Sounds/Bgm/Background1")!;
        Assert.InRange(clip.lengthSeconds, 120f, 180f);
        var s = SamplesOf(clip);
        // Despite its name this ends up as the largest step between neighbouring samples, which is
        // the limit the loop point is held to.
        float typicalStep = 0f;
        for (int i = 1; i < s.Length; i++) typicalStep = Math.Max(typicalStep, Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) <= typicalStep, "the loop point jumps more than any step inside the track");
        // Rendered in windows side by side, a note crossing from one window into the next must come out whole.
        Assert.True(BackgroundMusic.Build(BackgroundMusic.BarCount).AsSpan().SequenceEqual(clip.Wav), "the windows do not join up");
    }

    /// <summary>
    /// A clip without raw samples is decoded from its Wav bytes and scaled so that 32767 becomes 1.
    /// </summary>
    static float[] SamplesOf(AudioClip clip) =>
        clip.Samples ?? ImaAdpcm.Decode(clip.Wav!).Select(x => x / 32767f).ToArray();

    [Fact]
    public void The_game_scene_runs_headless_without_errors()
    {
        app.Scenes.LoadNow(ContentCatalog.FirstScene);
        app.RunSeconds(2f);
        Assert.Empty(app.Lifecycle.Errors);
        Assert.NotNull(SceneObject.Find("GameManager"));
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal));
    }
}
