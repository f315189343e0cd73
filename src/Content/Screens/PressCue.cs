using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// Tells the player when the lever screen's press button will act: faded while a press would do nothing, and once
/// it is live (the car hangs over its bay) it comes up bright, breathes in size and a sun-yellow ring glows round it.
/// </summary>
sealed class PressCue : Behaviour
{
    const float IdleAlpha = 0.4f, Period = 0.9f, Swell = 0.1f;

    public Joystick? joystick;
    public CanvasGroup? fade;
    public Image? ring;

    protected override void Update()
    {
        bool live = joystick is { isDone: true, isActive: false };
        if (fade != null) fade.alpha = live ? 1f : IdleAlpha;
        float wave = live ? 0.5f + 0.5f * MathF.Sin(Time.time * MathF.Tau / Period) : 0f;
        transform.localScale = new Vector3(1f + Swell * wave);
        if (ring != null)
        {
            ring.enabled = live;
            ring.color = ring.color with { a = 0.35f + 0.65f * wave };
        }
    }
}
