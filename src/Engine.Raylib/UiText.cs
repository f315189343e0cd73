using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>Draws labels: alignment, vertical centring, shrink-to-fit, outline and drop shadow.</summary>
sealed class UiText(UiFonts fonts)
{
    const float LineHeight = 1.15f, Spacing = 0.01f, OutlineWidth = 0.07f;
    static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f)];

    readonly Dictionary<string, string[]> lineCache = new();

    public void Draw(Label label, in UiItem item)
    {
        if (string.IsNullOrEmpty(label.text)) return;
        var font = fonts.For(label.bold);
        var lines = Lines(label.text);
        float size = MathF.Max(1f, label.fontSize);
        float widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, Measure(font, line, size));
        float height = size * (1 + (lines.Length - 1) * LineHeight);
        var box = item.size;
        if (label.autoSize && widest > 0f)
        {
            float k = MathF.Min(1f, MathF.Min(box.X / widest, box.Y / height));
            if (k < 1f) { size *= k; widest *= k; height *= k; }
        }

        float alpha = item.color.a;
        float top = (box.Y - height) / 2f;
        if (label.GetComponent<Shadow>() is { enabled: true } shadow && shadow.effectColor.a > 0f)
        {
            var c = UiRenderer.ToRl(shadow.effectColor with { a = shadow.effectColor.a * alpha });
            DrawLines(font, lines, size, label.alignment, box.X, top, new Vector2(shadow.effectDistance.X, -shadow.effectDistance.Y), c);
        }
        if (label.outlineColor.a > 0f)
        {
            var c = UiRenderer.ToRl(label.outlineColor with { a = label.outlineColor.a * alpha });
            float w = MathF.Max(1f, size * OutlineWidth);
            foreach (var d in OutlineDirections) DrawLines(font, lines, size, label.alignment, box.X, top, d * w, c);
        }
        DrawLines(font, lines, size, label.alignment, box.X, top, Vector2.Zero, UiRenderer.ToRl(item.color));
    }

    static void DrawLines(Font font, string[] lines, float size, TextAlign align, float boxWidth, float top, Vector2 offset, Raylib_cs.Color color)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            float w = Measure(font, lines[i], size);
            float x = align switch { TextAlign.Left => 0f, TextAlign.Right => boxWidth - w, _ => (boxWidth - w) / 2f };
            RL.DrawTextEx(font, lines[i], new Vector2(x, top + i * size * LineHeight) + offset, size, size * Spacing, color);
        }
    }

    static float Measure(Font font, string line, float size) =>
        line.Length == 0 ? 0f : RL.MeasureTextEx(font, line, size, size * Spacing).X;

    string[] Lines(string text)
    {
        if (lineCache.TryGetValue(text, out var lines)) return lines;
        if (lineCache.Count > 512) lineCache.Clear();
        return lineCache[text] = text.Split('\n');
    }
}
