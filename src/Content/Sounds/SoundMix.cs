namespace Wheelhouse.Content.Sounds;

/// <summary>
/// Where each kind of sound sits in the mix. Every clip is mastered close to full scale, so the levels are set
/// here, on the audio manager's trims and the engine hum, rather than clip by clip: the effects come down to leave
/// room for several at once over the music, the music comes up to sit a few dB under the effects, and the engine
/// hum is a bed under both. Measured on a recording of level 1 (see the README's development notes).
/// </summary>
public static class SoundMix
{
    /// <summary>Factor on every effect's volume (the audio manager's effects trim).</summary>
    public const float Effects = 0.3f;
    /// <summary>
    /// Factor on the music's volume (the audio manager's music trim). The game asks for its music at 0.3 × 0.5 of
    /// full volume; this lifts it to where it is heard over the engine.
    /// </summary>
    public const float Music = 2.4f;
    /// <summary>The engine hum at idle and its rise on the full accelerator, as a share of an effect at full volume.</summary>
    public const float EngineIdle = 0.08f, EngineThrottle = 0.17f;
    /// <summary>The hose's running water, as a share of an effect at full volume: a bed under the effects, like the hum.</summary>
    public const float Water = 0.35f;

    public static void Apply()
    {
        AudioManager.DefaultSfxVolumeScale = Effects;
        AudioManager.DefaultBgmVolumeScale = Music;
    }
}
