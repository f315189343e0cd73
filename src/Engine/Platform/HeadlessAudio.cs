namespace Wheelhouse.Engine;

/// <summary>Silent sound device that remembers what was played, for tests and headless runs.</summary>
public sealed class HeadlessAudio : IAudioOutput
{
    public readonly record struct Played(string Clip, float Volume, bool Loop, int Frame);

    readonly Dictionary<int, (AudioClip clip, float endsAt, bool loop)> voices = new();
    int next;

    public List<Played> History { get; } = new();

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int v = next++;
        voices[v] = (clip, Time.unscaledTime + clip.lengthSeconds / Math.Max(0.01f, pitch), loop);
        History.Add(new Played(clip.name, volume, loop, Time.frameCount));
        return v;
    }

    public void Stop(int voice) => voices.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.loop || Time.unscaledTime < v.endsAt);

    public void Update() { }
}
