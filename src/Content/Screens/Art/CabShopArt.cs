/*
 * Computes a small landscape pixel by pixel and shares it as one sprite. The first read of
 * Windscreen runs the Lazy factory, which gives a Texture the Paint method as its pixel source;
 * later reads return the same Sprite. Paint works from constants alone and overwrites one colour
 * per pixel from back to front, so the order of its tests decides what covers what.
 */
namespace Wheelhouse.Content.Screens.Art;

/// <summary>The cab shop's windscreen view: a sunny sky, rolling hills and a country road running off ahead.</summary>
public static class CabShopArt
{
    const int Width = 336, Height = 225;

    static readonly Lazy<Sprite> windscreen = new(() => new Sprite("CabShopWindscreen", new Texture("CabShopWindscreen", Width, Height, Paint)));

    public static Sprite Windscreen => windscreen.Value;

    static Color[] Paint()
    {
        var pixels = new Color[Width * Height];
        Color skyTop = Color.Hex("#3D8BFF"), skyLow = Color.Hex("#BFE6FF"), sun = Color.Hex("#FFE27A");
        Color farHill = Color.Hex("#7CCB6B"), nearHill = Color.Hex("#4FAE4C"), field = Color.Hex("#63C15A");
        Color road = Color.Hex("#4A4F5A"), kerb = Color.Hex("#E8ECF1"), line = Color.Hex("#FFD54F");
        const float horizon = 0.46f;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // u across, v down, both 0..1.
                float u = x / (Width - 1f), v = y / (Height - 1f);
                Color c = Color.Lerp(skyTop, skyLow, Math.Clamp(v / horizon, 0f, 1f));
                // The 1.5 is close to 336 / 225, so the sun comes out round and not stretched
                // sideways.
                float sunDistance = MathF.Sqrt(MathF.Pow((u - 0.78f) * 1.5f, 2f) + MathF.Pow(v - 0.16f, 2f));
                if (sunDistance < 0.16f) c = Color.Lerp(c, sun, Math.Clamp((0.16f - sunDistance) / 0.05f, 0f, 1f) * 0.9f);
                float far = horizon - 0.07f - 0.05f * MathF.Sin(u * 7f + 1.3f);
                // With v growing downwards, the far crest lies between 0.34 and 0.44 and this one
                // between 0.40 and 0.48. Where it dips below the horizon at 0.46, the field covers
                // it.
                float near = horizon - 0.02f - 0.04f * MathF.Sin(u * 4.2f + 4f);
                if (v > far) c = farHill;
                if (v > near) c = nearHill;
                if (v > horizon)
                {
                    float depth = (v - horizon) / (1f - horizon);
                    c = Color.Lerp(field, Color.Hex("#55B24E"), depth);
                    // The half width grows from 0.02 at the horizon to 0.52 at the bottom, where
                    // the road fills the picture.
                    float half = 0.02f + depth * 0.5f, off = MathF.Abs(u - 0.5f);
                    if (off < half + depth * 0.03f) c = kerb;
                    if (off < half)
                    {
                        c = road;
                        // Dashes shrink towards the horizon.
                        bool dash = MathF.Sin(MathF.Log(depth + 0.05f) * 16f) > 0f;
                        if (off < 0.004f + depth * 0.018f && dash) c = line;
                    }
                }
                pixels[y * Width + x] = c;
            }
        return pixels;
    }
}
