using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;
using Material = Wheelhouse.Engine.Rendering.Material;
using Color = Wheelhouse.Engine.Drawing.Color;

/// <summary>
/// The lit shader with the raylib material that carries it, and its uniforms: those of a view (sun, sky, fog and the
/// shadow picture) and those of a surface (colour, texture and its placement, emission), or a flat unlit colour.
/// </summary>
sealed unsafe class LitShading : IDisposable
{
    readonly ShaderProgram program;
    RMaterial material;
    readonly int mvpLoc, uvLoc, emissionLoc, unlitLoc, lightDirLoc, lightColorLoc, ambientSkyLoc, ambientGroundLoc,
        viewPosLoc, fogColorLoc, fogRangeLoc, shadowStrengthLoc, shadowTexelLoc, lightVPLoc;

    /// <param name="instanced">
    /// Drawn through <see cref="InstancedMeshes"/>, each object's colour and texture placement in its
    /// <see cref="InstanceData"/>; otherwise one <c>DrawMesh</c> per object with <see cref="Material"/> and <see cref="UseSurface"/>.
    /// </param>
    /// <param name="shadows">The shadow picture this shading reads.</param>
    /// <param name="textured">Samples the surface texture; plain surfaces (most) skip it.</param>
    public LitShading(bool instanced, ShadowMap shadows, bool textured)
    {
        var variant = new List<string>();
        if (instanced) variant.Add("INSTANCED");
        if (textured) variant.Add("TEXTURED");
        if (shadows.Compares) variant.Add("SHADOW_COMPARE");
        program = new ShaderProgram("lit", SceneShaders.LitVertex, SceneShaders.LitFragment, variant.ToArray());
        material = RL.LoadMaterialDefault();
        if (program.Valid) material.Shader = program.Shader;
        mvpLoc = program.Location("mvp");
        uvLoc = program.Location("uvTransform");
        emissionLoc = program.Location("emission");
        unlitLoc = program.Location("unlit");
        lightDirLoc = program.Location("lightDir");
        lightColorLoc = program.Location("lightColor");
        ambientSkyLoc = program.Location("ambientSky");
        ambientGroundLoc = program.Location("ambientGround");
        viewPosLoc = program.Location("viewPos");
        fogColorLoc = program.Location("fogColor");
        fogRangeLoc = program.Location("fogRange");
        shadowStrengthLoc = program.Location("shadowStrength");
        shadowTexelLoc = program.Location("shadowTexel");
        lightVPLoc = program.Location("lightVP");
        program.Set(shadowTexelLoc, ShadowMap.Texel);
        program.SetSampler(program.Location("texture1"), ShadowSlot);
    }

    /// <summary>The texture unit of the shadow picture; surfaces use unit 0.</summary>
    public const int ShadowSlot = 1;

    public ShaderProgram Program => program;
    public bool Valid => program.Valid;
    public RMaterial Material => material;

    /// <summary>Sets the uniforms of a view; <paramref name="shadows"/> when its picture was rendered for this view.</summary>
    public void BeginView(RenderWorld world, SceneCamera camera, ShadowMap? shadows)
    {
        var l = world.Lighting;
        var sun = world.Sun;
        program.Set(lightDirLoc, sun != null ? Vector3.Normalize(sun.transform.forward) : -Vector3.UnitY);
        program.Set(lightColorLoc, sun != null ? sun.color.Rgb() * sun.intensity : Vector3.Zero);
        program.Set(ambientSkyLoc, l.ambientLight.Rgb());
        program.Set(ambientGroundLoc, l.ambientGroundColor.Rgb());
        program.Set(viewPosLoc, camera.transform.position);
        program.Set(fogColorLoc, l.fogColor.Rgb());
        program.Set(fogRangeLoc, l.fog ? new Vector2(l.fogStartDistance, l.fogEndDistance) : Vector2.Zero);
        program.Set(shadowStrengthLoc, shadows != null && sun != null ? Math.Clamp(sun.shadowStrength, 0f, 1f) : 0f);
        if (shadows != null) program.Set(lightVPLoc, shadows.ViewProjection);
        material.Maps[1].Texture = shadows?.DepthTexture ?? default;
        program.Set(unlitLoc, 0f);
    }

    /// <summary>One <c>DrawMesh</c> per object: the surface's colour, texture, placement and glow.</summary>
    public void UseSurface(Material m)
    {
        material.Maps[0].Color = m.color.ToRaylib();
        material.Maps[0].Texture = SceneTextures.Of(m.mainTexture);
        program.Set(uvLoc, new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y));
        program.Set(emissionLoc, m.emission.Rgb());
    }

    /// <summary>Instanced drawing: the world-to-clip matrix of the view (System.Numerics form).</summary>
    public void SetViewProjection(in Matrix4x4 viewProjection) => program.Set(mvpLoc, viewProjection);

    /// <summary>Plain colours without light or shadow (outline rims), or lit again.</summary>
    public void SetUnlit(bool unlit) => program.Set(unlitLoc, unlit ? 1f : 0f);

    public void Dispose() => program.Dispose();
}
