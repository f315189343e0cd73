using System.Numerics;

namespace Wheelhouse.Content.Showcase;

/// <summary>Smooth white shapes drawn in code, to be tinted by the images that show them.</summary>
public static class ShapeSprites
{
    /// <summary>A ring whose band is <paramref name="thickness"/> of the radius, anti-aliased on both edges.</summary>
    public static Sprite Ring(string name, int size, float thickness)
    {
        float outer = size / 2f - 1f, inner = outer * (1f - thickness);
        return Paint(name, size, d => Coverage(outer - d) * Coverage(d - inner));
    }

    public static Sprite Disc(string name, int size) => Paint(name, size, d => Coverage(size / 2f - 1f - d));

    static float Coverage(float insideBy) => Math.Clamp(insideBy + 0.5f, 0f, 1f);

    static Sprite Paint(string name, int size, Func<float, float> alphaAtDistance)
    {
        var pixels = new Color[size * size];
        var centre = new Vector2(size / 2f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                pixels[y * size + x] = new Color(1f, 1f, 1f, alphaAtDistance(d));
            }
        return new Sprite(name, new Texture(name, size, size, pixels));
    }
}
