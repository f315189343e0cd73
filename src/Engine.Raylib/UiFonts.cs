using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// The UI's two typefaces from content/fonts, rasterised once at a large size with mipmaps so text stays crisp when
/// scaled down. A missing font file falls back to raylib's built-in font with one log line.
/// </summary>
public sealed class UiFonts : IDisposable
{
    public const string RegularFile = "fonts/DejaVuSans.ttf", BoldFile = "fonts/DejaVuSans-Bold.ttf";
    /// <summary>Pixel size of the glyph atlas.</summary>
    public const int AtlasSize = 96;

    Font? regular, bold;

    public Font Regular => regular ??= Load(RegularFile);
    public Font Bold => bold ??= Load(BoldFile);

    public Font For(bool isBold) => isBold ? Bold : Regular;

    static Font Load(string relative)
    {
        var path = Assets.DataPath(relative);
        if (!File.Exists(path))
        {
            Log.Warn($"font '{path}' not found; using the built-in font");
            return RL.GetFontDefault();
        }
        var codepoints = Codepoints();
        var font = RL.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!RL.IsFontValid(font))
        {
            Log.Warn($"font '{path}' could not be loaded; using the built-in font");
            return RL.GetFontDefault();
        }
        RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A, and a few symbols the screens use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x266A, 0x00D7]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (regular is { } r && r.Texture.Id != RL.GetFontDefault().Texture.Id) RL.UnloadFont(r);
        if (bold is { } b && b.Texture.Id != RL.GetFontDefault().Texture.Id) RL.UnloadFont(b);
        regular = bold = null;
    }
}
