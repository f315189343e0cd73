using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// The 3D pass: every enabled camera, in order of depth, clears its viewport and draws the meshes, outlines,
/// lines and particles on the layers it sees. A camera that draws into a UI rectangle comes right after the canvas
/// that holds the rectangle, so canvases above it (an ad, a prompt) still cover it. Under a canvas that covers the
/// whole window, the window's cameras draw nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly MeshPass meshes = new();
    readonly EffectPass effects = new();
    readonly List<SceneCamera> order = new();

    /// <summary>
    /// Draws the cameras that fill window rectangles (<paramref name="intoUi"/> false) or those that draw into UI
    /// rectangles on <paramref name="canvas"/> (true).
    /// </summary>
    public void DrawCameras(App app, bool intoUi, Canvas? canvas = null)
    {
        var world = app.Rendering;
        if (!intoUi)
        {
            meshes.BeginFrame();
            if (app.Ui.WindowCovered) return;
        }
        SortByDepth(world.Cameras, intoUi, canvas);
        if (order.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        var main = SceneCamera.main;
        foreach (var camera in order) DrawCamera(world, camera, camera == main);
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        GlFaces.Restore2D();
        Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    void SortByDepth(IReadOnlyList<SceneCamera> cameras, bool intoUi, Canvas? canvas)
    {
        order.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if ((c.targetRect != null) != intoUi) continue;
            if (intoUi && RootCanvas(c.targetRect!) != canvas) continue;
            int at = order.Count;
            while (at > 0 && order[at - 1].depth > c.depth) at--;
            order.Insert(at, c);
        }
    }

    void DrawCamera(RenderWorld world, SceneCamera camera, bool isMain)
    {
        var screen = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        float sx = RL.GetRenderWidth() / Math.Max(1f, screen.X), sy = RL.GetRenderHeight() / Math.Max(1f, screen.Y);
        var r = camera.pixelRect;
        int x = (int)MathF.Round(r.x * sx), y = (int)MathF.Round(r.y * sy);
        int w = (int)MathF.Round(r.width * sx), h = (int)MathF.Round(r.height * sy);
        if (w <= 0 || h <= 0) return;

        var sun = world.Sun;
        bool shadowed = isMain && sun != null && sun.shadowStrength > 0f && meshes.CanShadow;
        meshes.Gather(world, camera, shadowed, h);
        if (shadowed) meshes.RenderShadows();

        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(camera, world.Lighting);

        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.worldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        GlFaces.CullInner();
        meshes.BeginView(world, camera, shadowed);
        meshes.DrawOpaque();
        meshes.DrawOutlined();
        meshes.DrawSeeThrough();
        meshes.EndView();
        effects.Draw(world, camera);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The outermost canvas above a UI rectangle: the one it is drawn with.</summary>
    static Canvas? RootCanvas(RectTransform rect)
    {
        Canvas? root = null;
        for (Objects.Transform? t = rect; t != null; t = t.parent)
            if (t.sceneObject.GetComponent<Canvas>() is { } c) root = c;
        return root;
    }

    static void Clear(SceneCamera camera, SceneLighting lighting)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = camera.backgroundColor.ToRaylib();
                Rlgl.ClearColor(c.R, c.G, c.B, c.A);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Sky:
                Rlgl.ClearScreenBuffers();
                PaintSky(camera, lighting);
                break;
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>The horizon colour below the horizon line and a gradient up to the sky colour above it.</summary>
    static void PaintSky(SceneCamera camera, SceneLighting lighting)
    {
        var t = camera.transform;
        var level = new Vector3(t.forward.X, 0f, t.forward.Z);
        level = level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : Vector3.UnitZ;
        var clip = Vector4.Transform(new Vector4(t.position + level * 10000f, 1f), camera.viewProjectionMatrix);
        float horizon = clip.W > 1e-6f ? Math.Clamp(clip.Y / clip.W, -1f, 1f) : 1f;
        var low = lighting.skyHorizonColor.ToRaylib();
        var high = lighting.skyColor.ToRaylib();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Corner(-1f, -1f, low); Corner(1f, -1f, low); Corner(1f, horizon, low); Corner(-1f, horizon, low);
        Corner(-1f, horizon, low); Corner(1f, horizon, low); Corner(1f, 1f, high); Corner(-1f, 1f, high);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    static void Corner(float x, float y, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }

    public void Dispose()
    {
        effects.Dispose();
        meshes.Dispose();
    }
}
