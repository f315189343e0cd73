using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;
using Material = Wheelhouse.Engine.Rendering.Material;
using Transform = Wheelhouse.Engine.Objects.Transform;

/// <summary>
/// Draws mesh renderers with the lit shader, one instanced call per mesh and material: the sun's shadow depth,
/// opaque surfaces, outlined objects with their rims, then see-through surfaces from far to near. What lies
/// outside the view is skipped.
/// </summary>
sealed unsafe class MeshPass : IDisposable
{
    sealed class FarthestFirst : IComparer<MeshRenderer>
    {
        public Vector3 eye;
        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(eye, b!.transform.position).CompareTo(Vector3.DistanceSquared(eye, a!.transform.position));
    }

    readonly PrimitiveMeshes meshes = new();
    readonly LitShading lit = new(instanced: true);
    readonly ShaderProgram depth = new("shadow depth", SceneShaders.DepthVertex, SceneShaders.DepthFragment, "INSTANCED");
    readonly ShadowMap shadows = new();
    readonly MeshBatches batches = new();
    readonly List<MeshRenderer> seeThrough = new();
    readonly HashSet<MeshRenderer> outlined = new();
    readonly List<MeshRenderer> outlinedOrder = new();
    readonly FarthestFirst farthestFirst = new();
    readonly Matrix4x4[] single = new Matrix4x4[1];
    RMaterial depthMaterial;
    Frustum view;
    Vector3 eye;
    float fogEndSquared = float.MaxValue;

    public MeshPass()
    {
        depth.TakeInstanceMatricesAs("instanceTransform");
        depthMaterial = RL.LoadMaterialDefault();
        if (depth.Valid) depthMaterial.Shader = depth.Shader;
    }

    public bool CanShadow => shadows.Valid && depth.Valid && lit.Valid;

