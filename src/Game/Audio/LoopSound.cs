namespace Wheelhouse.Audio;

/// <summary>
/// A looping effect that sounds while its object is active and the level is being played, such as the hose's water
/// while it runs: it follows the effects volume (and the sound switch), holds while the game stands still, falls
/// silent once the level is won, lost or wrecked, and stops with its object.
/// </summary>
public sealed class LoopSound : Behaviour
{
    public AudioSource? source;
    /// <summary>The clip's content path, loaded when the component starts.</summary>
    public string clipPath = "";
    /// <summary>Its level as a share of an effect at full volume.</summary>
    public float volume = 1f;

    GameManager? manager;

    protected override void Start()
    {
        if (source != null && source.clip == null && clipPath.Length > 0) source.clip = Assets.Load<AudioClip>(clipPath);
        manager = App.FindObjectOfType<GameManager>();
    }

    protected override void Update()
    {
        if (source == null || source.clip == null) return;
        float level = volume * AudioManager.SfxVolume * AudioManager.DefaultSfxVolumeScale;
        bool audible = level > 0f && Time.timeScale > 0f
            && manager is not { IsDestroyed: false, State: not (GameStates.Start or GameStates.Run) };
        source.volume = level;
        if (audible && !source.isPlaying) source.Play();
        else if (!audible && source.isPlaying) source.Stop();
    }

    protected override void OnDisable()
    {
        if (source != null && source.isPlaying) source.Stop();
    }
}
