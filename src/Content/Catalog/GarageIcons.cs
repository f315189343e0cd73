using System.Numerics;
using static Wheelhouse.Content.Screens.Art.Sdf;

namespace Wheelhouse.Content.Catalog;

/// <summary>The pictures of the garage items: paint swatches, wheel faces and part badges.</summary>
public static class GarageIcons
{
    static readonly Color Edge = ToyPalette.Ink;

    /// <summary>A rounded paint card in the scheme's pattern with a glossy highlight and a dark rim.</summary>
    public static Sprite Paint(PaintScheme scheme) => ItemIcon.FromPixels("paint_" + scheme.Name, (u, v) =>
    {
        float d = Box(0.5f, 0.5f, 0.4f, 0.4f, 0.14f)(new Vector2(u, v));
        const float px = 1f / ItemIcon.Size;
        if (d > 0.035f + px) return Color.Clear;
        if (d > 0f) return Edge.WithAlpha(Math.Clamp((0.035f + px - d) / px, 0f, 1f));
        var c = scheme.At((u - 0.1f) / 0.8f, (v - 0.1f) / 0.8f);
        // A diagonal gloss band across the upper left.
        float gloss = MathF.Abs(u + v - 0.62f) < 0.06f ? 0.35f : 0f;
        return new Color(c.r + (1f - c.r) * gloss, c.g + (1f - c.g) * gloss, c.b + (1f - c.b) * gloss);
    });

    /// <summary>The wheel seen from the side: tyre with tread, rim, spokes and hub cap.</summary>
    public static Sprite Wheel(WheelDesign w) => ItemIcon.Make("wheel_" + w.Name, p =>
    {
        float tyre = w.Chunky ? 0.46f : 0.43f, rim = tyre * w.RimSize;
        p.Fill(Circle(0.5f, 0.5f, tyre + 0.03f), Edge).Fill(Circle(0.5f, 0.5f, tyre), w.Tyre);
        int treads = w.Chunky ? 14 : 24;
        for (int i = 0; i < treads; i++)
            p.Fill(Rotate(Box(0.5f, 0.5f - tyre + 0.025f, w.Chunky ? 0.035f : 0.015f, 0.03f), 0.5f, 0.5f, i * 360f / treads), Color.Hex("#3A3A3F"));
        if (w.Name == "Whitewall") p.Fill(Ring(0.5f, 0.5f, rim + 0.06f, 0.07f), ToyPalette.White);
        p.Fill(Circle(0.5f, 0.5f, rim), w.Rim).Fill(Circle(0.5f, 0.5f, rim * 0.82f), ToyPalette.Shade(w.Rim));
        for (int i = 0; i < w.Spokes; i++)
        {
            float a = i * MathF.Tau / w.Spokes - MathF.PI / 2f;
            p.Fill(Line(0.5f, 0.5f, 0.5f + MathF.Cos(a) * rim * 0.86f, 0.5f + MathF.Sin(a) * rim * 0.86f, w.Spokes > 8 ? 0.025f : 0.055f), w.Rim);
        }
        p.Fill(Ring(0.5f, 0.5f, rim * 0.92f, 0.02f), w.Accent)
         .Outlined(Circle(0.5f, 0.5f, rim * 0.3f), w.Hub, Edge, 0.02f)
         .Fill(Circle(0.47f, 0.47f, rim * 0.09f), ToyPalette.White.WithAlpha(0.7f));
    });

    /// <summary>A part's picture, drawn by its design.</summary>
    public static Sprite Part(string key, Action<Painter> draw) => ItemIcon.Make("part_" + key, draw);
}
