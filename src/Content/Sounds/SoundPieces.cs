using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>Registers every clip under "Sounds/Bgm" and "Sounds/Sfx". Samples are made once per process and reused.</summary>
public static class SoundPieces
{
    public const string BgmFolder = "Sounds/Bgm", SfxFolder = "Sounds/Sfx";

    static readonly Dictionary<string, float[]> made = new();

    public static IEnumerable<string> Paths =>
        SoundEffects.All.Keys.Select(n => SfxFolder + "/" + n).Append(BgmFolder + "/Background1");

    public static void Register()
    {
        foreach (var (name, build) in SoundEffects.All) Register(SfxFolder, name, build);
        Register(BgmFolder, "Background1", BackgroundMusic.Build);
    }

    static void Register(string folder, string name, Func<float[]> build) =>
        Assets.Register(folder + "/" + name, () => new AudioClip(name, Samples(folder + "/" + name, build), Synth.Rate));

    static float[] Samples(string path, Func<float[]> build)
    {
        lock (made)
        {
            if (!made.TryGetValue(path, out var samples)) made[path] = samples = build();
            return samples;
        }
    }
}
