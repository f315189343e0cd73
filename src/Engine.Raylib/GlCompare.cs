using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

/// <summary>
/// Turns on depth comparison for a depth texture, so a shadow shader gets a filtered lit-or-not from one tap.
/// raylib has no call for it, so this asks the system's OpenGL library for <c>glTexParameteri</c> itself; where
/// that library cannot be found, shadows keep filtering in the shader.
/// </summary>
static unsafe class GlCompare
{
    const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;
    static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>Sets the texture to compare with linear filtering; false when OpenGL's own entry point is out of reach.</summary>
    public static bool Enable(uint depthTexture)
    {
        var texParameter = TexParameter();
        if (texParameter == null) return false;
        Rlgl.TextureParameters(depthTexture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(depthTexture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.EnableTexture(depthTexture);
        texParameter(Texture2D, CompareMode, CompareRefToTexture);
        texParameter(Texture2D, CompareFunc, LessOrEqual);
        Rlgl.DisableTexture();
        return true;
    }

    static delegate* unmanaged<int, int, int, void> TexParameter()
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var entry))
                return (delegate* unmanaged<int, int, int, void>)entry;
        return null;
    }
}
