namespace Wheelhouse.Engine.Raylib;

using EngineMesh = Wheelhouse.Engine.Rendering.Mesh;

/// <summary>A run of instances of one mesh with one texture, drawn in one call.</summary>
readonly record struct DrawRange(EngineMesh Mesh, uint Texture, int First, int Count);

/// <summary>The instances drawn this frame with one mesh and one texture, with their squared distances from the eye.</summary>
sealed class MeshBatch(EngineMesh mesh, uint texture)
{
    public readonly EngineMesh mesh = mesh;
    public readonly uint texture = texture;
    InstanceData[] items = new InstanceData[8];
    float[] distances = new float[8];
    public int count;
    public int idleFrames;
    /// <summary>Squared distance of the nearest instance from the eye, to draw near batches first.</summary>
    public float nearest;

    public void Add(in InstanceData instance, float distanceSquared)
    {
        nearest = count == 0 ? distanceSquared : Math.Min(nearest, distanceSquared);
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref distances, count * 2);
        }
        items[count] = instance;
        distances[count++] = distanceSquared;
    }

    /// <summary>Appends the instances to <paramref name="stream"/>, nearest first when asked, and returns their range.</summary>
    public DrawRange Emit(InstanceStream stream, bool nearFirst)
    {
        if (nearFirst) Array.Sort(distances, items, 0, count);
        int first = stream.Count;
        for (int i = 0; i < count; i++) stream.Add(items[i]);
        return new DrawRange(mesh, texture, first, count);
    }
}

/// <summary>Groups instances by mesh and texture, reusing the batches from frame to frame.</summary>
sealed class MeshBatches
{
    const int ForgetAfterIdleFrames = 120;

    readonly Dictionary<(EngineMesh, uint), MeshBatch> byKey = new();
    readonly List<MeshBatch> all = new();
    readonly List<MeshBatch> forgotten = new();

    public void Add(EngineMesh mesh, uint texture, in InstanceData instance, float distanceSquared = 0f)
    {
        if (!byKey.TryGetValue((mesh, texture), out var batch))
        {
            byKey[(mesh, texture)] = batch = new MeshBatch(mesh, texture);
            all.Add(batch);
        }
        batch.Add(instance, distanceSquared);
    }

    /// <summary>
    /// Appends every batch to <paramref name="stream"/> and its range to <paramref name="draws"/>; with
    /// <paramref name="nearFirst"/> the nearest batches and instances come first, so surfaces hidden behind them
    /// fail the depth test before they are shaded.
    /// </summary>
    public void Emit(InstanceStream stream, List<DrawRange> draws, bool nearFirst)
    {
        if (nearFirst) StableSort.InPlace(all, NearFirst.Instance);
        foreach (var b in all)
            if (b.count > 0) draws.Add(b.Emit(stream, nearFirst));
    }

    sealed class NearFirst : IComparer<MeshBatch>
    {
        public static readonly NearFirst Instance = new();
        public int Compare(MeshBatch? a, MeshBatch? b) => (a!.count == 0 ? float.MaxValue : a.nearest).CompareTo(b!.count == 0 ? float.MaxValue : b.nearest);
    }

    /// <summary>Empties every batch; batches unused for a while are dropped.</summary>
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
            byKey.Remove((b.mesh, b.texture));
            all.Remove(b);
        }
        forgotten.Clear();
    }
}
