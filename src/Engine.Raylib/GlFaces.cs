using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

/// <summary>
/// Face culling for the mirrored view: the world is left-handed, so after the camera's mirror the outward faces of
/// raylib's meshes reach the screen wound clockwise, which OpenGL calls back faces.
/// </summary>
static class GlFaces
{
    const int Front = 0, Back = 1;

    /// <summary>Hide the far (inner) sides of meshes: the normal 3D state.</summary>
    public static void CullInner() { Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(Front); }

    /// <summary>Hide the near (outer) sides: an enlarged copy then shows only as a rim behind the mesh.</summary>
    public static void CullOuter() { Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(Back); }

    /// <summary>Back to what 2D drawing expects.</summary>
    public static void Restore2D() { Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(Back); }
}
