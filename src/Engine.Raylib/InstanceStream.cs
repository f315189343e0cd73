using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

/// <summary>
/// The instances of one view, gathered on the CPU and sent to one GPU buffer in a single upload before any of them
/// is drawn (changing a buffer that queued draws still read would make the software rasteriser wait for them).
/// Both the array and the buffer are kept and only grow.
/// </summary>
sealed unsafe class InstanceStream : IDisposable
{
    InstanceData[] items = new InstanceData[256];
    uint buffer;
    int bufferCapacity;

    public int Count { get; private set; }
    public uint Buffer => buffer;
    /// <summary>The array behind the stream; the first <see cref="Count"/> are this frame's instances.</summary>
    public InstanceData[] Items => items;

    public void Clear() => Count = 0;

    /// <summary>Grows the array ahead to hold at least <paramref name="instances"/>, so adding them allocates nothing.</summary>
    public void Reserve(int instances)
    {
        if (items.Length < instances) Array.Resize(ref items, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)instances));
    }

    /// <summary>Makes room for <paramref name="instances"/> more, to be written into <see cref="Items"/>; returns the first one's index.</summary>
    public int Extend(int instances)
    {
        Reserve(Count + instances);
        int first = Count;
        Count += instances;
        return first;
    }

    /// <summary>Appends an instance; returns its index.</summary>
    public int Add(in InstanceData instance)
    {
        if (Count == items.Length) Array.Resize(ref items, Count * 2);
        items[Count] = instance;
        return Count++;
    }

    public void Upload()
    {
        if (Count == 0) return;
        if (Count > bufferCapacity)
        {
            if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
            bufferCapacity = items.Length;
            buffer = Rlgl.LoadVertexBuffer(null, bufferCapacity * InstanceData.Size, true);
        }
        fixed (InstanceData* data = items) Rlgl.UpdateVertexBuffer(buffer, data, Count * InstanceData.Size, 0);
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }
}
