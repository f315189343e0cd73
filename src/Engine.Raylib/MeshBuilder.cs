/*
 * Turns shape measurements into raylib meshes held in unmanaged memory. Tapered and Sphere each
 * fill a fresh builder, add vertices and then the triangles that join them, and end with Upload,
 * which copies the lists out and sends them to the GPU. Vertices must be added before a triangle
 * names them, because Triangle reads their positions to settle the winding. Uploading needs
 * raylib's graphics context, so the window has to be open first.
 */
using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// Builds lean indexed meshes (raylib's own round shapes repeat every vertex and stack the sides eight high).
/// Triangles are wound counter-clockwise seen from outside in raylib's right-handed sense, like its other meshes.
/// </summary>
sealed class MeshBuilder
{
    /// <summary>
    /// Parallel with uvs: entry i of the three lists describes vertex i, so they may only grow
    /// together, through Vertex.
    /// </summary>
    readonly List<Vector3> positions = new(), normals = new();
    readonly List<Vector2> uvs = new();
    /// <summary>
    /// Sixteen bits wide, so a mesh must stay within 65,536 vertices; Triangle's casts would wrap
    /// larger indices without an error.
    /// </summary>
    readonly List<ushort> indices = new();

    int Vertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        positions.Add(p); normals.Add(n); uvs.Add(uv);
        return positions.Count - 1;
    }

    void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        // The cross product points towards the side from which a, b, c run counter-clockwise. If
        // that is the inner side, swapping two corners turns the triangle round, so callers need
        // only give a rough outward direction.
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        indices.Add((ushort)a); indices.Add((ushort)b); indices.Add((ushort)c);
    }

    /// <summary>A disc of <paramref name="radius"/> at height <paramref name="y"/> facing <paramref name="up"/> (+1) or down (−1).</summary>
    void Disc(float radius, float y, float up, int slices)
    {
        var n = new Vector3(0f, up, 0f);
        int centre = Vertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        int first = positions.Count;
        // The rim's last vertex repeats the first position, so the loop below can use first + i +
        // 1 without wrapping.
        for (int i = 0; i <= slices; i++)
        {
            float a = i * MathF.Tau / slices;
            Vertex(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), n, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (int i = 0; i < slices; i++) Triangle(centre, first + i, first + i + 1, n);
    }

    /// <summary>Radius 0.5 at the bottom (y −0.5) narrowing to <paramref name="topRadius"/> at the top (y 0.5).</summary>
    public static Raylib_cs.Mesh Tapered(float topRadius, int slices)
    {
        var b = new MeshBuilder();
        const float bottom = 0.5f;
        // Radius lost per unit of height, which is also how far the side normals tilt up: 0 for a
        // cylinder, 0.5 for a cone.
        float slope = (bottom - topRadius) / 1f;
        int first = b.positions.Count;
        // Vertices go in bottom and top pairs, so pair i starts at first + 2i. The extra pair
        // closes the seam with u = 1 where the first has u = 0.
        for (int i = 0; i <= slices; i++)
        {
            float a = i * MathF.Tau / slices, u = i / (float)slices;
            var radial = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var n = Vector3.Normalize(radial + new Vector3(0f, slope, 0f));
            b.Vertex(radial * bottom + new Vector3(0f, -0.5f, 0f), n, new Vector2(u, 1f));
            b.Vertex(radial * topRadius + new Vector3(0f, 0.5f, 0f), n, new Vector2(u, 0f));
        }
        for (int i = 0; i < slices; i++)
        {
            int a = first + i * 2;
            var outward = b.normals[a];
            b.Triangle(a, a + 2, a + 3, outward);
            // With a top radius of 0, a + 1 and a + 3 meet at the tip and this triangle would have
            // no area.
            if (topRadius > 0f) b.Triangle(a, a + 3, a + 1, outward);
        }
        if (topRadius > 0f) b.Disc(topRadius, 0.5f, 1f, slices);
        b.Disc(bottom, -0.5f, -1f, slices);
        return b.Upload();
    }

    public static Raylib_cs.Mesh Sphere(int rings, int slices)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float polar = r * MathF.PI / rings;
            for (int s = 0; s <= slices; s++)
            {
                float a = s * MathF.Tau / slices;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(a), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(a));
                b.Vertex(n * 0.5f, n, new Vector2(s / (float)slices, r / (float)rings));
            }
        }
        int row = slices + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = r * row + s, c = a + row;
                var outward = b.normals[a] + b.normals[c + 1];
                // In the first ring a and a + 1 both lie on the pole, and in the last c and c + 1
                // do, so each of those rings gets one triangle per slice. 12 rings and 18 slices
                // give 2 × 18 × 11 = 396 triangles.
                if (r > 0) b.Triangle(a, a + 1, c + 1, outward);
                if (r < rings - 1) b.Triangle(a, c + 1, c, outward);
            }
        return b.Upload();
    }

    unsafe Raylib_cs.Mesh Upload()
    {
        // The arrays come from raylib's allocator because UnloadMesh frees them with it. The
        // caller owns the result; PrimitiveMeshes unloads it in Dispose.
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = positions.Count,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)RL.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
            Normals = (float*)RL.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
            TexCoords = (float*)RL.MemAlloc((uint)(positions.Count * 2 * sizeof(float))),
            Indices = (ushort*)RL.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X; mesh.Vertices[i * 3 + 1] = positions[i].Y; mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X; mesh.Normals[i * 3 + 1] = normals[i].Y; mesh.Normals[i * 3 + 2] = normals[i].Z;
            mesh.TexCoords[i * 2] = uvs[i].X; mesh.TexCoords[i * 2 + 1] = uvs[i].Y;
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        // Passed by reference so that raylib can write the GPU buffer ids into the struct before
        // it is returned.
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }
}
