using System.Collections.Concurrent;

namespace Wheelhouse.Engine.Core;

/// <summary>
/// Hands work from other threads back to the main loop: posted actions run at the start of the next frame, after
/// input, in the order they were posted. Exceptions are logged and collected like those of components.
/// </summary>
public sealed class MainThreadDispatcher : IEngineSystem
{
    readonly ConcurrentQueue<Action> queue = new();
    int outstanding;

    /// <summary>Tasks handed to <see cref="Then(Task, Action{Task})"/> that have not finished yet.</summary>
    public int Outstanding => Volatile.Read(ref outstanding);

    /// <summary>The dispatcher of <paramref name="app"/>, added to its frame the first time it is asked for.</summary>
    public static MainThreadDispatcher For(App app)
    {
        var existing = app.GetSystem<MainThreadDispatcher>();
        if (existing != null) return existing;
        var created = new MainThreadDispatcher();
        app.AddSystem(SystemStage.AfterInput, created);
        return created;
    }

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Runs <paramref name="continuation"/> on the main thread once <paramref name="task"/> has finished, however it finished.</summary>
    public void Then(Task task, Action<Task> continuation) => Track(task, () => continuation(task));

    public void Then<T>(Task<T> task, Action<Task<T>> continuation) => Track(task, () => continuation(task));

    void Track(Task task, Action continuation)
    {
        Interlocked.Increment(ref outstanding);
        task.ContinueWith(_ =>
        {
            Post(continuation);
            Interlocked.Decrement(ref outstanding);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>
    /// Blocks until every outstanding task has finished or <paramref name="limit"/> has passed. A run on a simulated
    /// clock calls it before each frame, so background work lands on the same frame however fast frames go.
    /// </summary>
    public void WaitForOutstanding(TimeSpan limit)
    {
        var end = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        while (Outstanding > 0 && Environment.TickCount64 < end) Thread.Sleep(1);
    }

    public void Run(App app)
    {
        // Only what was posted before this frame began; work posted by these actions waits for the next frame.
        for (int n = queue.Count; n > 0 && queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e)
            {
                app.Lifecycle.Errors.Add(e);
                Log.Error($"main-thread work: {e}");
            }
        }
    }
}
