namespace Wheelhouse.Content.Catalog;

/// <summary>
/// A garage paint job: a pattern over the body panels, given as the colour at each point of a panel (u across,
/// v down, both 0..1). The same pattern paints the vehicle's texture and the item's swatch.
/// </summary>
public sealed record PaintScheme(string Name, Func<float, float, Color> At)
{
    const int TextureSize = 64;

    /// <summary>The eight paint jobs every painted garage vehicle sells, item numbers 1 to 8.</summary>
    public static readonly IReadOnlyList<PaintScheme> Sold =
    [
        Solid("Cherry", Color.Hex("#D7263D")),
        Solid("Ocean", Color.Hex("#1F6FEB")),
        new("Lime Flash", Stripe(Color.Hex("#7BD93B"), Color.Hex("#1B1F24"), 0.42f, 0.58f)),
        new("Sunset", TwoTone(Color.Hex("#FFB21E"), Color.Hex("#F0532B"))),
        new("Midnight Gold", Pinstripes(Color.Hex("#1A1D29"), Color.Hex("#E8B64C"))),
        new("Candy", Candy(Color.Hex("#FF7EB6"), Color.Hex("#FFF3F8"))),
        new("Jungle Camo", Camo(Color.Hex("#5E7B3A"), Color.Hex("#3B4D26"), Color.Hex("#A99A63"))),
        new("Race Checker", Checker(Color.Hex("#F4F4F4"), Color.Hex("#202124"))),
    ];

    /// <summary>The stock paint of a vehicle (texture 0): its own colour with a soft sheen.</summary>
    public static PaintScheme Stock(Color body) => Solid("Stock", body);

    static PaintScheme Solid(string name, Color c) => new(name, (u, v) => Sheen(c, v));

    /// <summary>Lighter towards the top of a panel, like a glossy finish.</summary>
    static Color Sheen(Color c, float v)
    {
        float k = 1.08f - 0.16f * v;
        return new Color(MathF.Min(1f, c.r * k), MathF.Min(1f, c.g * k), MathF.Min(1f, c.b * k));
    }

    static Func<float, float, Color> Stripe(Color body, Color band, float from, float to) =>
        (u, v) => Sheen(v > from && v < to ? band : body, v);

    static Func<float, float, Color> TwoTone(Color top, Color bottom) =>
        (u, v) => Sheen(v < 0.5f ? top : bottom, v);

    static Func<float, float, Color> Pinstripes(Color body, Color line) =>
        (u, v) => Sheen(MathF.Abs(v - 0.3f) < 0.035f || MathF.Abs(v - 0.7f) < 0.035f ? line : body, v);

    static Func<float, float, Color> Candy(Color a, Color b) =>
        (u, v) => Sheen(((int)MathF.Floor((u + v) * 6f) & 1) == 0 ? a : b, v);

    static Func<float, float, Color> Checker(Color a, Color b) =>
        (u, v) => ((int)MathF.Floor(u * 4f) + (int)MathF.Floor(v * 4f)) % 2 == 0 ? a : b;

    /// <summary>Soft blotches of three colours from overlapping waves.</summary>
    static Func<float, float, Color> Camo(Color a, Color b, Color c) => (u, v) =>
    {
        float n = MathF.Sin(u * 9.1f + MathF.Sin(v * 5.3f) * 1.7f) + MathF.Sin(v * 8.3f + MathF.Cos(u * 6.1f) * 1.9f);
        return n > 0.6f ? b : n < -0.7f ? c : a;
    };

    /// <summary>The vehicle paint texture of this scheme.</summary>
    public Texture Texture(string vehicle) =>
        new("paint_" + vehicle + "_" + Name, TextureSize, TextureSize, () => Pixels(TextureSize, (u, v) => At(u, v)));

    internal static byte[] Pixels(int size, Func<float, float, Color> at)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = at((x + 0.5f) / size, (y + 0.5f) / size);
                int i = (y * size + x) * 4;
                pixels[i] = Engine.Drawing.Texture.ChannelByte(c.r);
                pixels[i + 1] = Engine.Drawing.Texture.ChannelByte(c.g);
                pixels[i + 2] = Engine.Drawing.Texture.ChannelByte(c.b);
                pixels[i + 3] = Engine.Drawing.Texture.ChannelByte(c.a);
            }
        return pixels;
    }
}
