using System.Buffers;

namespace Wheelhouse.Engine.Core;

/// <summary>
/// A copy of a list in an array borrowed from the shared pool, for walking a list that the callbacks on the way may
/// change (destroys, broadcasts) without allocating a snapshot each time. Dispose hands the array back.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    readonly T[] array;
    readonly int count;

    PooledCopy(T[] array, int count)
    {
        this.array = array;
        this.count = count;
    }

    public static PooledCopy<T> Of(IReadOnlyList<T> list)
    {
        int n = list.Count;
        if (n == 0) return new PooledCopy<T>([], 0);
        var array = ArrayPool<T>.Shared.Rent(n);
        for (int i = 0; i < n; i++) array[i] = list[i];
        return new PooledCopy<T>(array, n);
    }

    public ReadOnlySpan<T> Items => array.AsSpan(0, count);

    public void Dispose()
    {
        if (count == 0) return;
        // The pool keeps the array; it must not keep what it pointed at alive.
        Array.Clear(array, 0, count);
        ArrayPool<T>.Shared.Return(array);
    }
}
