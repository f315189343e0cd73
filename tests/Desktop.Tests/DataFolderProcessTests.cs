/*
 * Runs the built game as separate processes against data folders that are unusable, shared,
 * interrupted or short of permissions, and judges it by exit status, gathered output and the files
 * left behind. Each test works below its own random root, which Dispose removes. The permission
 * test is one long sequence in which a first run creates the files that later steps lock, and each
 * step relies on the state the previous one left. Chown hands those files to the unprivileged user
 * when the tests run as root.
 */
namespace Wheelhouse.Desktop.Tests;

public sealed class DataFolderProcessTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "wheelhouse-folders-" + Guid.NewGuid().ToString("N"));

    public DataFolderProcessTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("", "the data folder cannot be an empty path")]
    [InlineData("a-file", "is a file, not a folder")]
    [InlineData("a-file/below", "cannot be created")]
    public void A_data_folder_that_cannot_be_used_ends_the_game_with_one_line_and_status_2(string name, string says)
    {
        // The same file serves two cases: given as the data folder itself, and as the parent of a
        // folder that therefore cannot be created.
        File.WriteAllText(Path.Combine(root, "a-file"), "");
        // The empty name is passed on as it is, because Path.Combine(root, "") would give root, a
        // usable folder.
        using var game = HeadlessGame.Start(["--data-dir", name.Length == 0 ? "" : Path.Combine(root, name), "--seconds", "1"]);

        Assert.Equal(2, game.WaitForExit(TimeSpan.FromSeconds(30)));
        // Output holds both standard output and standard error, so a single line here means
        // nothing else was printed on either.
        var line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("wheelhouse: ", line);
        Assert.Contains(says, line);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_while_the_first_plays_on()
    {
        var data = Path.Combine(root, "data");
        using var first = HeadlessGame.Start(["--data-dir", data, "--autoplay"]);
        // The store's appearance shows that the first copy has opened the folder; starting the
        // second sooner would leave it to chance which one is refused. An early exit ends the wait
        // too, and the check on HasExited below catches it.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, "store.json")) || first.HasExited, TimeSpan.FromSeconds(30)), first.Output);

        using var second = HeadlessGame.Start(["--data-dir", data, "--seconds", "1"]);
        Assert.Equal(2, second.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains("is in use by another copy of the game", second.Output);
        Assert.False(first.HasExited, first.Output);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Asked_to_stop_the_game_quits_with_status_0_and_writes_the_progress_on_its_way_out()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "signals are a Linux matter here");
        var data = Path.Combine(root, "data");
        var store = Path.Combine(data, "store.json");
        using var game = HeadlessGame.Start(["--data-dir", data, "--autoplay"]);
        // Waiting for a win makes sure there is progress to write. The wait also ends if the game
        // exits, hence the separate check that follows.
        Assert.True(SpinWait.SpinUntil(() => game.Output.Contains("won level 1") || game.HasExited, TimeSpan.FromSeconds(60)), game.Output);
        Assert.False(game.HasExited, game.Output);

        var asked = DateTime.UtcNow;
        game.Terminate();
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));
        // A write time from before the request would mean an ordinary save, not one made while
        // stopping. The 5 ms allow for a file time slightly behind the clock.
        Assert.True(File.GetLastWriteTimeUtc(store) >= asked.AddMilliseconds(-5), "the store was not written after the stop");
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Unreadable_files_and_a_read_only_folder_let_the_game_start_and_say_what_they_cost()
    {
        // Permission bits do not hold root back, so a privileged test run must be able to start
        // the game as another user.
        Skip.IfNot(OperatingSystem.IsLinux() && (HeadlessGame.CanDropPrivileges || !Environment.IsPrivilegedProcess),
            "as root without setpriv the mode bits cannot be made to bite");
        bool drop = Environment.IsPrivilegedProcess;
        var data = Path.Combine(root, "data");
        // Creates the store and the schedule while everything is still readable.
        using (var played = HeadlessGame.Start(["--data-dir", data, "--autoplay", "--levels", "1"]))
            Assert.Equal(0, played.WaitForExit(TimeSpan.FromSeconds(120)));
        var store = Path.Combine(data, "store.json");
        var notifications = Path.Combine(data, "notifications.json");
        File.SetUnixFileMode(notifications, UnixFileMode.None);
        // The game must own the folder to move files aside in it, so ownership changes before the
        // first unprivileged run.
        if (drop) Chown(data);

        // An unreadable schedule is moved aside; the store is read as before.
        using (var game = HeadlessGame.Start(["--data-dir", data, "--autoplay", "--seconds", "3"], unprivileged: drop))
        {
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("notifications.json could not be read", game.Output);
        }
        Assert.Single(Directory.GetFiles(data, "notifications.json.corrupt-*"));

        // A read-only folder: the game plays, says once that it cannot save, and leaves the store as it was.
        var before = File.ReadAllText(store);
        // Read and execute let the game list the folder and open its files, but not create, rename
        // or delete entries.
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        try
        {
            using var game = HeadlessGame.Start(["--data-dir", data, "--autoplay", "--levels", "1"], unprivileged: drop);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(120)));
            Assert.Single(game.Output.Split('\n'), l => l.StartsWith("error: could not write", StringComparison.Ordinal));
            Assert.DoesNotContain("Unhandled", game.Output);
        }
        finally
        {
            // Restored even after a failure: the next step has to move the store aside, and
            // Dispose has to delete the folder.
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Equal(before, File.ReadAllText(store));

        // An unreadable store is moved aside and a new player starts.
        File.SetUnixFileMode(store, UnixFileMode.None);
        using (var game = HeadlessGame.Start(["--data-dir", data, "--seconds", "2"], unprivileged: drop))
        {
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("store.json could not be read", game.Output);
        }
        Assert.Single(Directory.GetFiles(data, "store.json.corrupt-*"));
    }

    static void Chown(string folder)
    {
        // Covers the folder and its direct entries only; the contents of subfolders keep their
        // owner.
        foreach (var path in Directory.GetFileSystemEntries(folder).Append(folder))
            if (chown(path, HeadlessGame.UnprivilegedId, HeadlessGame.UnprivilegedId) != 0)
                throw new IOException($"cannot hand {path} to the unprivileged user");
    }

    /// <summary>
    /// Returns 0 on success and -1 on failure, so the caller has to test the result.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int chown([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, int owner, int group);
}
