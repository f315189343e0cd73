namespace Wheelhouse.Engine.Raylib;

using EngineMesh = Wheelhouse.Engine.Rendering.Mesh;

/// <summary>A run of instances of one mesh with one texture, drawn in one call.</summary>
readonly record struct DrawRange(EngineMesh Mesh, uint Texture, int First, int Count);

/// <summary>This frame's count of instances of one mesh with one texture, and where they go in the stream.</summary>
sealed class MeshBatch(EngineMesh mesh, uint texture)
{
    public EngineMesh mesh = mesh;
    public uint texture = texture;
    public int count;
    public int idleFrames;
    /// <summary>Squared distance of the nearest instance from the eye, to draw near batches first.</summary>
    public float nearest;
    public int first, placed;
}

/// <summary>
/// Groups instances by mesh and texture. The instances of a frame wait in arrays shared by all batches, which only
/// grow (reserve them for a scene's renderers up front), and are then laid out batch by batch in the stream, so
/// however the instances spread over the batches nothing is allocated. A batch unused for a while (its texture may
/// be gone with its level) is set aside to serve the next new pair.
/// </summary>
sealed class MeshBatches
{
    const int ForgetAfterIdleFrames = 120;

    readonly Dictionary<(EngineMesh, uint), MeshBatch> byKey = new();
    readonly List<MeshBatch> all = new();
    readonly List<MeshBatch> forgotten = new();
    readonly Stack<MeshBatch> spare = new();
    InstanceData[] items = new InstanceData[256];
    float[] distances = new float[256];
    MeshBatch[] batchOf = new MeshBatch[256];
    float[] sortKeys = new float[256];
    int count, room;

    /// <summary>
    /// Grows the shared arrays ahead to hold at least <paramref name="instances"/> a frame, and makes as many batches
    /// (each instance in a batch of its own at worst), so a pair first seen in play takes a batch made already.
    /// </summary>
    public void Reserve(int instances)
    {
        if (room >= instances) return;
        room = Math.Max(items.Length, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)instances));
        if (items.Length < room)
        {
            Array.Resize(ref items, room);
            Array.Resize(ref distances, room);
            Array.Resize(ref batchOf, room);
        }
        byKey.EnsureCapacity(room);
        all.EnsureCapacity(room);
        forgotten.EnsureCapacity(room);
        spare.EnsureCapacity(room);
        for (int made = all.Count + spare.Count; made < room; made++) spare.Push(new MeshBatch(default!, 0));
    }

    public void Add(EngineMesh mesh, uint texture, in InstanceData instance, float distanceSquared = 0f)
    {
        if (!byKey.TryGetValue((mesh, texture), out var batch))
        {
            if (spare.TryPop(out batch))
            {
                batch.mesh = mesh;
                batch.texture = texture;
                batch.idleFrames = 0;
            }
            else batch = new MeshBatch(mesh, texture);
            byKey[(mesh, texture)] = batch;
            all.Add(batch);
        }
        batch.nearest = batch.count == 0 ? distanceSquared : Math.Min(batch.nearest, distanceSquared);
        batch.count++;
        if (count == items.Length) Reserve(count + 1);
        items[count] = instance;
        distances[count] = distanceSquared;
        batchOf[count] = batch;
        count++;
    }

    /// <summary>
    /// Appends every batch to <paramref name="stream"/> and its range to <paramref name="draws"/>; with
    /// <paramref name="nearFirst"/> the nearest batches and instances come first, so surfaces hidden behind them
    /// fail the depth test before they are shaded.
    /// </summary>
    public void Emit(InstanceStream stream, List<DrawRange> draws, bool nearFirst)
    {
        if (nearFirst) StableSort.InPlace(all, NearFirst.Instance);
        int at = stream.Extend(count);
        foreach (var b in all)
        {
            b.first = at;
            b.placed = 0;
            at += b.count;
        }
        var laid = stream.Items;
        if (nearFirst && sortKeys.Length < laid.Length) Array.Resize(ref sortKeys, laid.Length);
        for (int i = 0; i < count; i++)
        {
            var b = batchOf[i];
            int to = b.first + b.placed++;
            laid[to] = items[i];
            if (nearFirst) sortKeys[to] = distances[i];
        }
        foreach (var b in all)
        {
            if (b.count == 0) continue;
            if (nearFirst) Array.Sort(sortKeys, laid, b.first, b.count);
            draws.Add(new DrawRange(b.mesh, b.texture, b.first, b.count));
        }
    }

    sealed class NearFirst : IComparer<MeshBatch>
    {
        public static readonly NearFirst Instance = new();
        public int Compare(MeshBatch? a, MeshBatch? b) => (a!.count == 0 ? float.MaxValue : a.nearest).CompareTo(b!.count == 0 ? float.MaxValue : b.nearest);
    }

    /// <summary>Empties every batch; batches unused for a while are set aside.</summary>
    public void Reset()
    {
        count = 0;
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
            spare.Push(b);
        }
        forgotten.Clear();
    }
}
