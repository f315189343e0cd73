
namespace Wheelhouse.Content.Sounds;

/// <summary>Registers every clip under "Sounds/Bgm" and "Sounds/Sfx". Samples are made once per process, ahead of their first load, and reused.</summary>
public static class SoundPieces
{
    public const string BgmFolder = "Sounds/Bgm", SfxFolder = "Sounds/Sfx";

    // Synthesis takes a while (the music most of all): it starts on worker threads when the clips are registered,
    // so it runs alongside the start-up, and a load waits only for what is not done yet.
    static readonly Dictionary<string, Task<float[]>> made = new();

    public static IEnumerable<string> Paths =>
        SoundEffects.All.Keys.Select(n => SfxFolder + "/" + n).Append(BgmFolder + "/Background1");

    public static void Register()
    {
        foreach (var (name, build) in SoundEffects.All) Register(SfxFolder, name, build);
        Register(BgmFolder, "Background1", BackgroundMusic.Build);
    }

    static void Register(string folder, string name, Func<float[]> build)
    {
        var path = folder + "/" + name;
        Task<float[]> samples;
        lock (made)
            if (!made.TryGetValue(path, out samples!)) made[path] = samples = Task.Run(build);
        Assets.Register(path, () => new AudioClip(name, samples.GetAwaiter().GetResult(), Synth.Rate));
    }
}
