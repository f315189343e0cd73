using System.Numerics;

namespace Wheelhouse.Engine.Core;

/// <summary>
/// A copy of a list in an array kept for reuse, for walking a list that the callbacks on the way may change
/// (destroys, broadcasts) without allocating a snapshot each time. Dispose hands the array back.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    // The arrays handed back on this thread, kept for good. Copies nest (a destroy walks the children while its parent's
    // copy is out), so the one on top fits the next copy at the same depth; one too small is replaced by a bigger one.
    // Room for a deep tree is made with the first copy, at start-up, so the first destroy of a deep screen in play
    // makes none. (The runtime's shared pool dropped arrays it had not handed out for a while and made new ones when
    // several copies were out at once: a destroy in play then allocated.)
    const int DepthAhead = 24, LengthAhead = 16;
    [ThreadStatic] static Stack<T[]>? free;

    static Stack<T[]> Free => free ??= Stocked();

    static Stack<T[]> Stocked()
    {
        var stack = new Stack<T[]>(2 * DepthAhead);
        for (int i = 0; i < DepthAhead; i++) stack.Push(new T[LengthAhead]);
        return stack;
    }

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
        var array = Take(n);
        for (int i = 0; i < n; i++) array[i] = list[i];
        return new PooledCopy<T>(array, n);
    }

    static T[] Take(int n)
    {
        if (Free.TryPop(out var array) && array.Length >= n) return array;
        return new T[Math.Max(LengthAhead, (int)BitOperations.RoundUpToPowerOf2((uint)n))];
    }

    public ReadOnlySpan<T> Items => array.AsSpan(0, count);

    public void Dispose()
    {
        if (count == 0) return;
        // The kept array must not keep what it pointed at alive.
        Array.Clear(array, 0, count);
        Free.Push(array);
    }
}
