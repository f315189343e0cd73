
namespace Wheelhouse.Content.Sounds;

/// <summary>
/// Registers every clip under "Sounds/Bgm" and "Sounds/Sfx". Samples are made once per process, ahead of their first
/// load, and reused; a clip once loaded stays loaded, so the sound device decodes it once.
/// </summary>
public static class SoundPieces
{
    public const string BgmFolder = "Sounds/Bgm", SfxFolder = "Sounds/Sfx";

    // Synthesis takes a while (the music most of all): it starts on worker threads when the clips are registered,
    // so it runs alongside the start-up, and a load waits only for what is not done yet.
    static readonly Dictionary<string, Task> made = new();

    public static IEnumerable<string> Paths =>
        SoundEffects.All.Keys.Select(n => SfxFolder + "/" + n).Append(BgmFolder + "/Background1");

    public static void Register()
    {
        foreach (var (name, build) in SoundEffects.All)
        {
            var samples = Made(SfxFolder + "/" + name, build);
            Assets.Register(SfxFolder + "/" + name, () => new AudioClip(name, samples.GetAwaiter().GetResult(), Synth.Rate), resident: true);
        }
        // The music is long: it is kept as a compressed WAV image, which the sound device streams.
        var music = Made(BgmFolder + "/Background1", static () => BackgroundMusic.Build());
        Assets.Register(BgmFolder + "/Background1", () => new AudioClip("Background1", music.GetAwaiter().GetResult()), resident: true);
    }

    static Task<T> Made<T>(string path, Func<T> build)
    {
        lock (made)
        {
            if (!made.TryGetValue(path, out var task)) made[path] = task = Task.Run(build);
            return (Task<T>)task;
        }
    }
}
