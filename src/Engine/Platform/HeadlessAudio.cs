namespace Wheelhouse.Engine.Platform;

/// <summary>Silent sound device that remembers what was played, for tests and headless runs.</summary>
public sealed class HeadlessAudio : IAudioOutput
{
    public readonly record struct Played(string Clip, float Volume, bool Loop, int Frame);

    /// <summary>How many played sounds <see cref="History"/> keeps: far more than a test looks at, bounded for long headless runs.</summary>
    public const int HistoryLength = 1024;

    // Sized ahead, so that recording sounds in a long run never grows them in a frame of play.
    readonly Dictionary<int, (AudioClip clip, float endsAt, bool loop)> voices = new(64);
    // Room up front: the first pause in play (the music, by the pause screen) grows nothing.
    readonly Dictionary<int, float> paused = new(8);
    int next;

    public List<Played> History { get; } = new(HistoryLength);

    public void Load(AudioClip clip) { }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int v = next++;
        voices[v] = (clip, Time.unscaledTime + clip.lengthSeconds / Math.Max(0.01f, pitch), loop);
        if (History.Count >= HistoryLength) History.RemoveRange(0, HistoryLength / 2);
        History.Add(new Played(clip.name, volume, loop, Time.frameCount));
        return v;
    }

    public void Stop(int voice)
    {
        voices.Remove(voice);
        paused.Remove(voice);
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && !paused.ContainsKey(voice)) paused[voice] = v.endsAt - Time.unscaledTime;
    }

    public void Resume(int voice)
    {
        if (paused.Remove(voice, out float left) && voices.TryGetValue(voice, out var v))
            voices[voice] = v with { endsAt = Time.unscaledTime + left };
    }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && !paused.ContainsKey(voice) && (v.loop || Time.unscaledTime < v.endsAt);

    /// <summary>Forgets the one-shot voices that have finished, as a sound device frees them.</summary>
    public void Update()
    {
        foreach (var (voice, v) in voices)
            if (!v.loop && Time.unscaledTime >= v.endsAt && !paused.ContainsKey(voice)) voices.Remove(voice);
    }

    /// <summary>The fades asked for, with how many voices were still playing then.</summary>
    public List<(float seconds, int playing)> FadeOuts { get; } = new();

    public void FadeOut(float seconds) => FadeOuts.Add((seconds, voices.Keys.Count(IsPlaying)));
}
