
namespace Wheelhouse.Content.Showcase;

/// <summary>Pictures painted in code: road markings and the guidance chevrons.</summary>
static class ToyTextures
{
    /// <summary>
    /// One 9 m tile of a two-lane road: u runs across the road, v along it. Solid white edge lines and a dashed
    /// yellow centre line on lightly grained asphalt.
    /// </summary>
    public static Texture Road()
    {
        const int w = 128, h = 128;
        var pixels = new Color[w * h];
        var grain = new Random(7);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w, v = (y + 0.5f) / h;
                float n = (float)grain.NextDouble() * 0.05f - 0.025f;
                var c = Palette.Asphalt * (1f + n);
                if (u is > 0.045f and < 0.07f || u is > 0.93f and < 0.955f) c = Palette.LaneWhite;
                else if (u is > 0.488f and < 0.512f && v < 0.55f) c = Palette.LaneYellow;
                pixels[y * w + x] = c with { a = 1f };
            }
        return new Texture("Road", w, h, pixels) { Repeat = true };
    }

    /// <summary>Chevrons pointing along u over a faint band, with soft edges across v.</summary>
    public static Texture Chevrons()
    {
        const int w = 64, h = 32;
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w, v = (y + 0.5f) / h;
                float across = MathF.Abs(v - 0.5f) * 2f;
                float edge = Math.Clamp((1f - across) * 6f, 0f, 1f);
                float phase = u - across * 0.35f;
                phase -= MathF.Floor(phase);
                float chevron = phase is > 0.15f and < 0.5f && across < 0.8f ? 1f : 0f;
                float alpha = (0.25f + 0.75f * chevron) * edge;
                pixels[y * w + x] = new Color(1f, 1f, 1f, alpha);
            }
        return new Texture("Chevrons", w, h, pixels) { Repeat = true };
    }
}
