namespace Wheelhouse.Content.Levels;

/// <summary>
/// The grass's grain: soft lighter and darker patches, short tufts and a few pale specks, in a tile that repeats
/// seamlessly. It is near white, so the level's ground colour shows through it; off the road it is what tells the
/// player the vehicle is moving.
/// </summary>
static class GroundTexture
{
    /// <summary>Metres of ground one tile covers.</summary>
    public const float TileMetres = 8f;

    const int Size = 128;

    public static readonly Lazy<Texture> Grass = new(() => new Texture("Grass", Size, Size, Paint) { Repeat = true });

    static Color[] Paint()
    {
        var coarse = Lattice(4, 11);
        var fine = Lattice(16, 23);
        var shade = new float[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (float)x / Size, v = (float)y / Size;
                shade[y * Size + x] = 0.9f + 0.07f * Sample(coarse, 4, u, v) + 0.03f * Sample(fine, 16, u, v);
            }

        var random = new Random(5);
        for (int tuft = 0; tuft < 90; tuft++)
        {
            int x = random.Next(Size), y = random.Next(Size), length = 2 + random.Next(3);
            int lean = random.Next(3) - 1;
            for (int i = 0; i < length; i++)
                Darken(shade, x + (lean * i) / 2, y - i, 0.86f);
        }
        var pixels = new Color[Size * Size];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color(shade[i], shade[i], shade[i], 1f);
        for (int speck = 0; speck < 14; speck++)
        {
            int x = random.Next(Size), y = random.Next(Size);
            var tint = speck % 2 == 0 ? new Color(1f, 1f, 0.8f, 1f) : new Color(1f, 0.92f, 0.95f, 1f);
            pixels[Wrap(y) * Size + Wrap(x)] = tint;
            pixels[Wrap(y) * Size + Wrap(x + 1)] = tint;
        }
        return pixels;
    }

    static void Darken(float[] shade, int x, int y, float by) => shade[Wrap(y) * Size + Wrap(x)] *= by;

    static int Wrap(int i) => ((i % Size) + Size) % Size;

    /// <summary>Random values on a <paramref name="cells"/> × <paramref name="cells"/> grid that wraps at its edges.</summary>
    static float[] Lattice(int cells, int seed)
    {
        var random = new Random(seed);
        var values = new float[cells * cells];
        for (int i = 0; i < values.Length; i++) values[i] = (float)random.NextDouble() * 2f - 1f;
        return values;
    }

    /// <summary>Smoothly blended lattice value at (u, v) in the tile, wrapping so the tile's edges meet.</summary>
    static float Sample(float[] lattice, int cells, float u, float v)
    {
        float gx = u * cells, gy = v * cells;
        int x0 = (int)gx, y0 = (int)gy;
        float fx = Smooth(gx - x0), fy = Smooth(gy - y0);
        float At(int x, int y) => lattice[(y % cells) * cells + x % cells];
        float top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        float bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
