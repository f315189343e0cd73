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

    public void Clear() => Count = 0;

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
