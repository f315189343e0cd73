using System.Numerics;

namespace Wheelhouse.Content.Screens.Art;

/// <summary>A signed distance from a shape's edge: negative inside, in picture units (0..1 across, y down).</summary>
public delegate float Shape(Vector2 p);

/// <summary>
/// Paints pictures from layers of distance shapes, each filled with a colour and smoothed over one pixel, so
/// icons stay crisp at any size they are made at.
/// </summary>
public sealed class Painter(int size)
{
    readonly List<(Shape shape, Color color)> layers = new();

    public Painter Fill(Shape shape, Color color)
    {
        layers.Add((shape, color));
        return this;
    }

    /// <summary>The shape filled, with an outline of <paramref name="width"/> around it underneath.</summary>
    public Painter Outlined(Shape shape, Color fill, Color outline, float width = 0.035f) =>
        Fill(Sdf.Grow(shape, width), outline).Fill(shape, fill);

    /// <summary>The picture, painted now; painted again should the backend let go of its pixels and they be asked for.</summary>
    public Texture Paint(string name)
    {
        var texture = PaintLater(name);
        _ = texture.Rgba;
        return texture;
    }

    /// <summary>The picture, painted only when it is first drawn.</summary>
    public Texture PaintLater(string name) => new(name, size, size, Pixels);

    byte[] Pixels()
    {
        var pixels = new byte[size * size * 4];
        float px = 1f / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * px, (y + 0.5f) * px);
                float r = 0, g = 0, b = 0, a = 0;
                foreach (var (shape, color) in layers)
                {
                    float cover = Math.Clamp(0.5f - shape(p) / px, 0f, 1f) * color.a;
                    if (cover <= 0f) continue;
                    r = color.r * cover + r * (1f - cover);
                    g = color.g * cover + g * (1f - cover);
                    b = color.b * cover + b * (1f - cover);
                    a = cover + a * (1f - cover);
                }
                if (a <= 0f) continue;
                int i = (y * size + x) * 4;
                pixels[i] = Texture.ChannelByte(r / a);
                pixels[i + 1] = Texture.ChannelByte(g / a);
                pixels[i + 2] = Texture.ChannelByte(b / a);
                pixels[i + 3] = Texture.ChannelByte(a);
            }
        return pixels;
    }
}

/// <summary>Distance shapes and ways to combine them.</summary>
public static class Sdf
{
    public static Shape Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Shape Ring(float cx, float cy, float r, float width) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - width * 0.5f;

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => p =>
    {
        var q = (p - new Vector2(cx, cy)) / new Vector2(rx, ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    };

    /// <summary>A rectangle centred at (cx, cy) with half sizes hx, hy and rounded corners.</summary>
    public static Shape Box(float cx, float cy, float hx, float hy, float radius = 0f) => p =>
    {
        var d = Vector2.Abs(p - new Vector2(cx, cy)) - new Vector2(hx - radius, hy - radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - radius;
    };

    /// <summary>A thick line from a to b with round ends.</summary>
    public static Shape Line(float ax, float ay, float bx, float by, float width) => p =>
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - width * 0.5f;
    };

    /// <summary>A closed polygon through the points (x, y pairs).</summary>
    public static Shape Polygon(params float[] xy)
    {
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++) v[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return p =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            bool inside = false;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < e.X * (p.Y - v[i].Y) / e.Y + v[i].X) inside = !inside;
            }
            return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
        };
    }

    /// <summary>A star with <paramref name="points"/> tips around (cx, cy); the first tip points up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + r * MathF.Cos(angle);
            xy[2 * i + 1] = cy + r * MathF.Sin(angle);
        }
        return Polygon(xy);
    }

    /// <summary>The slice of a disc between two angles (degrees, clockwise from up).</summary>
    public static Shape Sector(float cx, float cy, float r, float fromDeg, float toDeg) => p =>
    {
        var d = p - new Vector2(cx, cy);
        float angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        if (angle < 0) angle += 360f;
        bool within = angle >= fromDeg && angle <= toDeg;
        float disc = d.Length() - r;
        float edge = MathF.Min(EdgeDistance(d, fromDeg), EdgeDistance(d, toDeg));
        return MathF.Max(disc, within ? -edge : edge);
    };

    static float EdgeDistance(Vector2 d, float deg)
    {
        float a = deg * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float t = MathF.Max(0f, Vector2.Dot(d, dir));
        return Vector2.Distance(d, dir * t);
    }

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    public static Shape Cut(Shape shape, Shape hole) => p => MathF.Max(shape(p), -hole(p));

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    public static Shape Grow(Shape shape, float by) => p => shape(p) - by;

    /// <summary>The shape turned by <paramref name="degrees"/> about (cx, cy).</summary>
    public static Shape Rotate(Shape shape, float cx, float cy, float degrees)
    {
        float a = -degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        var centre = new Vector2(cx, cy);
        return p =>
        {
            var d = p - centre;
            return shape(centre + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c));
        };
    }
}
