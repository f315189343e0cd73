namespace Wheelhouse.Engine.Drawing;

/// <summary>A picture: RGBA pixels made in code (rows from the top) or an image file the backend loads.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, Color[] pixels)
    {
        if (pixels.Length != width * height) throw new ArgumentException($"texture '{name}' needs {width * height} pixels, got {pixels.Length}");
        this.name = name; this.width = width; this.height = height; this.pixels = pixels;
    }

    /// <summary>A picture painted the first time its pixels are asked for, so pictures never shown cost nothing.</summary>
    public Texture(string name, int width, int height, Func<Color[]> paint)
    {
        this.name = name; this.width = width; this.height = height;
        lazyPixels = new Lazy<Color[]>(() =>
        {
            var pixels = paint();
            if (pixels.Length != width * height) throw new ArgumentException($"texture '{name}' needs {width * height} pixels, got {pixels.Length}");
            return pixels;
        });
    }

    public Texture(string name, string filePath, int width, int height)
    {
        this.name = name; FilePath = filePath; this.width = width; this.height = height;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    readonly Color[]? pixels;
    readonly Lazy<Color[]>? lazyPixels;

    public Color[]? Pixels => pixels ?? lazyPixels?.Value;
    public string? FilePath { get; }
    /// <summary>Repeat the picture beyond its edges (roads, scrolling stripes) instead of clamping.</summary>
    public bool Repeat { get; init; }
    /// <summary>Bumped when the pixels change so the backend uploads them again.</summary>
    public int Version { get; private set; }
    public object? BackendData { get; set; }

    public void MarkChanged() => Version++;
    public override string ToString() => name;
}

/// <summary>A picture used by the UI: a texture, or a plain rounded shape when it has none.</summary>
public sealed class Sprite(string name, Texture? texture = null)
{
    public string name { get; } = name;
    public Texture? texture { get; } = texture;
    public override string ToString() => name;
}
