/*
 * Tests what the renderer sees: which components are listed in app.Rendering, which layers a
 * camera draws, and how materials and lines hold their values. The listing tests switch, destroy
 * or change scenes and then look at the world's lists, which must follow without being told
 * separately. The other tests call the component or material directly and need no frame.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public class RenderWorldTests : EngineFixture
{
    [Fact]
    public void Renderers_are_drawn_only_while_enabled_on_active_objects()
    {
        var parent = new SceneObject("parent");
        var box = Primitive.Create("box", Mesh.Box, new Material(Color.Red), parent.transform, Vector3.One, Vector3.One);
        var r = box.GetComponent<MeshRenderer>()!;
        var world = app.Rendering;
        Assert.Contains(r, world.Renderers);
        r.enabled = false;
        Assert.DoesNotContain(r, world.Renderers);
        r.enabled = true;
        // The renderer itself stays enabled here; switching off an ancestor is enough to take it
        // out of the list, and switching it on again brings it back.
        parent.SetActive(false);
        Assert.DoesNotContain(r, world.Renderers);
        parent.SetActive(true);
        Assert.Contains(r, world.Renderers);
        SceneObject.Destroy(parent);
        app.RunFrames(1);
        Assert.Empty(world.Renderers);
    }

    [Fact]
    public void Scene_builders_join_when_their_scene_opens_and_leave_when_it_closes()
    {
        app.Scenes.Register("a", _ =>
        {
            new SceneObject("cam").AddComponent<SceneCamera>();
            new SceneObject("sun").AddComponent<Light>();
            new SceneObject("line").AddComponent<LineRenderer>();
            new SceneObject("fx").AddComponent<ParticleSystem>();
        });
        // Builds nothing, so whatever is still listed after the switch must have been left behind
        // by scene "a".
        app.Scenes.Register("b", _ => { });
        app.Scenes.LoadNow("a");
        var world = app.Rendering;
        Assert.Single(world.Cameras);
        Assert.NotNull(world.Sun);
        Assert.Single(world.Lines);
        Assert.Single(world.Particles.Systems);
        app.Scenes.LoadNow("b");
        Assert.Empty(world.Cameras);
        Assert.Null(world.Sun);
        Assert.Empty(world.Lines);
        Assert.Empty(world.Particles.Systems);
    }

    [Fact]
    public void Culling_mask_picks_layers_by_bit()
    {
        var cam = new SceneObject("cam").AddComponent<SceneCamera>(c => c.cullingMask = LayerMask.GetMask("Default", "Water"));
        // The two names cover layers 0 and 4, a mask of 1 + 16 = 17; bit 5 is clear, so layer 5 is
        // not seen.
        Assert.True(cam.Sees(0));
        Assert.True(cam.Sees(4));
        Assert.False(cam.Sees(5));
        LayerMask.SetName(9, "Cab");
        Assert.Equal(9, LayerMask.NameToLayer("Cab"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        // An unknown name must add no bit. Shifting by the -1 that NameToLayer gives would set bit
        // 31 in C#, so the mask has to leave such names out.
        Assert.Equal(1 << 9, LayerMask.GetMask("Cab", "Nowhere"));
    }

    [Fact]
    public void Material_properties_by_shader_name_and_copies_stand_alone()
    {
        var m = new Material("paint");
        m.SetColor("_Color", Color.Green);
        m.SetTextureOffset("_MainTex", new Vector2(0.25f, -1f));
        Assert.Equal(Color.Green, m.color);
        Assert.Equal(new Vector2(0.25f, -1f), m.mainTextureOffset);
        var copy = new Material(m);
        copy.color = Color.Blue;
        Assert.Equal(Color.Green, m.color);
        // An unknown property is ignored with a log line, and setting it twice still leaves a
        // single line, so a per-frame caller does not flood the log.
        m.SetColor("_Tint", Color.Red);
        m.SetColor("_Tint", Color.Red);
        Assert.Single(Log.Recent, l => l.Contains("'_Tint'"));
        Assert.Equal(Color.Green, m.color);
    }

    [Fact]
    public void Line_points_grow_and_replace_and_refuse_indexes_past_the_end()
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.positionCount = 40;
        line.SetPosition(39, Vector3.One);
        Assert.Equal(Vector3.One, line.GetPosition(39));
        // Replaces the whole line instead of overwriting its first points: the count drops from 40
        // to 3, which makes index 3 out of range below.
        line.SetPositions([Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]);
        Assert.Equal(3, line.positionCount);
        Assert.Equal(Vector3.UnitZ, line.positions[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
        // Growing again fills the new points with zero.
        line.positionCount = 5;
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
    }
}
