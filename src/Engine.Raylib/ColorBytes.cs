namespace Wheelhouse.Engine.Raylib;

static class ColorBytes
{
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(SceneTextures.Byte(c.r), SceneTextures.Byte(c.g), SceneTextures.Byte(c.b), SceneTextures.Byte(c.a));

    public static System.Numerics.Vector3 Rgb(this Color c) => new(c.r, c.g, c.b);
}
