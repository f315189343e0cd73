
namespace Wheelhouse.Vehicles;

/// <summary>
/// The engine's hum while this vehicle is the one being driven: louder on the accelerator, higher with the revs,
/// ducked while a screen or prompt covers the steering wheel, fading out when the level is over, the game stands
/// still behind an ad, or the sound is switched off. It plays as an effect, so the effects trim sets its place in the mix.
/// </summary>
public sealed class EngineSound : Behaviour
{
    public const string ClipPath = "Sounds/Sfx/EngineHum";
    /// <summary>Seconds to cover about two thirds of a change, so the hum swells and fades instead of switching.</summary>
    const float FadeTime = 0.2f;
    /// <summary>Below this the hum is inaudible and stops.</summary>
    const float SilentLevel = 0.002f;
    /// <summary>The share of its level the hum keeps under a screen or prompt.</summary>
    public const float DuckedShare = 0.25f;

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
        float target = Driven()
            ? (idleVolume + throttleVolume * car.AccelInput) * AudioManager.SfxVolume * AudioManager.DefaultSfxVolumeScale
              * (WheelInView() ? 1f : DuckedShare)
            : 0f;
        level += (target - level) * Math.Clamp(Time.unscaledDeltaTime / FadeTime, 0f, 1f);
        if (target <= 0f && level <= SilentLevel)
        {
            level = 0f;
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

    /// <summary>The steering wheel is shown and nothing else catches the pointer over its centre.</summary>
    static bool WheelInView()
    {
        if (SteeringWheel.instance is not { isActiveAndEnabled: true } control || control.sceneObject.rectTransform is not { } wheel) return false;
        var top = EventSystem.current.ObjectAt(UiLayout.ScreenCenter(wheel));
        return top == null || top.transform.IsChildOf(wheel);
    }
}
