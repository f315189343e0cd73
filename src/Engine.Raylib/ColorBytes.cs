/*
 * Converts engine colours for raylib, either to four channel bytes or to float RGB without alpha.
 */
namespace Wheelhouse.Engine.Raylib;

static class ColorBytes
{
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(Texture.ChannelByte(c.r), Texture.ChannelByte(c.g), Texture.ChannelByte(c.b), Texture.ChannelByte(c.a));

    public static System.Numerics.Vector3 Rgb(this Color c) => new(c.r, c.g, c.b);
}
