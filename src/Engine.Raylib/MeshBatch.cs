using System.Numerics;

namespace Wheelhouse.Engine.Raylib;

using EngineMesh = Wheelhouse.Engine.Rendering.Mesh;

/// <summary>The model matrices (raylib's column form) of everything drawn this frame with one mesh and one material.</summary>
sealed class MeshBatch(EngineMesh mesh, Material? material)
{
    public readonly EngineMesh mesh = mesh;
    public readonly Material? material = material;
    public Matrix4x4[] transforms = new Matrix4x4[8];
    public int count;
    public int idleFrames;
    /// <summary>Squared distance of the nearest instance from the eye, to draw near batches first.</summary>
    public float nearest;

    public void Add(in Matrix4x4 transform, float distanceSquared)
    {
        nearest = count == 0 ? distanceSquared : Math.Min(nearest, distanceSquared);
        if (count == transforms.Length) Array.Resize(ref transforms, count * 2);
        transforms[count++] = transform;
    }
}

/// <summary>Groups draws by mesh and material, reusing the batches from frame to frame.</summary>
sealed class MeshBatches
{
    const int ForgetAfterIdleFrames = 120;

    readonly Dictionary<(EngineMesh, Material?), MeshBatch> byKey = new();
    readonly List<MeshBatch> all = new();
    readonly List<MeshBatch> forgotten = new();

    public List<MeshBatch> All => all;

    public void Add(EngineMesh mesh, Material? material, in Matrix4x4 transform, float distanceSquared = 0f)
    {
        if (!byKey.TryGetValue((mesh, material), out var batch))
        {
            byKey[(mesh, material)] = batch = new MeshBatch(mesh, material);
            all.Add(batch);
        }
        batch.Add(transform, distanceSquared);
    }

    /// <summary>Nearest batches first, so hidden surfaces behind them fail the depth test before shading.</summary>
    public void SortNearFirst() => StableSort.InPlace(all, NearFirst.Instance);

    sealed class NearFirst : IComparer<MeshBatch>
    {
        public static readonly NearFirst Instance = new();
        public int Compare(MeshBatch? a, MeshBatch? b) => (a!.count == 0 ? float.MaxValue : a.nearest).CompareTo(b!.count == 0 ? float.MaxValue : b.nearest);
    }

    /// <summary>Empties every batch; batches unused for a while are dropped so old materials can be collected.</summary>
    public void Reset()
    {
        foreach (var b in all)
        {
            b.idleFrames = b.count == 0 ? b.idleFrames + 1 : 0;
            b.count = 0;
            if (b.idleFrames > ForgetAfterIdleFrames) forgotten.Add(b);
        }
        if (forgotten.Count == 0) return;
        foreach (var b in forgotten)
        {
            byKey.Remove((b.mesh, b.material));
            all.Remove(b);
        }
        forgotten.Clear();
    }
}
