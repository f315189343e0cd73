
namespace Wheelhouse.Vehicles;

/// <summary>
/// The engine's hum while this vehicle is the one being driven: louder on the accelerator, higher with the revs,
/// fading out when the level is over, the game stands still behind an ad, or the sound is switched off.
/// </summary>
public sealed class EngineSound : Behaviour
{
    public const string ClipPath = "Sounds/Sfx/EngineHum";
    /// <summary>Volume change per second, so the hum swells and fades instead of switching.</summary>
    const float FadeRate = 1.5f;

    public NewCarController? car;
    public AudioSource? source;
    public float idleVolume = 0.16f, throttleVolume = 0.3f, idlePitch = 0.8f, revPitch = 0.9f;
    float level;
    GameManager? manager;

    protected override void Start()
    {
        if (source != null && source.clip == null) source.clip = Assets.Load<AudioClip>(ClipPath);
        manager = App.FindObjectOfType<GameManager>();
    }

    protected override void Update()
    {
        if (car == null || source == null || source.clip == null) return;
        float target = Driven() ? (idleVolume + throttleVolume * car.AccelInput) * AudioManager.SfxVolume : 0f;
        float step = FadeRate * Time.unscaledDeltaTime;
        level = MathF.Abs(target - level) <= step ? target : level + MathF.Sign(target - level) * step;
        if (level <= 0.001f)
        {
            if (source.isPlaying) source.Stop();
            return;
        }
        source.volume = level;
        source.pitch = idlePitch + revPitch * car.Revs;
        if (!source.isPlaying) source.Play();
    }

    bool Driven() =>
        Time.timeScale > 0f
        && LevelManager.StagecurrentVehicle == car!.StageType
        && manager is { IsDestroyed: false, State: GameStates.Start or GameStates.Run };
}
