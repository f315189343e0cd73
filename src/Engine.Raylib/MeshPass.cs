using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using Transform = Wheelhouse.Engine.Objects.Transform;
using Color = Wheelhouse.Engine.Drawing.Color;

/// <summary>
/// Draws mesh renderers with the lit shader, one instanced call per mesh and texture: the sun's shadow depth,
/// opaque surfaces, outlined objects with their rims, then see-through surfaces from far to near. What lies outside
/// the view is skipped. Everything a view draws is gathered first and sent to the GPU in one upload.
/// </summary>
sealed class MeshPass : IDisposable
{
    sealed class FarthestFirst : IComparer<MeshRenderer>
    {
        public Vector3 eye;
        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(eye, b!.transform.position).CompareTo(Vector3.DistanceSquared(eye, a!.transform.position));
    }

    readonly PrimitiveMeshes meshes = new();
    readonly InstancedMeshes instanced;
    // Surfaces with a texture and plain ones (most) in two variants of the lit shader, the plain one sampling none.
    readonly LitShading plain, textured;
    readonly ShaderProgram depth = new("shadow depth", SceneShaders.DepthVertex, SceneShaders.DepthFragment, "INSTANCED");
    readonly int depthMvpLoc;
    readonly ShadowMap shadows = new();
    // One stream for each view drawn in a frame, so a later view never rewrites a buffer an earlier one still reads.
    readonly List<InstanceStream> streams = new();
    int nextStream;
    InstanceStream stream = null!;
    readonly MeshBatches casterBatches = new(), opaqueBatches = new(), hullBatches = new(), outlinedBatches = new();
    readonly List<DrawRange> casters = new(), opaque = new(), hulls = new(), outlinedDraws = new(), seeThroughDraws = new();
    readonly List<MeshRenderer> seeThrough = new();
    readonly HashSet<MeshRenderer> outlined = new();
    int drawRoom;
    readonly FarthestFirst farthestFirst = new();
    Frustum view;
    Vector3 eye;
    float fogEndSquared = float.MaxValue;

    public MeshPass()
    {
        instanced = new InstancedMeshes(meshes);
        plain = new LitShading(instanced: true, shadows, textured: false);
        textured = new LitShading(instanced: true, shadows, textured: true);
        depthMvpLoc = depth.Location("mvp");
    }

    public bool CanShadow => shadows.Valid && depth.Valid && plain.Valid && textured.Valid;

    /// <summary>Starts a frame: its views take the instance streams from the first on.</summary>
    public void BeginFrame() => nextStream = 0;

    /// <summary>
    /// Gathers and uploads everything <paramref name="camera"/> draws: the sun's shadow casters when
    /// <paramref name="shadowed"/>, then the opaque, outlined and see-through surfaces.
    /// </summary>
    public void Gather(RenderWorld world, SceneCamera camera, bool shadowed, float viewportHeight)
    {
        if (nextStream == streams.Count) streams.Add(new InstanceStream());
        stream = streams[nextStream++];
        stream.Clear();
        // Casters and surfaces are each drawn once at most, outlines twice: grown once per scene, not mid-play.
        int most = world.Renderers.Count;
        stream.Reserve(most * 4);
        casterBatches.Reserve(most);
        opaqueBatches.Reserve(most);
        hullBatches.Reserve(most);
        outlinedBatches.Reserve(most);
        ReserveDraws(most);
        view = Frustum.Of(camera.viewProjectionMatrix);
        eye = camera.transform.position;
        var l = world.Lighting;
        fogEndSquared = l.fog && l.fogEndDistance > l.fogStartDistance ? l.fogEndDistance * l.fogEndDistance : float.MaxValue;
        casters.Clear();
        if (shadowed) GatherCasters(world, camera, world.Sun!);
        CollectOutlined(world, camera);
        GatherOpaque(world, camera);
        GatherOutlined(world, camera, viewportHeight);
        GatherSeeThrough(camera);
        stream.Upload();
    }

