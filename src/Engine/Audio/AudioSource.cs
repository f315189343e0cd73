namespace Wheelhouse.Engine.Audio;

/// <summary>Plays clips on the sound device: one looping or single clip, plus overlapping one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    int voice = -1;
    bool paused;
    float volumeValue = 1f, pitchValue = 1f;

    AudioClip? clipValue;

    /// <summary>The clip to play; made ready on the device when set, so its first play decodes nothing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            clipValue = value;
            if (value != null) Out.Load(value);
        }
    }
    public bool loop;
    public bool playOnAwake;
    public bool mute;

    static IAudioOutput Out => App.Current.Platform.Audio;

    public float volume
    {
        get => volumeValue;
        set { volumeValue = Math.Clamp(value, 0f, 1f); if (voice >= 0) Out.SetVolume(voice, mute ? 0f : volumeValue); }
    }

    public float pitch
    {
        get => pitchValue;
        set { pitchValue = value; if (voice >= 0) Out.SetPitch(voice, pitchValue); }
    }

    public bool isPlaying => voice >= 0 && Out.IsPlaying(voice);

    protected internal override void Start()
    {
        if (playOnAwake && clip != null) Play();
    }

    public void Play()
    {
        Stop();
        paused = false;
        if (clip == null) return;
        voice = Out.Play(clip, mute ? 0f : volumeValue, pitchValue, loop);
    }

    public void Stop()
    {
        if (voice >= 0) Out.Stop(voice);
        voice = -1;
        paused = false;
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> carries on from there.</summary>
    public void Pause()
    {
        if (voice < 0 || paused) return;
        paused = true;
        Out.Pause(voice);
    }

    public void UnPause()
    {
        if (voice < 0 || !paused) return;
        paused = false;
        Out.Resume(voice);
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (mute) return;
        Out.Play(oneShot, Math.Clamp(volumeValue * volumeScale, 0f, 1f), pitchValue, false);
    }

    protected internal override void OnDisable() => Stop();
}
