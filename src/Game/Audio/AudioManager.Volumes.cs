
namespace Wheelhouse.Audio;

public sealed partial class AudioManager
{
    public const string PREF_SFX_VOLUME = "SFX_VOLUME", PREF_BGM_VOLUME = "BGM_VOLUME", PREF_VOICE_VOLUME = "VOICE_VOLUME";

    public static float DefaultBgmVolume = 1f, DefaultSfxVolume = 1f, DefaultVoiceVolume = 1f;
    public static float DefaultBgmVolumeScale = 1f, DefaultSfxVolumeScale = 1f, DefaultVoiceVolumeScale = 1f;
    public static float bgmVolume = -1f, sfxVolume = -1f, voiceVolume = -1f;
    public static float bgmVolumeScale = 1f;

    static KeyValueStore Store => KeyValueStore.Shared;

    public static float BgmVolume
    {
        get
        {
            if (bgmVolume == -1f) bgmVolume = Store.GetFloat(PREF_BGM_VOLUME, DefaultBgmVolume);
            return bgmVolume;
        }
        set
        {
            bgmVolume = value;
            if (instance?.m_BgmSource is { } music) music.volume = bgmVolumeScale * DefaultBgmVolumeScale * value;
        }
    }

    public static float SfxVolume
    {
        get
        {
            if (sfxVolume == -1f) sfxVolume = Store.GetFloat(PREF_SFX_VOLUME, DefaultSfxVolume);
            return sfxVolume;
        }
        set => sfxVolume = value;
    }

    public static float VoiceVolume
    {
        get
        {
            if (voiceVolume == -1f) voiceVolume = Store.GetFloat(PREF_VOICE_VOLUME, DefaultVoiceVolume);
            return voiceVolume;
        }
        set => voiceVolume = value;
    }

    public static void Save()
    {
        Store.SetFloat(PREF_BGM_VOLUME, BgmVolume);
        Store.SetFloat(PREF_SFX_VOLUME, SfxVolume);
        Store.SetFloat(PREF_VOICE_VOLUME, VoiceVolume);
        Store.Flush();
    }

    public static void ChangeBGSound(bool state) => BgmVolume = state ? 0.5f : 0f;

    public static void ChangeSFXSound(bool state) => sfxVolume = state ? 1f : 0f;

    /// <summary>Back to the class defaults (a new process in tests).</summary>
    internal static void ResetForTests()
    {
        instance = null;
        bgmVolume = sfxVolume = voiceVolume = -1f;
        bgmVolumeScale = 1f;
        DefaultBgmVolumeScale = DefaultSfxVolumeScale = DefaultVoiceVolumeScale = 1f;
    }
}
