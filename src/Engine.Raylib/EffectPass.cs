/*
 * Draws the scene's line strips and then its particle systems through rlgl's immediate mode,
 * sharing one shader and one soft dot texture. Draw sets the shader, culling and depth state,
 * queues the quads through DrawStrip and DrawParticles, then restores the state for 3D meshes.
 * Queued vertices reach the GPU only at a flush and take the state in force then, so the flushes
 * between the steps matter as much as their order.
 */
using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;
using Color = Wheelhouse.Engine.Drawing.Color;

/// <summary>
/// Geometry rebuilt every frame in world space, drawn unlit and fogged without writing depth: line renderers as flat
/// strips just above the ground, particles as soft round billboards facing the camera.
/// </summary>
sealed class EffectPass : IDisposable
{
    /// <summary>
    /// Keeps a strip from tying in the depth test with a ground surface at the same height as its
    /// points.
    /// </summary>
    const float StripLift = 0.03f;

    readonly ShaderProgram effect = new("effect", SceneShaders.EffectVertex, SceneShaders.EffectFragment);
    readonly Texture2D softDot;
    readonly int viewPosLoc, fogColorLoc, fogRangeLoc;

    public EffectPass()
    {
        var image = RL.GenImageGradientRadial(64, 64, 0.1f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        softDot = RL.LoadTextureFromImage(image);
        // The texture has its own copy of the pixels on the GPU, so the CPU image can go.
        RL.UnloadImage(image);
        RL.SetTextureFilter(softDot, TextureFilter.Bilinear);
        viewPosLoc = effect.Location("viewPos");
        fogColorLoc = effect.Location("fogColor");
        fogRangeLoc = effect.Location("fogRange");
    }

    public void Draw(RenderWorld world, SceneCamera camera)
    {
        var lines = world.Lines;
        var systems = world.Particles.Systems;
        if (lines.Count == 0 && systems.Count == 0) return;
        // Sends out what was queued earlier while its own culling and depth state still holds.
        Rlgl.DrawRenderBatchActive();
        if (effect.Valid)
        {
            RL.BeginShaderMode(effect.Shader);
            var l = world.Lighting;
            effect.Set(viewPosLoc, camera.transform.position);
            effect.Set(fogColorLoc, l.fogColor.Rgb());
            effect.Set(fogRangeLoc, l.fog ? new Vector2(l.fogStartDistance, l.fogEndDistance) : Vector2.Zero);
        }
        Rlgl.DisableBackfaceCulling();
        // Only depth writes stop, so overlapping translucent quads do not cut holes in one
        // another.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < lines.Count; i++)
            if (camera.Sees(lines[i].sceneObject.layer)) DrawStrip(lines[i]);
        // Strips must go out while depth writes are off; the loop below flushes only after a
        // system it draws, which may be none.
        Rlgl.DrawRenderBatchActive();
        var right = camera.transform.right;
        var up = camera.transform.up;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.particleCount == 0 || !camera.Sees(s.sceneObject.layer)) continue;
            Rlgl.SetBlendMode(s.additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawParticles(s, right, up);
            // Each system is flushed under its own blend mode, before the next one or the restored
            // state can apply to it.
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        if (effect.Valid) RL.EndShaderMode();
        Rlgl.EnableDepthMask();
        GlFaces.CullInner();
    }

    void DrawStrip(LineRenderer line)
    {
        var points = line.positions;
        if (points.Length < 2) return;
        float total = 0f;
        for (int i = 1; i < points.Length; i++) total += Vector3.Distance(points[i - 1], points[i]);
        // Coincident points would make the divisions by total below meaningless.
        if (total <= 1e-5f) return;
        var tint = line.material.color;
        var scale = line.material.mainTextureScale;
        var offset = line.material.mainTextureOffset;
        Rlgl.SetTexture(SceneTextures.Of(line.material.mainTexture).Id);
        Rlgl.Begin(DrawMode.Quads);
        float run = 0f;
        var (a0, b0) = Edge(points, 0, line, 0f);
        for (int i = 1; i < points.Length; i++)
        {
            // Texture and colour follow distance, not point index: points at x = 0, 1 and 4 give t
            // from 0 to 0.25, then 0.25 to 1. With a scale of 2 and no offset, u runs from 0 to
            // 0.5 to 2.
            float t0 = run / total;
            run += Vector3.Distance(points[i - 1], points[i]);
            float t1 = run / total;
            var (a1, b1) = Edge(points, i, line, t1);
            var c0 = (Color.Lerp(line.startColor, line.endColor, t0) * tint).ToRaylib();
            var c1 = (Color.Lerp(line.startColor, line.endColor, t1) * tint).ToRaylib();
            float u0 = t0 * scale.X + offset.X, u1 = t1 * scale.X + offset.X;
            float v0 = offset.Y, v1 = scale.Y + offset.Y;
            Vertex(a0, u0, v0, c0);
            Vertex(b0, u0, v1, c0);
            Vertex(b1, u1, v1, c1);
            Vertex(a1, u1, v0, c1);
            (a0, b0) = (a1, b1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The two corners of the strip at point <paramref name="i"/>, across the line's direction on the ground.</summary>
    static (Vector3 a, Vector3 b) Edge(ReadOnlySpan<Vector3> p, int i, LineRenderer line, float t)
    {
        // An inner point takes its direction from both neighbours, an end point from its only one.
        // Adjoining segments share the resulting corners, so bends leave no gap.
        var along = p[Math.Min(i + 1, p.Length - 1)] - p[Math.Max(i - 1, 0)];
        along.Y = 0f;
        // A quarter turn on the ground: along (1, 0, 0) gives side (0, 0, 1). A vertical or zero
        // direction has no ground heading, so the X axis stands in rather than normalising zero.
        var side = along.LengthSquared() > 1e-10f ? Vector3.Normalize(new Vector3(-along.Z, 0f, along.X)) : Vector3.UnitX;
        var half = side * (float.Lerp(line.startWidth, line.endWidth, t) * 0.5f);
        var centre = p[i] + new Vector3(0f, StripLift, 0f);
        return (centre + half, centre - half);
    }

    void DrawParticles(ParticleSystem s, Vector3 right, Vector3 up)
    {
        Rlgl.SetTexture(softDot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in s.particles)
        {
            float half = s.SizeAt(p) * 0.5f;
            if (half <= 0f) continue;
            var c = s.ColorAt(p).ToRaylib();
            var r = right * half;
            var u = up * half;
            Vertex(p.position - r - u, 0f, 1f, c);
            Vertex(p.position + r - u, 1f, 1f, c);
            Vertex(p.position + r + u, 1f, 0f, c);
            Vertex(p.position - r + u, 0f, 0f, c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector3 p, float u, float v, Raylib_cs.Color c)
    {
        // Colour and texture coordinate are current state that Vertex3f captures, so the position
        // must come last.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        RL.UnloadTexture(softDot);
        effect.Dispose();
    }
}
