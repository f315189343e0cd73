using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// A depth picture of the scene seen from the sun, over a square of the ground around what the camera looks at.
/// Surfaces farther from the sun than the picture records are in shadow.
/// </summary>
sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;
    const float HalfExtent = 28f, Depth = 200f;

    RenderTexture2D target;

    public bool Valid { get; }
    /// <summary>Sampled with depth comparison (a <c>sampler2DShadow</c>); otherwise the shader compares texels itself.</summary>
    public bool Compares { get; }
    public Texture2D DepthTexture => target.Depth;
    public Matrix4x4 View { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Matrix4x4 ViewProjection => View * Projection;
    public static float Texel => 1f / Size;

    public ShadowMap()
    {
        target.Id = Rlgl.LoadFramebuffer();
        if (target.Id == 0) { Log.Warn("no framebuffer for shadows; drawing without them"); return; }
        target.Texture.Width = Size;
        target.Texture.Height = Size;
        Rlgl.EnableFramebuffer(target.Id);
        target.Depth.Id = Rlgl.LoadTextureDepth(Size, Size, false);
        target.Depth.Width = Size;
        target.Depth.Height = Size;
        target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Valid = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!Valid) Log.Warn("the shadow framebuffer is incomplete; drawing without shadows");
        else if (!(Compares = GlCompare.Enable(target.Depth.Id)))
            Rlgl.TextureParameters(target.Depth.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
    }

    /// <summary>Aims the sun's view at what <paramref name="camera"/> looks at.</summary>
    public void Aim(Light sun, SceneCamera camera) => Aim(sun.transform.forward, FocusOf(camera));

    /// <summary>Where shadows matter most: the ground point at the centre of the view, not too far out.</summary>
    static Vector3 FocusOf(SceneCamera camera)
    {
        var t = camera.transform;
        var p = t.position;
        var f = t.forward;
        float along = f.Y < -0.05f ? Math.Clamp(-p.Y / f.Y, 2f, 30f) : 15f;
        return p + f * along;
    }

    /// <summary>Aims the sun's view at <paramref name="focus"/>, snapped to whole texels so shadow edges hold still as the camera moves.</summary>
    void Aim(Vector3 sunDirection, Vector3 focus)
    {
        var d = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(d.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateLookAt(Vector3.Zero, d, up);
        var f = Vector3.Transform(focus, rotation);
        float texel = 2f * HalfExtent / Size;
        f.X = MathF.Round(f.X / texel) * texel;
        f.Y = MathF.Round(f.Y / texel) * texel;
        View = rotation * Matrix4x4.CreateTranslation(-f.X, -f.Y, -f.Z - Depth * 0.5f);
        Projection = Orthographic(HalfExtent, 1f, Depth);
    }

    static Matrix4x4 Orthographic(float half, float near, float far) => new(
        1f / half, 0, 0, 0,
        0, 1f / half, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>Draws into the picture from the sun's view from here on; <see cref="End"/> leaves the 2D matrices set.</summary>
    public void Begin()
    {
        RL.BeginTextureMode(target);
        RL.ClearBackground(Raylib_cs.Color.White);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(View));
    }

    public void End() => RL.EndTextureMode();

    public void Dispose()
    {
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
    }
}
