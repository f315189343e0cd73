
namespace Wheelhouse.Content.Cabs;

/// <summary>Pictures for the cab, painted in code: the steering wheel seen from the driver's seat.</summary>
static class WheelArt
{
    static readonly Lazy<Sprite> wheel = new(() => new Sprite("SteeringWheel", PaintWheel(256)));

    public static Sprite Wheel => wheel.Value;

    static Texture PaintWheel(int size)
    {
        var pixels = new Color[size * size];
        var rim = Color.Hex("#2A2D34"); var grip = Color.Hex("#3B3F48"); var spoke = Color.Hex("#9AA3AE");
        var hub = Color.Hex("#1E2026"); var badge = Color.Hex("#FF6B35");
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x - c) / c, dy = (y - c) / c;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float angle = MathF.Atan2(dy, dx);
                Color p = Color.Clear;
                if (r <= 1f && r >= 0.8f) p = r > 0.9f ? rim : grip;
                else if (r < 0.8f)
                {
                    if (r < 0.22f) p = r < 0.1f ? badge : hub;
                    else if (OnSpoke(angle, r)) p = spoke;
                }
                // Soft edge against the dashboard.
                if (p.a > 0f && r > 0.985f) p = p.WithAlpha((1f - r) / 0.015f);
                pixels[y * size + x] = p;
            }
        return new Texture("SteeringWheel", size, size, pixels);
    }

    /// <summary>Three spokes: left, right and down (the top is open so the driver sees the road).</summary>
    static bool OnSpoke(float angle, float r)
    {
        float width = 0.09f + 0.05f * (0.8f - r);
        // Pixel rows run down the picture, so +π/2 is the lower spoke.
        foreach (float a in new[] { 0f, MathF.PI, MathF.PI / 2f })
        {
            float d = MathF.Abs(MathF.IEEERemainder(angle - a, 2f * MathF.PI));
            if (d * r < width) return true;
        }
        return false;
    }
}
