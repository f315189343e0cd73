
namespace Wheelhouse.Content.Showcase;

/// <summary>Pictures painted in code for the showcase: road markings.</summary>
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
                var c = ToyPalette.Asphalt * (1f + n);
                if (u is > 0.045f and < 0.07f || u is > 0.93f and < 0.955f) c = ToyPalette.LaneWhite;
                else if (u is > 0.488f and < 0.512f && v < 0.55f) c = ToyPalette.LaneYellow;
                pixels[y * w + x] = c with { a = 1f };
            }
        return new Texture("Road", w, h, pixels) { Repeat = true };
    }
}
