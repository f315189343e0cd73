using System.Collections.Concurrent;

namespace Wheelhouse.Engine;

/// <summary>
/// Hands work from other threads back to the main loop: posted actions run at the start of the next frame, after
/// input, in the order they were posted. Exceptions are logged and collected like those of components.
/// </summary>
public sealed class MainThreadDispatcher : IEngineSystem
{
    readonly ConcurrentQueue<Action> queue = new();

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
    public void Then(Task task, Action<Task> continuation) =>
        task.ContinueWith(t => Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    public void Then<T>(Task<T> task, Action<Task<T>> continuation) =>
        task.ContinueWith(t => Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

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
