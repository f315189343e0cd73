/*
 * Runs the game under strace and reads the recorded system calls to prove that each rename into
 * the data folder is made durable by an fsync of that folder. The trace is complete only once the
 * game has exited, so it is read after the run. Rename picks out successful renames and captures
 * process id and target.
 */
using System.Text.RegularExpressions;

namespace Wheelhouse.Desktop.Tests;

public sealed partial class FolderSyncTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "wheelhouse-sync-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [SkippableFact]
    public void Every_rename_into_the_data_folder_is_followed_by_a_sync_of_the_folder()
    {
        Skip.If(!OperatingSystem.IsLinux() || GameProcess.FindOnPath("strace") == null, "needs strace to watch the system calls");
        var data = Path.Combine(folder, "data");
        var trace = Path.Combine(folder, "calls.txt");
        Directory.CreateDirectory(folder);
        using (var game = HeadlessGame.Start(
                   ["--data-dir", data, "--seconds", "3"],
                   tracer: "strace", tracerArgs: ["-f", "-y", "-qq", "-e", "trace=rename,renameat,renameat2,fsync", "-o", trace]))
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)) == 0, game.Output);

        var lines = File.ReadAllLines(trace);
        int renames = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            var rename = Rename().Match(lines[i]);
            if (!rename.Success || Path.GetDirectoryName(rename.Groups["to"].Value) != data) continue;
            renames++;
            var pid = rename.Groups["pid"].Value;
            // Only calls by the same pid count, since -f mixes threads in one trace. With -y the
            // descriptor shows its path, as in fsync(5</x/data>), so a sync of a file inside the
            // folder does not match.
            var next = lines.Skip(i + 1).FirstOrDefault(l => Regex.IsMatch(l, $@"^{pid}\s+fsync\("));
            Assert.True(next != null && next.Contains($"<{data}>)", StringComparison.Ordinal), $"after {lines[i]}\nthe next sync: {next}");
        }
        Assert.True(renames > 0, "the game renamed nothing into its data folder:\n" + string.Join('\n', lines.Take(20)));
    }

    /// <summary>
    /// The greedy .* makes "to" the last quoted path, which is the target.
    /// </summary>
    [GeneratedRegex("""^(?<pid>\d+)\s+rename(?:at2?)?\(.*"(?<to>[^"]+)"(?:, \w+)?\) = 0""")]
    private static partial Regex Rename();
}
