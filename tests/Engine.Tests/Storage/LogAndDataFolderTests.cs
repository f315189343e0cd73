/*
 * Exercises the log file and the data folder against bad or occupied paths: RollingFile keeping to
 * its size, Log.OpenFile coping with a blocked or missing location, and DataFolder.Open refusing a
 * path or locking it. Open returns null on success and otherwise a message, which the tests match
 * by a fragment.
 */
namespace Wheelhouse.Engine.Tests.Storage;

/// <summary>The log file and the folder lock belong to the process: only this class opens them, one test at a time.</summary>
public sealed class LogAndDataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after each test, even a failed one, so an open log or a held lock does not
    /// carry over into the next.
    /// </summary>
    public void Dispose()
    {
        Log.CloseFile();
        DataFolder.Unlock();
    }

    [Fact]
    public void A_rolling_file_stays_within_its_bound_and_keeps_the_previous_part()
    {
        using var dir = new TempFolder();
        // Each line is 49 characters plus its line ending, so 100 lines come to about 5,000 bytes
        // and force several rolls at a bound of 1,000.
        using (var file = new RollingFile(dir.File("events.jsonl"), 1000))
            for (int i = 0; i < 100; i++) file.AppendLine($"{{\"n\":{i:D4},\"pad\":\"{new string('p', 30)}\"}}");

        var current = File.ReadAllLines(dir.File("events.jsonl"));
        var previous = File.ReadAllLines(dir.File("events.jsonl.1"));
        Assert.True(new FileInfo(dir.File("events.jsonl")).Length <= 1000);
        Assert.True(new FileInfo(dir.File("events.jsonl.1")).Length <= 1000);
        Assert.StartsWith("{\"n\":0099", current[^1]);
        // Each line in both files begins like a record, so no roll left the tail of a split line
        // at the start of a file.
        Assert.All(previous.Concat(current), l => Assert.StartsWith("{\"n\":", l));
    }

    [Fact]
    public void A_folder_in_place_of_the_log_is_kept_aside_and_logging_goes_on()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File(Log.FileName));

        Log.OpenFile(dir.Path);
        Log.Info("after");
        // The file is closed before it is read, so the check does not depend on buffered text or a
        // shared handle.
        Log.CloseFile();

        Assert.Single(dir.Aside(Log.FileName));
        Assert.Contains("after", File.ReadAllText(dir.File(Log.FileName)));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_leaves_the_console_only()
    {
        using var dir = new TempFolder();
        // The parent folder is missing too, and OpenFile must report that in the log instead of
        // throwing.
        var missing = Path.Combine(dir.File("not-there"), "deeper");

        Log.OpenFile(missing);
        Log.Info("still logging");

        Assert.Contains(Log.Recent, l => l.Contains("logging to the console only", StringComparison.Ordinal));
        Assert.Equal("still logging", Log.Recent[^1]);
    }

    [Fact]
    public void An_unusable_data_folder_is_named_in_one_line()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("a-file"), "");

        Assert.Contains("empty path", DataFolder.Open(""));
        Assert.Contains("is a file", DataFolder.Open(dir.File("a-file")));
        // A folder cannot be made beneath a plain file, which gives a creation failure without
        // changing permissions.
        Assert.Contains("cannot be created", DataFolder.Open(Path.Combine(dir.File("a-file"), "below")));
    }

    [Fact]
    public void An_open_data_folder_is_locked_against_a_second_copy_until_it_is_let_go()
    {
        if (!PosixFiles.Supported) return; // elsewhere the lock is a locked file, tried by the second-copy process test
        using var dir = new TempFolder();
        // Kept here and put back in the finally block, so a path into the temporary folder does
        // not outlive the test.
        var before = DataFolder.Path;
        try
        {
            Assert.Null(DataFolder.Open(dir.Path));
            // The second attempt comes from this same process and must still be refused, with -1
            // in place of a descriptor.
            Assert.Equal(-1, PosixFiles.LockFolder(dir.Path));
            Assert.True(File.Exists(dir.File(Log.FileName)));

            DataFolder.Unlock();
            int fd = PosixFiles.LockFolder(dir.Path);
            Assert.True(fd >= 0);
            // This lock was taken directly and not through DataFolder, so Dispose would not
            // release it.
            PosixFiles.Close(fd);
        }
        finally
        {
            DataFolder.Path = before;
        }
    }
}
