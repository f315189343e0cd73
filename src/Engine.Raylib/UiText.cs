/*
 * Splits a label into zero-terminated UTF-8 lines, measures them, and paints them back to front:
 * shadow, outline, then the text itself. Draw leads: Encode fills the byte buffer and the line
 * starts, Draw adds one width per line, and DrawLines reads all three again for each pass. Each
 * draw overwrites that shared state, so an instance can serve only one draw at a time. Positions
 * are in the item's own rectangle, y down, so the caller must have its matrix in place first.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>Draws labels: alignment, vertical centring, shrink-to-fit, outline and drop shadow.</summary>
sealed unsafe class UiText(UiFonts fonts)
{
    /// <summary>
    /// Fractions of the font size, so line pitch, letter gaps and outline follow the text when it
    /// shrinks.
    /// </summary>
    const float LineHeight = 1.15f, Spacing = 0.01f, OutlineWidth = 0.07f;
    /// <summary>
    /// The diagonals use 0.7071, about 1/√2, so each offset has length one and the outline is
    /// equally thick all round.
    /// </summary>
    static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f)];

    // The label's lines as null-terminated UTF-8 for raylib, made anew each draw into buffers kept between draws,
    // with where each line starts and how wide it is.
    byte[] utf8 = new byte[256];
    readonly List<int> starts = new();
    readonly List<float> widths = new();

    public void Draw(Label label, in UiItem item)
    {
        var characters = label.Characters;
        if (characters.IsEmpty) return;
        var font = fonts.For(label.bold);
        // Must run before the buffer is pinned, since it may replace the array.
        Encode(characters);
        fixed (byte* text = utf8)
        {
            float size = MathF.Max(1f, label.fontSize);
            float widest = 0f;
            for (int i = 0; i < starts.Count; i++)
            {
                var line = (sbyte*)(text + starts[i]);
                widths.Add(*line == 0 ? 0f : RL.MeasureTextEx(font, line, size, size * Spacing).X);
                widest = MathF.Max(widest, widths[i]);
            }
            // The last line adds no pitch below it: three lines at size 20 give 20 * (1 + 2 *
            // 1.15) = 66.
            float height = size * (1 + (starts.Count - 1) * LineHeight);
            var box = item.size;
            // Text 200 wide and 20 high in a 100 by 40 box gives k = min(1, 0.5, 2) = 0.5; text
            // that fits is never enlarged.
            if (label.autoSize && widest > 0f)
            {
                // Widths grow in step with the font size, spacing included.
                float k = MathF.Min(1f, MathF.Min(box.X / widest, box.Y / height));
                if (k < 1f)
                {
                    size *= k; height *= k;
                    for (int i = 0; i < widths.Count; i++) widths[i] *= k;
                }
            }

            float alpha = item.color.a;
            // Negative when the text is taller than its box, which then overflows equally above
            // and below.
            float top = (box.Y - height) / 2f;
            if (label.GetComponent<Shadow>() is { enabled: true } shadow && shadow.effectColor.a > 0f)
            {
                var c = UiRenderer.ToRl(shadow.effectColor with { a = shadow.effectColor.a * alpha });
                DrawLines(font, text, size, label.alignment, box.X, top, new Vector2(shadow.effectDistance.X, -shadow.effectDistance.Y), c);
            }
            if (label.outlineColor.a > 0f)
            {
                var c = UiRenderer.ToRl(label.outlineColor with { a = label.outlineColor.a * alpha });
                float w = MathF.Max(1f, size * OutlineWidth);
                foreach (var d in OutlineDirections) DrawLines(font, text, size, label.alignment, box.X, top, d * w, c);
            }
            DrawLines(font, text, size, label.alignment, box.X, top, Vector2.Zero, UiRenderer.ToRl(item.color));
        }
    }

    void DrawLines(Font font, byte* text, float size, TextAlign align, float boxWidth, float top, Vector2 offset, Raylib_cs.Color color)
    {
        for (int i = 0; i < starts.Count; i++)
        {
            float w = widths[i];
            float x = align switch { TextAlign.Left => 0f, TextAlign.Right => boxWidth - w, _ => (boxWidth - w) / 2f };
            RL.DrawTextEx(font, (sbyte*)(text + starts[i]), new Vector2(x, top + i * size * LineHeight) + offset, size, size * Spacing, color);
        }
    }

    /// <summary>Splits <paramref name="characters"/> at line breaks into <see cref="utf8"/>, each line ending in a zero byte.</summary>
    void Encode(ReadOnlySpan<char> characters)
    {
        starts.Clear();
        widths.Clear();
        // Worst case: every character is a line break needing its own zero byte, plus one for the
        // last line.
        int need = Encoding.UTF8.GetMaxByteCount(characters.Length) + characters.Length + 1;
        if (utf8.Length < need) utf8 = new byte[Math.Max(need, utf8.Length * 2)];
        int at = 0;
        while (true)
        {
            int end = characters.IndexOf('\n');
            var line = end < 0 ? characters : characters[..end];
            starts.Add(at);
            at += Encoding.UTF8.GetBytes(line, utf8.AsSpan(at));
            utf8[at++] = 0;
            // Tested after the line is stored, so a trailing break still yields an empty last
            // line: "a\n" gives starts 0 and 2.
            if (end < 0) return;
            characters = characters[(end + 1)..];
        }
    }
}
