
/*
 * Holds the music, effects and voice volumes in one set of values per app, reached through static
 * properties. Each volume is read from the key-value store on first use and kept in memory from
 * then on. Setters change only memory, and Save writes all three back. Playback multiplies these
 * volumes by the default scales and the caller's own scale.
 */
namespace Wheelhouse.Audio;

public sealed partial class AudioManager
{
    public const string PREF_SFX_VOLUME = "SFX_VOLUME", PREF_BGM_VOLUME = "BGM_VOLUME", PREF_VOICE_VOLUME = "VOICE_VOLUME";

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public AudioManager? instance;
        public float DefaultBgmVolume = 1f;
        public float DefaultSfxVolume = 1f;
        public float DefaultVoiceVolume = 1f;
        public float DefaultBgmVolumeScale = 1f;
        public float DefaultSfxVolumeScale = 1f;
        public float DefaultVoiceVolumeScale = 1f;
        /// <summary>
        /// -1 marks a volume not read yet, so it cannot serve as a real level; 0 is a valid, silent
        /// one.
        /// </summary>
        public float bgmVolume = -1f;
        public float sfxVolume = -1f;
        public float voiceVolume = -1f;
        /// <summary>
        /// The scale given to the latest PlayBgm, kept so that a volume change can recompute the
        /// level of the current track.
        /// </summary>
        public float bgmVolumeScale = 1f;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static float DefaultBgmVolume { get => PerApp.DefaultBgmVolume; set => PerApp.DefaultBgmVolume = value; }
    public static float DefaultSfxVolume { get => PerApp.DefaultSfxVolume; set => PerApp.DefaultSfxVolume = value; }
    public static float DefaultVoiceVolume { get => PerApp.DefaultVoiceVolume; set => PerApp.DefaultVoiceVolume = value; }
    public static float DefaultBgmVolumeScale { get => PerApp.DefaultBgmVolumeScale; set => PerApp.DefaultBgmVolumeScale = value; }
    public static float DefaultSfxVolumeScale { get => PerApp.DefaultSfxVolumeScale; set => PerApp.DefaultSfxVolumeScale = value; }
    public static float DefaultVoiceVolumeScale { get => PerApp.DefaultVoiceVolumeScale; set => PerApp.DefaultVoiceVolumeScale = value; }
    public static float bgmVolume { get => PerApp.bgmVolume; set => PerApp.bgmVolume = value; }
    public static float sfxVolume { get => PerApp.sfxVolume; set => PerApp.sfxVolume = value; }
    public static float voiceVolume { get => PerApp.voiceVolume; set => PerApp.voiceVolume = value; }
    public static float bgmVolumeScale { get => PerApp.bgmVolumeScale; set => PerApp.bgmVolumeScale = value; }

    static KeyValueStore Store => KeyValueStore.Shared;

    public static float BgmVolume
    {
        get
        {
            // With nothing stored and a default of 1, the first read turns -1 into 1; changing the
            // default after that has no effect.
            if (bgmVolume == -1f) bgmVolume = Store.GetFloat(PREF_BGM_VOLUME, DefaultBgmVolume);
            return bgmVolume;
        }
        set
        {
            bgmVolume = value;
            // Music already playing must be adjusted here: a track started at scale 0.3 with a
            // default scale of 1 drops to 0.15 when the value is 0.5.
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
        // Nothing is pushed to the effects source; the next effect played picks the value up.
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
        // Reading through the properties resolves a volume still at -1, so the marker itself is
        // not stored.
        Store.SetFloat(PREF_BGM_VOLUME, BgmVolume);
        Store.SetFloat(PREF_SFX_VOLUME, SfxVolume);
        Store.SetFloat(PREF_VOICE_VOLUME, VoiceVolume);
        Store.Flush();
    }

    /// <summary>
    /// Set through the property, so the current track changes at once; the store keeps its old
    /// value until Save.
    /// </summary>
    public static void ChangeBGSound(bool state) => BgmVolume = state ? 0.5f : 0f;

    public static void ChangeSFXSound(bool state) => sfxVolume = state ? 1f : 0f;
}
