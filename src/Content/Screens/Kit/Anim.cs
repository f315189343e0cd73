
namespace Wheelhouse.Content.Screens.Kit;

/// <summary>Curves for the screens' animation clips.</summary>
public static class Anim
{
    /// <summary>A scale factor that is 0 until <paramref name="at"/>, overshoots and settles at 1 after <paramref name="length"/>.</summary>
    public static AnimationCurve Pop(float at, float length = 0.35f) => new(
        new Keyframe(0f, 0f), new Keyframe(at, 0f), new Keyframe(at + length * 0.65f, 1.18f), new Keyframe(at + length, 1f));

    /// <summary>Holds <paramref name="value"/> from 0 to <paramref name="until"/>.</summary>
    public static AnimationCurve Hold(float value, float until) => AnimationCurve.Constant(0f, until, value);

    public static AnimationCurve Linear(float from, float to, float length) => AnimationCurve.Linear(0f, from, length, to);

    /// <summary>A gentle up-and-down pulse of a scale factor, for looping clips.</summary>
    public static AnimationCurve Pulse(float low, float high, float period) => new(
        new Keyframe(0f, low), new Keyframe(period * 0.5f, high), new Keyframe(period, low));
}

/// <summary>Pops its object in (a quick overshooting grow) each time it is shown.</summary>
public sealed class PopIn : Behaviour
{
    public float seconds = 0.35f;

    protected override void OnEnable()
    {
        transform.DOKill();
        transform.localScale = new System.Numerics.Vector3(0.3f);
        // On its own clock, so a card opened over a stopped game (the pause screen) still pops in.
        transform.DOScale(1f, seconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }
}

/// <summary>Turns its object slowly and forever (sunbursts behind rewards).</summary>
public sealed class BurstSpin : Behaviour
{
    public float degreesPerSecond = 24f;

    protected override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = e with { Z = (e.Z + degreesPerSecond * Time.deltaTime) % 360f };
    }
}

/// <summary>Breathes its picture's alpha up and down, for a glow that marks something ready.</summary>
public sealed class Pulse : Behaviour
{
    public float period = 1.2f;
    Graphic? graphic;

    protected override void Awake() => graphic = GetComponent<Graphic>();

    protected override void Update()
    {
        if (graphic == null) return;
        float wave = 0.5f + 0.5f * MathF.Sin(Time.time * MathF.Tau / period);
        graphic.color = graphic.color with { a = 0.45f + 0.55f * wave };
    }
}
