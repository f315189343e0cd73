using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>An endless progress bar: the knob glides from end to end and the caption's dots count up, on real time.</summary>
public sealed class LoadingBar : Behaviour
{
    static readonly string[] Captions = ["Loading", "Loading.", "Loading..", "Loading..."];

    public RectTransform? knob;
    public Label? caption;
    public float travel = 170f;
    public float period = 1.6f;

    protected override void Update()
    {
        float t = Time.unscaledTime;
        if (knob != null) knob.anchoredPosition = new Vector2(MathF.Sin(t * MathF.Tau / period) * travel, knob.anchoredPosition.Y);
        if (caption != null) caption.text = Captions[(int)(t * 2.5f) % Captions.Length];
    }
}
