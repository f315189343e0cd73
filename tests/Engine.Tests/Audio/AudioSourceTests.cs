
/*
 * Checks that pausing stops a sound's clock and that shutting down fades out what still plays, on
 * a headless platform that keeps a record of its fades.
 */
namespace Wheelhouse.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void PauseHoldsTheClipAndUnPauseCarriesOn()
    {
        var app = new App(new HeadlessPlatform());
        try
        {
            // 6000 samples at 6000 a second last exactly one second.
            var source = new SceneObject("Music").AddComponent<AudioSource>(s => s.clip = new AudioClip("Tune", new float[6000], 6000));
            source.Play();
            app.RunSeconds(0.5f);
            source.Pause();
            Assert.False(source.isPlaying);
            app.RunSeconds(2f);
            source.UnPause();
            Assert.True(source.isPlaying);
            // That makes 0.9 s played, as the two paused seconds do not count; the next 0.2 s
            // passes the end.
            app.RunSeconds(0.4f);
            Assert.True(source.isPlaying);
            app.RunSeconds(0.2f);
            Assert.False(source.isPlaying);
        }
        finally { app.Shutdown(); }
    }

    [Fact]
    public void QuittingFadesTheSoundOutWhileItStillPlays()
    {
        var platform = new HeadlessPlatform();
        var app = new App(platform);
        var source = new SceneObject("Music").AddComponent<AudioSource>(s =>
        {
            s.clip = new AudioClip("Tune", new float[6000], 6000);
            // Looping keeps it from ending before the shutdown.
            s.loop = true;
        });
        source.Play();
        app.Frame();
        app.Shutdown();
        Assert.Equal((App.QuitFadeSeconds, 1), Assert.Single(platform.Sounds.FadeOuts));
    }
}
