namespace Wheelhouse.Content.Catalog;

/// <summary>The item pictures of the catalogs, each made once per run and painted the first time it is drawn.</summary>
public static class ItemIcon
{
    public const int Size = 128;
    static readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);
    static readonly Lock gate = new();

    /// <param name="size">Pixels a side; larger for the pieces that show the same picture big in the cab.</param>
    public static Sprite Make(string name, Action<Painter> paint, int size = Size) => Remember(size == Size ? name : name + "@" + size, () =>
    {
        var painter = new Painter(size);
        paint(painter);
        return painter.PaintLater("item_" + name + (size == Size ? "" : "@" + size));
    });

    /// <summary>A picture made pixel by pixel (u across, v down, both 0..1).</summary>
    public static Sprite FromPixels(string name, Func<float, float, Color> at) =>
        Remember(name, () => new Texture("item_" + name, Size, Size, () => PaintScheme.Pixels(Size, at)));

    static Sprite Remember(string name, Func<Texture> texture)
    {
        lock (gate)
        {
            if (!made.TryGetValue(name, out var sprite)) made[name] = sprite = new Sprite("item_" + name, texture());
            return sprite;
        }
    }
}
