using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using Color = Wheelhouse.Engine.Drawing.Color;
using Image = Wheelhouse.Engine.UI.Image;

/// <summary>
/// Draws every active canvas over the 3D view, in the order of <see cref="UiDrawList"/>. Each graphic is drawn in its
/// own rectangle's space (canvas units, y down from its top-left corner) through one matrix that carries the canvas
/// scale and every parent's position, rotation and scale, so rotated and scaled panels, sprites and text come out right.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    const float RadialStepDegrees = 7.5f;
    const int ShadowLayers = 6;

    readonly UiDrawList list = new();
    readonly UiFonts fonts = new();
    readonly UiText text;

    public UiRenderer() => text = new UiText(fonts);

    /// <param name="afterCanvas">Runs once each canvas is drawn, before the ones above it (3D views drawn into it).</param>
    public void Draw(App app, Action<Canvas>? afterCanvas = null)
    {
        var screen = app.Platform.ScreenSize;
        list.Build(app.Ui, screen);
        if (list.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var items = list.Items;
        var ends = list.CanvasEnds;
        int first = TopCover(ends);
        int next = first > 0 ? ends[first - 1].end : 0;
        for (int c = Math.Max(first, 0); c < ends.Count; c++)
        {
            for (; next < ends[c].end; next++)
            {
                ref readonly var item = ref items[next];
                if (item.color.a <= 0.002f && item.graphic.GetComponent<Shadow>() == null) continue;
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(Matrix4x4.Transpose(DrawMatrix(item, screen.Y)));
                switch (item.graphic)
                {
                    case Image image: DrawImage(image, item); break;
                    case Label label: text.Draw(label, item); break;
                }
                Rlgl.PopMatrix();
            }
            if (afterCanvas == null) continue;
            Rlgl.DrawRenderBatchActive();
            afterCanvas(ends[c].canvas);
            Rlgl.DisableBackfaceCulling();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The topmost canvas that covers the window, from which drawing starts; -1 when none does.</summary>
    static int TopCover(IReadOnlyList<(Canvas canvas, int end)> ends)
    {
        for (int c = ends.Count - 1; c >= 0; c--)
            if (ends[c].canvas.coversWindow) return c;
        return -1;
    }

    /// <summary>From the rectangle's drawing space (top-left origin, y down, canvas units) to raylib's window pixels (y down).</summary>
    static Matrix4x4 DrawMatrix(in UiItem item, float screenHeight)
    {
        var min = -item.rect.pivot * item.size;
        var fromDrawing = new Matrix4x4(1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 1, 0, min.X, min.Y + item.size.Y, 0, 1);
        var toWindow = new Matrix4x4(1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 1, 0, 0, screenHeight, 0, 1);
        var m = fromDrawing * item.toScreen * toWindow;
        // Turned panels keep their on-screen shape but must not leave the 2D depth range.
        m.M13 = m.M23 = m.M33 = m.M43 = 0f;
        return m;
    }

    internal static RColor ToRl(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    static void DrawImage(Image image, in UiItem item)
    {
        var size = item.size;
        bool textured = image.sprite?.texture is { } t && TextureCache.TryGet(t, out _);
        Texture2D tex = default;
        if (textured) TextureCache.TryGet(image.sprite!.texture!, out tex);

        // The frame the picture fills: the whole rectangle, or the largest box of the picture's shape inside it.
        var frame = new Rectangle(0, 0, size.X, size.Y);
        if (textured && image.preserveAspect && tex.Width > 0 && tex.Height > 0)
        {
            float k = MathF.Min(size.X / tex.Width, size.Y / tex.Height);
            float w = tex.Width * k, h = tex.Height * k;
            frame = new Rectangle((size.X - w) / 2, (size.Y - h) / 2, w, h);
        }

        if (image.GetComponent<Shadow>() is { enabled: true } shadow) DrawShadow(image, shadow, frame, textured, tex, item.color.a);
        if (item.color.a <= 0.002f) return;
        var color = ToRl(item.color);

        float fill = image.type == ImageType.Filled ? Math.Clamp(image.fillAmount, 0f, 1f) : 1f;
        if (fill <= 0f) return;
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(frame, fill, image.fillOrigin, image.fillClockwise, textured ? tex.Id : Rlgl.GetTextureIdDefault(), color);
            return;
        }

        // Shown part in frame units (u right, v down).
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Horizontal)
        {
            if (image.fillOrigin == 1) u0 = 1 - fill; else u1 = fill;
        }
        else if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Vertical)
        {
            if (image.fillOrigin == 1) v1 = fill; else v0 = 1 - fill;
        }
        var dest = new Rectangle(frame.X + u0 * frame.Width, frame.Y + v0 * frame.Height, (u1 - u0) * frame.Width, (v1 - v0) * frame.Height);
        if (textured)
        {
            var src = new Rectangle(u0 * tex.Width, v0 * tex.Height, (u1 - u0) * tex.Width, (v1 - v0) * tex.Height);
            RL.DrawTexturePro(tex, src, dest, Vector2.Zero, 0f, color);
        }
        else DrawPanel(dest, image.cornerRadius, color);
    }

    static void DrawPanel(Rectangle r, float radius, RColor color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        if (radius <= 0f) { RL.DrawRectangleRec(r, color); return; }
        float roundness = Math.Min(1f, 2f * radius / MathF.Min(r.Width, r.Height));
        RL.DrawRectangleRounded(r, roundness, Math.Clamp((int)(radius / 3f), 4, 16), color);
    }

    /// <summary>Layers of growing, faint copies of the shape below it, offset by the shadow's distance.</summary>
    static void DrawShadow(Image image, Shadow shadow, Rectangle frame, bool textured, Texture2D tex, float alpha)
    {
        var offset = new Vector2(shadow.effectDistance.X, -shadow.effectDistance.Y);
        var c = shadow.effectColor;
        float a = c.a * alpha;
        if (a <= 0.002f) return;
        if (textured)
        {
            var dest = new Rectangle(frame.X + offset.X, frame.Y + offset.Y, frame.Width, frame.Height);
            RL.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0f, ToRl(c with { a = a }));
            return;
        }
        float soft = MathF.Max(0f, shadow.softness);
        var layer = ToRl(c with { a = 1f - MathF.Pow(1f - a, 1f / ShadowLayers) });
        for (int i = ShadowLayers; i >= 1; i--)
        {
            float grow = soft * (i / (float)ShadowLayers) - soft * 0.5f;
            var r = new Rectangle(frame.X + offset.X - grow, frame.Y + offset.Y - grow, frame.Width + 2 * grow, frame.Height + 2 * grow);
            DrawPanel(r, MathF.Max(0f, image.cornerRadius + grow), layer);
        }
    }

    /// <summary>A pie of the frame from the origin side, sweeping <paramref name="fill"/> of a turn; the frame's edges bound it.</summary>
    static void DrawRadial(Rectangle frame, float fill, int origin, bool clockwise, uint textureId, RColor color)
    {
        float start = (origin & 3) * 90f, total = fill * 360f, dir = clockwise ? 1f : -1f;
        int steps = Math.Max(1, (int)MathF.Ceiling(total / RadialStepDegrees));
        Rlgl.CheckRenderBatchLimit(steps * 3);
        // Begin resets the texture when the draw mode changes, so the texture goes second.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = Edge(start);
        for (int i = 1; i <= steps; i++)
        {
            var next = Edge(start + dir * MathF.Min(i * RadialStepDegrees, total));
            Vertex(frame, new Vector2(0.5f, 0.5f));
            Vertex(frame, prev);
            Vertex(frame, next);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> clockwise from the top meets the unit frame (v down).</summary>
    static Vector2 Edge(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * t;
    }

    static void Vertex(Rectangle frame, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(frame.X + uv.X * frame.Width, frame.Y + uv.Y * frame.Height);
    }

    public void Dispose()
    {
        fonts.Dispose();
        TextureCache.UnloadAll();
    }
}
