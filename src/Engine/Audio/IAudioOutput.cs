namespace Wheelhouse.Engine.Audio;

/// <summary>The sound device. Voices are numbered; a voice number that has finished is simply not playing.</summary>
public interface IAudioOutput
{
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    /// <summary>Decodes <paramref name="clip"/> for the device now (say, while a scene loads), so its first play costs no more than the next.</summary>
    void Load(AudioClip clip);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    /// <summary>Holds a voice where it is; a paused voice is not playing until resumed.</summary>
    void Pause(int voice);
    void Resume(int voice);
    bool IsPlaying(int voice);
    /// <summary>Called once per frame (music streams refill here).</summary>
    void Update();
    /// <summary>Fades everything playing to silence over <paramref name="seconds"/> and returns once it is silent, so stopping after it clicks nothing.</summary>
    void FadeOut(float seconds);
}
