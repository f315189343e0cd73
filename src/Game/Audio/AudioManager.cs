namespace Wheelhouse.Audio;

/// <summary>
/// The game's one player of music, effects and voice. Effects are played by name from "Sounds/Sfx", each name at
/// most every half second; clips stay cached once loaded. Lives for the whole run; the first instance wins.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    public const string upgrade = "upgrade", upgrade_sucess = "sound_nangcapxongphong", level_Up = "level_up4";
    public const float SoundRepeatLimit = 0.5f;

    public static AudioManager? instance { get => PerApp.instance; set => PerApp.instance = value; }

    public string m_BgmPath = "Sounds/Bgm";
    public string m_SfxPath = "Sounds/Sfx";
    public string m_VoicePath = "Sounds/Voice";
    public string m_ButtonTapSfx = "sfx_button_tap";
    public AudioSource? m_BgmSource;
    public AudioSource? m_SfxSource;
    public AudioSource? m_VoiceSource;
    public readonly Dictionary<string, float> soundFxLimit = new();
    public readonly Dictionary<string, AudioClip?> m_AudioDict = new();
    public bool m_PauseBgm;
    public bool isPlayingUpgrade;

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        instance = this;
        App.DontDestroyOnLoad(sceneObject);
    }

    protected override void Start()
    {
        if (instance != this) return;
        PlayBgm("Background1", 0.3f);
        PlaySfx("StartCar", 0.4f);
        var profile = Game.Data.Load<UserData>();
        ChangeBGSound(profile.musicOn);
        ChangeSFXSound(profile.soundOn);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlaySfx(string audioName, float volumeScale = 1f, bool oneShot = true, bool isLoop = false, float delay = 0f, Action? actionMoveCam = null)
    {
        if (!CanPlaySound(audioName)) return;
        // The upgrade sound moves the camera at once and plays one at a time.
        if (audioName == upgrade)
        {
            actionMoveCam?.Invoke();
            if (isPlayingUpgrade) return;
            isPlayingUpgrade = true;
        }
        // An effect waits in a list, not a routine of its own, so playing one allocates nothing.
        pendingSounds.Add(new PendingSound(audioName, volumeScale, oneShot, isLoop, Time.time + delay, Time.frameCount));
    }

    /// <summary>An effect asked for; it plays on a later frame, once its delay of game time is over.</summary>
    readonly record struct PendingSound(string Name, float VolumeScale, bool OneShot, bool IsLoop, float Due, int AskedOnFrame);

    readonly List<PendingSound> pendingSounds = new(16);

    protected override void Update()
    {
        if (pendingSounds.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < pendingSounds.Count; i++)
        {
            var sound = pendingSounds[i];
            if (sound.AskedOnFrame < Time.frameCount && Time.time >= sound.Due - 1e-5f)
            {
                Play(sound.Name, sound.VolumeScale, sound.OneShot, sound.IsLoop);
                if (sound.Name == upgrade) isPlayingUpgrade = false;
            }
            else pendingSounds[kept++] = sound;
        }
        pendingSounds.RemoveRange(kept, pendingSounds.Count - kept);
    }

    public void PlaySfx(string[] audioNames, float volumeScale = 1f)
    {
        if (audioNames.Length > 0) PlaySfx(audioNames[Rand.Range(0, audioNames.Length)], volumeScale);
    }

    public void PlaySfx(AudioClip[] clips, float volumeScale = 1f)
    {
        if (clips.Length > 0) PlaySfx(clips[Rand.Range(0, clips.Length)], volumeScale);
    }

    /// <summary>Plays a clip once on the effects source; no rate limit, no cache.</summary>
    public void PlaySfx(AudioClip clip, float volumeScale = 1f)
    {
        if (m_SfxSource == null) return;
        m_SfxSource.volume = SfxVolume * DefaultSfxVolumeScale * volumeScale;
        m_SfxSource.PlayOneShot(clip);
    }

    public void PlayButtonTapSfx() => PlaySfx(m_ButtonTapSfx);
    public void ClickButton() => PlaySfx("ClickBtn");
    public void CloseButton() => PlaySfx("CloseBtn");
    public void StopSfx() => m_SfxSource?.Stop();

    public float GetLength(string audioName) =>
        m_AudioDict.TryGetValue(audioName, out var clip) && clip != null ? clip.lengthSeconds : 0f;

    public void CacheSfx(string name) => CacheClip(m_SfxPath, name);

    public void CacheSfx(string[] names)
    {
        foreach (var name in names) CacheClip(m_SfxPath, name);
    }

    /// <summary>The first request for a name passes; later ones only half a second of game time after the last that passed.</summary>
    bool CanPlaySound(string audioName)
    {
        float now = Time.time;
        if (soundFxLimit.TryGetValue(audioName, out float last) && now - last < SoundRepeatLimit) return false;
        soundFxLimit[audioName] = now;
        return true;
    }

    void Play(string audioName, float volumeScale, bool oneShot, bool isLoop)
    {
        CacheClip(m_SfxPath, audioName);
        var clip = m_AudioDict[audioName];
        if (m_SfxSource == null || clip == null) return;
        m_SfxSource.volume = volumeScale * SfxVolume * DefaultSfxVolumeScale;
        if (oneShot) m_SfxSource.PlayOneShot(clip);
        if (isLoop)
        {
            m_SfxSource.clip = clip;
            m_SfxSource.loop = true;
            m_SfxSource.Play();
        }
    }

    public void CacheClip(string path, string audioName)
    {
        if (m_AudioDict.ContainsKey(audioName)) return;
        var fullPath = path + "/" + audioName;
        var clip = Assets.Load<AudioClip>(fullPath);
        if (clip == null) Log.Error("audioclip not found " + fullPath);
        // Decoded for the device now, which is while the scene loads for the effects looked up then.
        else App.Current.Platform.Audio.Load(clip);
        m_AudioDict[audioName] = clip;
        // Known as never played, so the first play of a cached effect does not grow the limit map in a frame of play.
        soundFxLimit.TryAdd(audioName, float.NegativeInfinity);
    }

    public void CacheClip(AudioClip clip, string audioName) => m_AudioDict.TryAdd(audioName, clip);

    public void ClearCacheClip(string audioName, bool unloadClip)
    {
        if (!m_AudioDict.TryGetValue(audioName, out var clip)) return;
        if (unloadClip && clip != null) Assets.Release(m_SfxPath + "/" + audioName);
        m_AudioDict.Remove(audioName);
    }

    public void ClearCacheClip()
    {
        foreach (var (name, clip) in m_AudioDict)
            if (clip != null) Assets.Release(m_SfxPath + "/" + name);
        m_AudioDict.Clear();
    }
}
