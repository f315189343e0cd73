
namespace Wheelhouse.Audio;

/// <summary>Four fixed clips for the rating prompt, played only while the device's sound flag is on.</summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public SoundManager? instance;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static SoundManager? instance { get => PerApp.instance; set => PerApp.instance = value; }

    public AudioSource? audioSource;
    public AudioClip? btnSound;
    public AudioClip? coinSound;
    public AudioClip? victorySound;
    public AudioClip? defeatSound;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlayButton() => Play(btnSound);
    public void PlayCoin() => Play(coinSound);
    public void PlayVictory() => Play(victorySound);
    public void PlayDefeat() => Play(defeatSound);

    void Play(AudioClip? clip)
    {
        if (clip != null && audioSource != null && GlobalConfig.instance is { isTurnOnSound: true }) audioSource.PlayOneShot(clip);
    }
}
