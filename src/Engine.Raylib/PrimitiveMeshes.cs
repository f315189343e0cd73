using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;
using EngineMesh = Wheelhouse.Engine.Rendering.Mesh;
using Mesh = Wheelhouse.Engine.Rendering.Mesh;

/// <summary>One GPU mesh per primitive shape, made once, each with the offset that centres it on its object.</summary>
sealed class PrimitiveMeshes : IDisposable
{
    readonly Raylib_cs.Mesh[] meshes;
    readonly Matrix4x4[] offsets;

    public PrimitiveMeshes()
    {
        var kinds = Enum.GetValues<EngineMesh>();
        meshes = new Raylib_cs.Mesh[kinds.Length];
        offsets = new Matrix4x4[kinds.Length];
        foreach (var kind in kinds)
        {
            var (mesh, offset) = Make(kind);
            meshes[(int)kind] = mesh;
            offsets[(int)kind] = offset;
        }
    }

    static (Raylib_cs.Mesh, Matrix4x4) Make(EngineMesh kind) => kind switch
    {
        EngineMesh.Box => (RL.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity),
        EngineMesh.Cylinder => (MeshBuilder.Tapered(0.5f, 20), Matrix4x4.Identity),
        EngineMesh.Sphere => (MeshBuilder.Sphere(12, 18), Matrix4x4.Identity),
        EngineMesh.Plane => (RL.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity),
        EngineMesh.Cone => (MeshBuilder.Tapered(0f, 20), Matrix4x4.Identity),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such primitive"),
    };

    public Raylib_cs.Mesh this[EngineMesh kind] => meshes[(int)kind];

    /// <summary>Places the raylib mesh so it is centred on its object's origin.</summary>
    public Matrix4x4 Offset(EngineMesh kind) => offsets[(int)kind];

    /// <summary>The model matrix (System.Numerics form): centre the mesh, apply <paramref name="local"/>, then the object's transform.</summary>
    public Matrix4x4 WorldMatrix(MeshRenderer r, in Matrix4x4 local) => Offset(r.mesh) * local * r.transform.localToWorldMatrix;

    /// <summary>The same model matrix in raylib's (column-vector) form, for <c>DrawMesh</c>.</summary>
    public Matrix4x4 ModelMatrix(MeshRenderer r, in Matrix4x4 local) => Matrix4x4.Transpose(WorldMatrix(r, local));

    public void Dispose()
    {
        foreach (var m in meshes) RL.UnloadMesh(m);
    }
}