    /// <summary>Renders the sun's depth picture around what <paramref name="camera"/> looks at. Leaves the 2D matrices set.</summary>
    public void RenderShadows(RenderWorld world, SceneCamera camera, Light sun)
    {
        shadows.Aim(sun, camera);
        var sunView = Frustum.Of(shadows.ViewProjection);
        batches.Reset();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.castShadows || r.material.IsTransparent || !camera.Sees(r.sceneObject.layer) || !InView(r, sunView)) continue;
            batches.Add(r.mesh, null, ModelMatrix(r, Matrix4x4.Identity));
        }
        shadows.Begin();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        foreach (var b in batches.All)
            if (b.count > 0) RL.DrawMeshInstanced(meshes[b.mesh], depthMaterial, b.transforms, b.count);
        shadows.End();
        GlFaces.CullInner();
    }

    /// <summary>Sets the per-view uniforms; <paramref name="shadowed"/> when <see cref="RenderShadows"/> ran for this view.</summary>
    public void BeginView(RenderWorld world, SceneCamera camera, bool shadowed)
    {
        view = Frustum.Of(camera.viewProjectionMatrix);
        eye = camera.transform.position;
        var l = world.Lighting;
        fogEndSquared = l.fog && l.fogEndDistance > l.fogStartDistance ? l.fogEndDistance * l.fogEndDistance : float.MaxValue;
        lit.BeginView(world, camera, shadowed ? shadows : null);
    }

    /// <summary>Opaque surfaces, except those of outlined objects, which <see cref="DrawOutlined"/> draws over their rims.</summary>
    public void DrawOpaque(RenderWorld world, SceneCamera camera)
    {
        CollectOutlined(world, camera);
        seeThrough.Clear();
        batches.Reset();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!camera.Sees(r.sceneObject.layer) || !InView(r, view) || LostInFog(r)) continue;
            if (r.material.IsTransparent) seeThrough.Add(r);
            else if (!outlined.Contains(r))
                batches.Add(r.mesh, r.material, ModelMatrix(r, Matrix4x4.Identity), Vector3.DistanceSquared(eye, r.transform.position));
        }
        batches.SortNearFirst();
        foreach (var b in batches.All)
        {
            if (b.count == 0) continue;
            lit.UseSurface(b.material!);
            RL.DrawMeshInstanced(meshes[b.mesh], lit.Material, b.transforms, b.count);
        }
    }

    public void DrawSeeThrough(SceneCamera camera)
    {
        if (seeThrough.Count == 0) return;
        farthestFirst.eye = camera.transform.position;
        StableSort.InPlace(seeThrough, farthestFirst);
        Rlgl.DisableDepthMask();
        foreach (var r in seeThrough) DrawOne(r, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
    }

    void DrawOne(MeshRenderer r, in Matrix4x4 local)
    {
        lit.UseSurface(r.material);
        DrawInstance(r, local);
    }

    void DrawInstance(MeshRenderer r, in Matrix4x4 local)
    {
        single[0] = ModelMatrix(r, local);
        RL.DrawMeshInstanced(meshes[r.mesh], lit.Material, single, 1);
    }

    void CollectOutlined(RenderWorld world, SceneCamera camera)
    {
        outlined.Clear();
        outlinedOrder.Clear();
        var outlines = world.Outlines;
        for (int i = 0; i < outlines.Count; i++)
            if (outlines[i].OutlineWidth > 0f && camera.Sees(outlines[i].sceneObject.layer)) Collect(outlines[i].transform, camera);
    }

    void Collect(Transform t, SceneCamera camera)
    {
        var components = t.sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { isActiveAndEnabled: true } r && !r.material.IsTransparent && camera.Sees(r.sceneObject.layer) && outlined.Add(r))
                outlinedOrder.Add(r);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].sceneObject.activeSelf) Collect(children[i], camera);
    }

    /// <summary>
    /// Outlined objects: first enlarged copies of their meshes in the outline colour, showing their inner sides and
    /// writing no depth, then the meshes themselves on top, so only the rim around the whole silhouette stays.
    /// </summary>
    public void DrawOutlined(RenderWorld world, SceneCamera camera, float viewportHeight)
    {
        if (outlinedOrder.Count == 0) return;
        float worldPerPixelAtOne = 2f * MathF.Tan(camera.fieldOfView * EulerMath.Deg2Rad * 0.5f) / Math.Max(1f, viewportHeight);
        var eye = camera.transform.position;
        var look = camera.transform.forward;
        lit.BeginFlat();
        Rlgl.DisableDepthMask();
        GlFaces.CullOuter();
        var outlines = world.Outlines;
        for (int i = 0; i < outlines.Count; i++)
        {
            var o = outlines[i];
            if (o.OutlineWidth <= 0f || !camera.Sees(o.sceneObject.layer)) continue;
            float distance = Math.Max(camera.nearClipPlane, Vector3.Dot(o.transform.position - eye, look));
            lit.UseFlatColor(o.OutlineColor);
            DrawHulls(o.transform, o.OutlineWidth * worldPerPixelAtOne * distance);
        }
        GlFaces.CullInner();
        Rlgl.EnableDepthMask();
        lit.EndFlat();
        foreach (var r in outlinedOrder) DrawOne(r, Matrix4x4.Identity);
    }

    void DrawHulls(Transform t, float width)
    {
        var components = t.sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshRenderer r || !outlined.Contains(r)) continue;
            var s = r.transform.lossyScale;
            DrawInstance(r, Matrix4x4.CreateScale(Grow(s.X, width), Grow(s.Y, width), Grow(s.Z, width)));
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].sceneObject.activeSelf) DrawHulls(children[i], width);
    }

    static float Grow(float size, float width) => 1f + 2f * width / Math.Max(MathF.Abs(size), 0.01f);

    /// <summary>A ball around the unit-sized mesh: half the diagonal of its scaled box.</summary>
    static float Radius(MeshRenderer r) => 0.5f * r.transform.lossyScale.Length();

    static bool InView(MeshRenderer r, in Frustum frustum) => frustum.Touches(r.transform.position, Radius(r));

    /// <summary>Wholly beyond the end of the fog, where it would be drawn in nothing but the fog colour.</summary>
    bool LostInFog(MeshRenderer r)
    {
        float beyond = MathF.Sqrt(fogEndSquared) + Radius(r);
        return fogEndSquared < float.MaxValue && Vector3.DistanceSquared(eye, r.transform.position) > beyond * beyond;
    }

    Matrix4x4 ModelMatrix(MeshRenderer r, in Matrix4x4 local) => meshes.ModelMatrix(r, local);

    public void Dispose()
    {
        shadows.Dispose();
        meshes.Dispose();
        lit.Dispose();
        depth.Dispose();
    }
}
