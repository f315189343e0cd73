
/*
 * Computes two animated values from the clock each frame and pushes them to whichever controls are
 * assigned. Every target is optional, and a label's text is rebuilt only when its whole percentage
 * changes.
 */
namespace Wheelhouse.Content.Showcase;

/// <summary>Keeps the showcase's bars moving and their read-outs in step.</summary>
public sealed class ShowcaseMotion : Behaviour
{
    public Transform? pulse;
    public Image? bar, radial;
    public Label? barText, radialText, scrollText;
    public Scrollbar? scrollbar;
    /// <summary>
    /// No value from 0 to 1 rounds to -1, so the first Update always writes the text.
    /// </summary>
    int shownFuel = -1, shownCharge = -1, shownVolume = -1;

    protected override void Update()
    {
        float t = Time.time;
        float fuel = 0.62f + 0.3f * MathF.Sin(t * 0.8f);
        // Starts at 0.35 and wraps to 0 about every 8.3 seconds.
        float charge = (0.35f + t * 0.12f) % 1f;
        if (pulse != null) pulse.localScale = new System.Numerics.Vector3(1f + 0.03f * MathF.Sin(t * 4f));
        if (bar != null) bar.fillAmount = fuel;
        if (radial != null) radial.fillAmount = charge;
        Show(barText, ref shownFuel, fuel, "Fuel {0}%");
        Show(radialText, ref shownCharge, charge, "{0}%");
        if (scrollbar != null) Show(scrollText, ref shownVolume, scrollbar.value, "Volume {0}%");
    }

    static void Show(Label? label, ref int shown, float value, string format)
    {
        int percent = (int)MathF.Round(value * 100f);
        if (label == null || percent == shown) return;
        shown = percent;
        label.text = string.Format(format, percent);
    }
}
