/*
 * Tests how work from other threads reaches the frame loop, and how a text file is read under a
 * time and size limit. Callbacks enter the app's dispatcher through Post, or through Then once a
 * task has ended, and wait there until app.Frame runs them on the thread that called it. The fetch
 * test needs no frame: it awaits the reader directly and checks the text or the exception's
 * message.
 */
namespace Wheelhouse.Engine.Tests;

public class MainThreadAndFetchTests : EngineFixture
{
    [Fact]
    public async Task Work_from_other_threads_runs_on_the_next_frame_in_order_and_a_failure_stops_no_other()
    {
        var main = MainThreadDispatcher.For(app);
        Assert.Same(main, MainThreadDispatcher.For(app));
        var ran = new List<(int value, int thread)>();
        var gate = new TaskCompletionSource();
        main.Then(gate.Task, _ => ran.Add((2, Environment.CurrentManagedThreadId)));
        await Task.Run(() =>
        {
            main.Post(() => ran.Add((1, Environment.CurrentManagedThreadId)));
            main.Post(() => throw new InvalidOperationException("bad answer"));
            gate.SetResult();
        });
        Assert.Empty(ran);
        Assert.Equal(0, main.Outstanding);

        // Read after the await, which may resume on another pool thread: the callbacks must run on
        // whichever thread calls Frame below.
        int mainThread = Environment.CurrentManagedThreadId;
        app.Frame();

        Assert.Equal([(1, mainThread), (2, mainThread)], ran);
        Assert.Single(app.Lifecycle.Errors);
    }

    [Fact]
    public void Waiting_for_outstanding_work_returns_once_it_has_finished()
    {
        var main = MainThreadDispatcher.For(app);
        bool answered = false;
        main.Then(Task.Delay(50), _ => answered = true);
        Assert.Equal(1, main.Outstanding);

        main.WaitForOutstanding(TimeSpan.FromSeconds(5));
        app.Frame();

        Assert.True(answered);
    }

    [Fact]
    public async Task A_file_over_the_size_limit_or_missing_is_refused_with_a_reason()
    {
        var path = Path.Combine(Path.GetTempPath(), "wheelhouse-fetch-" + Guid.NewGuid().ToString("N"));
        // The byte order mark takes 3 bytes and the text 7, so the 10 bytes pass a limit of 64 and
        // fail one of 4; the mark must be gone from the text returned.
        await File.WriteAllTextAsync(path, "\uFEFF{\"a\":1}");
        try
        {
            Assert.Equal("{\"a\":1}", await TextFetch.ReadAsync(path, TimeSpan.FromSeconds(5), 64));
            var tooLarge = await Assert.ThrowsAsync<TextFetchException>(() => TextFetch.ReadAsync(path, TimeSpan.FromSeconds(5), 4));
            Assert.Contains("larger than 4 bytes", tooLarge.Message);
        }
        finally { File.Delete(path); }
        var missing = await Assert.ThrowsAsync<TextFetchException>(() => TextFetch.ReadAsync(path, TimeSpan.FromSeconds(5), 64));
        Assert.Contains("no file", missing.Message);
    }
}
