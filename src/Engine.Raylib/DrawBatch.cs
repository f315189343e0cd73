using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

/// <summary>
/// raylib's batch of 2D and immediate-mode drawing with several vertex buffers, filled in turn at each flush. With
/// raylib's single buffer, every flush refills the buffer that the frame's earlier draws still read, and a software
/// rasteriser must finish those draws first, so a frame of many canvases stalls at each one.
/// </summary>
sealed unsafe class DrawBatch : IDisposable
{
    const int Buffers = 4, QuadsPerBuffer = 4096;

    // raylib keeps the pointer, so the batch lives outside the managed heap.
    RenderBatch* batch;

    public DrawBatch()
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(batch);
    }

    public void Dispose()
    {
        if (batch == null) return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