    /// <summary>A view draws each renderer in one range at most (outlined ones in two), so the lists are made that long with the scene.</summary>
    void ReserveDraws(int most)
    {
        if (drawRoom >= most) return;
        drawRoom = most;
        foreach (var list in (ReadOnlySpan<List<DrawRange>>)[casters, opaque, hulls, outlinedDraws, seeThroughDraws]) list.EnsureCapacity(most);
        seeThrough.EnsureCapacity(most);
        outlined.EnsureCapacity(most);
    }

    void GatherCasters(RenderWorld world, SceneCamera camera, Light sun)
    {
        shadows.Aim(sun, camera);
        var sunView = Frustum.Of(shadows.ViewProjection);
        casterBatches.Reset();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.castShadows || r.material.IsTransparent || !camera.Sees(r.sceneObject.layer) || !InView(r, sunView)) continue;
            casterBatches.Add(r.mesh, 0, InstanceData.Of(ModelMatrix(r, Matrix4x4.Identity), r.material));
        }
        casterBatches.Emit(stream, casters, nearFirst: false);
    }

    /// <summary>Opaque surfaces, except those of outlined objects, which are drawn over their rims.</summary>
    void GatherOpaque(RenderWorld world, SceneCamera camera)
    {
        seeThrough.Clear();
        opaqueBatches.Reset();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!camera.Sees(r.sceneObject.layer) || !InView(r, view) || LostInFog(r)) continue;
            if (r.material.IsTransparent) seeThrough.Add(r);
            else if (!outlined.Contains(r))
                opaqueBatches.Add(r.mesh, TextureOf(r), InstanceData.Of(ModelMatrix(r, Matrix4x4.Identity), r.material),
                    Vector3.DistanceSquared(eye, r.transform.position));
        }
        opaque.Clear();
        opaqueBatches.Emit(stream, opaque, nearFirst: true);
    }

    void GatherSeeThrough(SceneCamera camera)
    {
        seeThroughDraws.Clear();
        if (seeThrough.Count == 0) return;
        farthestFirst.eye = camera.transform.position;
        StableSort.InPlace(seeThrough, farthestFirst);
        foreach (var r in seeThrough)
        {
            int at = stream.Add(InstanceData.Of(ModelMatrix(r, Matrix4x4.Identity), r.material));
            uint texture = TextureOf(r);
            // Neighbours in the far-to-near order that share mesh and texture go in one call.
            if (seeThroughDraws.Count > 0 && seeThroughDraws[^1] is var last && last.Mesh == r.mesh && last.Texture == texture && last.First + last.Count == at)
                seeThroughDraws[^1] = last with { Count = last.Count + 1 };
            else seeThroughDraws.Add(new DrawRange(r.mesh, texture, at, 1));
        }
    }

    void CollectOutlined(RenderWorld world, SceneCamera camera)
    {
        outlined.Clear();
        var outlines = world.Outlines;
        for (int i = 0; i < outlines.Count; i++)
            if (outlines[i].OutlineWidth > 0f && camera.Sees(outlines[i].sceneObject.layer)) Collect(outlines[i].transform, camera);
    }

    void Collect(Transform t, SceneCamera camera)
    {
        var components = t.sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { isActiveAndEnabled: true } r && !r.material.IsTransparent && camera.Sees(r.sceneObject.layer))
                outlined.Add(r);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].sceneObject.activeSelf) Collect(children[i], camera);
    }

    /// <summary>
    /// Outlined objects: first enlarged copies of their meshes in the outline colour, showing their inner sides and
    /// writing no depth, then the meshes themselves on top, so only the rim around the whole silhouette stays.
    /// </summary>
    void GatherOutlined(RenderWorld world, SceneCamera camera, float viewportHeight)
    {
        hulls.Clear();
        outlinedDraws.Clear();
        if (outlined.Count == 0) return;
        hullBatches.Reset();
        outlinedBatches.Reset();
        float worldPerPixelAtOne = 2f * MathF.Tan(camera.fieldOfView * EulerMath.Deg2Rad * 0.5f) / Math.Max(1f, viewportHeight);
        var look = camera.transform.forward;
        var outlines = world.Outlines;
        for (int i = 0; i < outlines.Count; i++)
        {
            var o = outlines[i];
            if (o.OutlineWidth <= 0f || !camera.Sees(o.sceneObject.layer)) continue;
            float distance = Math.Max(camera.nearClipPlane, Vector3.Dot(o.transform.position - eye, look));
            GatherHulls(o.transform, o.OutlineWidth * worldPerPixelAtOne * distance, o.OutlineColor);
        }
        hullBatches.Emit(stream, hulls, nearFirst: false);
        foreach (var r in outlined) outlinedBatches.Add(r.mesh, TextureOf(r), InstanceData.Of(ModelMatrix(r, Matrix4x4.Identity), r.material));
        outlinedBatches.Emit(stream, outlinedDraws, nearFirst: false);
    }

    void GatherHulls(Transform t, float width, Color color)
    {
        var components = t.sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshRenderer r || !outlined.Contains(r)) continue;
            var s = r.transform.lossyScale;
            var grown = Matrix4x4.CreateScale(Grow(s.X, width), Grow(s.Y, width), Grow(s.Z, width));
            hullBatches.Add(r.mesh, SceneTextures.White.Id, InstanceData.Flat(ModelMatrix(r, grown), color));
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].sceneObject.activeSelf) GatherHulls(children[i], width, color);
    }

    /// <summary>Renders the sun's depth picture from the casters <see cref="Gather"/> found. Leaves the 2D matrices set.</summary>
    public void RenderShadows()
    {
        shadows.Begin();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(depth.Shader.Id);
        depth.Set(depthMvpLoc, shadows.ViewProjection);
        foreach (var d in casters) instanced.Draw(d.Mesh, stream.Buffer, d.First, d.Count);
        InstancedMeshes.Finish();
        shadows.End();
        GlFaces.CullInner();
    }

    /// <summary>Sets the per-view uniforms; <paramref name="shadowed"/> when <see cref="RenderShadows"/> ran for this view.</summary>
    public void BeginView(RenderWorld world, SceneCamera camera, bool shadowed)
    {
        foreach (var lit in (ReadOnlySpan<LitShading>)[plain, textured])
        {
            lit.BeginView(world, camera, shadowed ? shadows : null);
            lit.SetViewProjection(camera.viewProjectionMatrix);
        }
        Rlgl.ActiveTextureSlot(LitShading.ShadowSlot);
        // Unshadowed views skip the picture, but a comparing sampler must still have a depth texture bound.
        Rlgl.EnableTexture(shadows.Valid ? shadows.DepthTexture.Id : SceneTextures.White.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    public void DrawOpaque() => DrawLit(opaque);

    public void DrawOutlined()
    {
        if (hulls.Count == 0) return;
        Rlgl.DisableDepthMask();
        GlFaces.CullOuter();
        plain.SetUnlit(true);
        DrawLit(hulls);
        plain.SetUnlit(false);
        GlFaces.CullInner();
        Rlgl.EnableDepthMask();
        DrawLit(outlinedDraws);
    }

    public void DrawSeeThrough()
    {
        if (seeThroughDraws.Count == 0) return;
        Rlgl.DisableDepthMask();
        DrawLit(seeThroughDraws);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Ends the view: the shadow picture unbound, no shader or vertex array left in use.</summary>
    public void EndView()
    {
        Rlgl.ActiveTextureSlot(LitShading.ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        InstancedMeshes.Finish();
    }

    void DrawLit(List<DrawRange> draws)
    {
        if (draws.Count == 0) return;
        uint white = SceneTextures.White.Id, program = 0, bound = uint.MaxValue;
        foreach (var d in draws)
        {
            uint wanted = (d.Texture == white ? plain : textured).Program.Shader.Id;
            if (wanted != program) Rlgl.EnableShader(program = wanted);
            if (d.Texture != bound) Rlgl.EnableTexture(bound = d.Texture);
            instanced.Draw(d.Mesh, stream.Buffer, d.First, d.Count);
        }
    }

    static uint TextureOf(MeshRenderer r) => SceneTextures.Of(r.material.mainTexture).Id;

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

    Matrix4x4 ModelMatrix(MeshRenderer r, in Matrix4x4 local) => meshes.WorldMatrix(r, local);

    public void Dispose()
    {
        foreach (var s in streams) s.Dispose();
        shadows.Dispose();
        instanced.Dispose();
        meshes.Dispose();
        plain.Dispose();
        textured.Dispose();
        depth.Dispose();
    }
}
