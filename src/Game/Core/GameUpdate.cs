
/*
 * Runs the registered tasks once per frame and counts seconds on a background thread. Each task is
 * held both in a list, which detects duplicates, and in the delegate that the frame invokes, so
 * both must change together. Start takes the Unix time once as a base, to which readers add the
 * thread's count.
 */
namespace Wheelhouse.Core;

/// <summary>Per-frame tasks in order of addition, and a seconds clock counted by a background thread.</summary>
public sealed class GameUpdate : Behaviour
{
    public int elapsed;
    public int timeUnix;
    public Action? onUpdate;
    public readonly List<Action> tasks = new();
    public readonly DateTime epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    volatile bool stopped;

    /// <summary>The current Unix time in seconds as counted by the clock.</summary>
    public int Current => timeUnix + Volatile.Read(ref elapsed);

    public void AddTask(Action task)
    {
        if (tasks.Contains(task)) return;
        tasks.Add(task);
        onUpdate += task;
    }

    public void RemoveTask(Action task)
    {
        if (!tasks.Remove(task)) return;
        onUpdate -= task;
    }

    public void RemoveAllTask()
    {
        // Delegates are immutable, so a task that clears or changes the set while running affects
        // the next frame, not the current invocation.
        onUpdate = null;
        tasks.Clear();
    }

    protected override void Start()
    {
        var clock = new Thread(CountSeconds) { IsBackground = true, Name = "GameUpdate clock" };
        clock.Start();
        timeUnix = (int)(WallClock.Current.UtcNow - epoch).TotalSeconds;
    }

    void CountSeconds()
    {
        // Stopping at int.MaxValue keeps the counter from wrapping to a negative number.
        while (!stopped && Volatile.Read(ref elapsed) != int.MaxValue)
        {
            Interlocked.Increment(ref elapsed);
            Thread.Sleep(1000);
        }
    }

    protected override void Update() => onUpdate?.Invoke();

    protected override void OnDestroy() => stopped = true;
}
