/*
 * Draws the meshes on the main camera's layers into a complete window frame, one draw call each,
 * with no test against the view volume. Frame clears the window and guards the projection; View
 * fills the shadow map when shading calls for it, then draws with one default material or through
 * two LitShading objects that share that map. The GPU resources are made on construction, so the
 * window must already be open, and are held until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Wheelhouse.Engine.Raylib;

namespace Wheelhouse.RenderBench;

using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

/// <summary>
/// The floor the game's renderer is measured against: every mesh the main camera's layers hold, drawn by the
/// plainest raylib loop (one <c>DrawMesh</c> per object, nothing skipped or sorted, no sky, effects or UI) —
/// unlit with raylib's default material, or shaded with the game's own shadow pass and lit shader.
/// </summary>
sealed unsafe class BareReference : IDisposable
{
    readonly PrimitiveMeshes meshes = new();
    readonly ShaderProgram depth = new("shadow depth", SceneShaders.DepthVertex, SceneShaders.DepthFragment);
    readonly ShadowMap shadows = new();
    readonly LitShading plainLit, texturedLit;
    RMaterial plain = RL.LoadMaterialDefault(), depthMaterial = RL.LoadMaterialDefault();

    public BareReference()
    {
        // Without a valid depth shader the default one stays, and View then skips the shadow pass
        // because it checks depth.Valid too.
        if (depth.Valid) depthMaterial.Shader = depth.Shader;
        plainLit = new LitShading(instanced: false, shadows, textured: false);
        texturedLit = new LitShading(instanced: false, shadows, textured: true);
    }

    /// <summary>One whole window frame of the current scene; <paramref name="shaded"/> for the game's shadows and lighting.</summary>
    public void Frame(RenderWorld world, bool shaded)
    {
        RL.BeginDrawing();
        RL.ClearBackground(world.Lighting.skyHorizonColor.ToRaylib());
        if (SceneCamera.main is { } camera)
        {
            // View replaces the projection, so the window's own is put back before EndDrawing
            // flushes raylib's 2D batch with it.
            var projection = Rlgl.GetMatrixProjection();
            View(world, camera, shaded);
            Rlgl.SetMatrixProjection(projection);
        }
        RL.EndDrawing();
    }

    void View(RenderWorld world, SceneCamera camera, bool shaded)
    {
        var renderers = world.Renderers;
        var sun = world.Sun;
        // With no sun, a strength of 0, or an invalid map or shader there is no shadow pass, and
        // the lit shading below gets null for the map.
        bool shadowed = shaded && sun != null && sun.shadowStrength > 0f && shadows.Valid && depth.Valid;
        if (shadowed)
        {
            shadows.Aim(sun!, camera);
            shadows.Begin();
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                // Casters pass the main pass's layer test but no view test, so a mesh outside the
                // picture can still be drawn into the map.
                if (r.castShadows && !r.material.IsTransparent && camera.Sees(r.sceneObject.layer))
                    RL.DrawMesh(meshes[r.mesh], depthMaterial, meshes.ModelMatrix(r, Matrix4x4.Identity));
            }
            shadows.End();
        }

        var rect = camera.pixelRect;
        // Scales pixelRect from screen units to render pixels: a 540-wide screen rendered at 1080
        // gives sx = 2. The float Max keeps the division fractional and its divisor at least 1.
        float sx = RL.GetRenderWidth() / Math.Max(1f, RL.GetScreenWidth()), sy = RL.GetRenderHeight() / Math.Max(1f, RL.GetScreenHeight());
        Rlgl.Viewport((int)(rect.x * sx), (int)(rect.y * sy), (int)(rect.width * sx), (int)(rect.height * sy));
        // DrawMesh reads the current projection and modelview when it is called, so both must be
        // set before the loop.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.worldToCameraMatrix));
        Rlgl.EnableDepthTest();
        GlFaces.CullInner();
        if (shaded)
        {
            plainLit.BeginView(world, camera, shadowed ? shadows : null);
            texturedLit.BeginView(world, camera, shadowed ? shadows : null);
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!camera.Sees(r.sceneObject.layer)) continue;
            var model = meshes.ModelMatrix(r, Matrix4x4.Identity);
            if (shaded)
            {
                var lit = r.material.mainTexture == null ? plainLit : texturedLit;
                lit.UseSurface(r.material);
                RL.DrawMesh(meshes[r.mesh], lit.Material, model);
            }
            else
            {
                // One material is overwritten for each mesh, which works because DrawMesh issues
                // its draw at once.
                plain.Maps[0].Color = r.material.color.ToRaylib();
                plain.Maps[0].Texture = SceneTextures.Of(r.material.mainTexture);
                RL.DrawMesh(meshes[r.mesh], plain, model);
            }
        }
        Rlgl.DisableDepthTest();
        GlFaces.Restore2D();
        Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
    }

    public void Dispose()
    {
        shadows.Dispose();
        depth.Dispose();
        plainLit.Dispose();
        texturedLit.Dispose();
        meshes.Dispose();
    }
}
