using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using EngineMesh = Wheelhouse.Engine.Rendering.Mesh;

/// <summary>
/// Each primitive mesh in a vertex array of its own for instanced drawing: the mesh's vertices, normals, texture
/// coordinates and triangles, and the <see cref="InstanceData"/> attributes, read from the instance buffer and the
/// first instance a draw names.
/// </summary>
sealed unsafe class InstancedMeshes : IDisposable
{
    readonly record struct Gpu(uint Vao, uint Positions, uint TexCoords, uint Normals, uint Indices, int IndexCount);

    readonly Gpu[] gpu;

    public InstancedMeshes(PrimitiveMeshes meshes)
    {
        var kinds = Enum.GetValues<EngineMesh>();
        gpu = new Gpu[kinds.Length];
        foreach (var kind in kinds) gpu[(int)kind] = Upload(meshes[kind]);
    }

    static Gpu Upload(Raylib_cs.Mesh m)
    {
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        uint positions = Attribute(0, 3, m.Vertices, m.VertexCount);
        uint texCoords = Attribute(1, 2, m.TexCoords, m.VertexCount);
        uint normals = Attribute(2, 3, m.Normals, m.VertexCount);
        int indexCount = m.TriangleCount * 3;
        uint indices = Rlgl.LoadVertexBufferElement(m.Indices, indexCount * sizeof(ushort), false);
        for (uint l = InstanceData.FirstLocation; l < InstanceData.FirstLocation + 7; l++)
        {
            Rlgl.EnableVertexAttribute(l);
            Rlgl.SetVertexAttributeDivisor(l, 1);
        }
        Rlgl.DisableVertexArray();
        return new Gpu(vao, positions, texCoords, normals, indices, indexCount);
    }

    static uint Attribute(uint location, int components, float* data, int vertexCount)
    {
        uint vbo = Rlgl.LoadVertexBuffer(data, vertexCount * components * sizeof(float), false);
        Rlgl.SetVertexAttribute(location, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return vbo;
    }

    /// <summary>Draws <paramref name="count"/> instances of <paramref name="kind"/> from instance <paramref name="first"/> of <paramref name="instances"/>, with the shader in use.</summary>
    public void Draw(EngineMesh kind, uint instances, int first, int count)
    {
        var g = gpu[(int)kind];
        Rlgl.EnableVertexArray(g.Vao);
        Rlgl.EnableVertexBuffer(instances);
        int at = first * InstanceData.Size;
        const int stride = InstanceData.Size;
        uint l = InstanceData.FirstLocation;
        for (int column = 0; column < 4; column++) Rlgl.SetVertexAttribute(l + (uint)column, 4, Rlgl.FLOAT, false, stride, at + column * 16);
        Rlgl.SetVertexAttribute(l + 4, 4, Rlgl.FLOAT, false, stride, at + 64);
        Rlgl.SetVertexAttribute(l + 5, 4, Rlgl.FLOAT, false, stride, at + 80);
        Rlgl.SetVertexAttribute(l + 6, 4, Rlgl.FLOAT, false, stride, at + 96);
        Rlgl.DrawVertexArrayElementsInstanced(0, g.IndexCount, null, count);
    }

    /// <summary>Leaves no vertex array, buffer or shader bound, as raylib's own drawing expects.</summary>
    public static void Finish()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        foreach (var g in gpu)
        {
            Rlgl.UnloadVertexArray(g.Vao);
            Rlgl.UnloadVertexBuffer(g.Positions);
            Rlgl.UnloadVertexBuffer(g.TexCoords);
            Rlgl.UnloadVertexBuffer(g.Normals);
            Rlgl.UnloadVertexBuffer(g.Indices);
        }
    }
}
