namespace Wheelhouse.Engine.Drawing;

/// <summary>
/// A picture: pixels made in code (rows from the top) or an image file the backend loads. Pixels made in code are
/// kept as four bytes each (red, green, blue, alpha), a quarter of the colours they are painted with.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, Color[] pixels)
    {
        this.name = name; this.width = width; this.height = height;
        rgba = ToRgba(name, width, height, pixels);
    }

    /// <summary>A picture painted the first time its pixels are asked for, so pictures never shown cost nothing.</summary>
    public Texture(string name, int width, int height, Func<Color[]> paint)
    {
        this.name = name; this.width = width; this.height = height;
        painter = () => ToRgba(name, width, height, paint());
    }

    /// <summary>A picture from pixels already in bytes: four a pixel, red, green, blue and alpha, rows from the top.</summary>
    public Texture(string name, int width, int height, byte[] rgba)
    {
        this.name = name; this.width = width; this.height = height;
        this.rgba = Checked(name, width, height, rgba);
    }

    /// <summary>Like the painted-later picture, from a painter that makes its bytes directly.</summary>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        this.name = name; this.width = width; this.height = height;
        painter = () => Checked(name, width, height, paint());
    }

    public Texture(string name, string filePath, int width, int height)
    {
        this.name = name; FilePath = filePath; this.width = width; this.height = height;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    readonly byte[]? rgba;
    readonly Func<byte[]>? painter;
    readonly Lock painting = new();
    byte[]? painted;

    /// <summary>Four bytes a pixel, red, green, blue and alpha, rows from the top; null for a picture read from a file.</summary>
    public byte[]? Rgba => rgba ?? painted ?? Paint();

    byte[]? Paint()
    {
        if (painter == null) return null;
        lock (painting) return painted ??= painter();
    }

    /// <summary>
    /// Lets go of pixels painted on demand once the backend holds its own copy; asked for again, they are painted
    /// anew. Pictures given their pixels up front, and pictures whose pixels have changed, keep them.
    /// </summary>
    public void ReleasePixels()
    {
        if (painter != null && Version == 0) painted = null;
    }
    public string? FilePath { get; }
    /// <summary>Repeat the picture beyond its edges (roads, scrolling stripes) instead of clamping.</summary>
    public bool Repeat { get; init; }
    /// <summary>Bumped when the pixels change so the backend uploads them again.</summary>
    public int Version { get; private set; }
    public object? BackendData { get; set; }

    public void MarkChanged() => Version++;

    /// <summary>A 0..1 channel as a byte, rounded to the nearest.</summary>
    public static byte ChannelByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    static byte[] Checked(string name, int width, int height, byte[] rgba) => rgba.Length == width * height * 4
        ? rgba
        : throw new ArgumentException($"texture '{name}' needs {width * height * 4} bytes, got {rgba.Length}");

    static byte[] ToRgba(string name, int width, int height, Color[] pixels)
    {
        if (pixels.Length != width * height) throw new ArgumentException($"texture '{name}' needs {width * height} pixels, got {pixels.Length}");
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            bytes[i * 4] = ChannelByte(c.r);
            bytes[i * 4 + 1] = ChannelByte(c.g);
            bytes[i * 4 + 2] = ChannelByte(c.b);
            bytes[i * 4 + 3] = ChannelByte(c.a);
        }
        return bytes;
    }
    public override string ToString() => name;
}

/// <summary>A picture used by the UI: a texture, or a plain rounded shape when it has none.</summary>
public sealed class Sprite(string name, Texture? texture = null)
{
    public string name { get; } = name;
    public Texture? texture { get; } = texture;
    public override string ToString() => name;
}
