using System.Text.Json;

namespace Wheelhouse.Desktop.Tests;

/// <summary>
/// The game killed outright (SIGKILL) at random moments while the autopilot plays, and started again on the same
/// folder each time: every start must succeed, every file must parse and the level count must never go back. The
/// suite kills a few times; WHEELHOUSE_KILLS=60 runs the full length (see the README).
/// </summary>
public sealed class CrashSafetyTests : IDisposable
{
    const int DefaultKills = 4;
    readonly string data = Path.Combine(Path.GetTempPath(), "wheelhouse-kills-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Killed_at_random_moments_of_play_the_game_always_restarts_with_sound_files_and_no_lost_levels()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("WHEELHOUSE_KILLS"), out int n) && n > 0 ? n : DefaultKills;
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int lastSaved = 0;
        for (int i = 0; i < kills; i++)
        {
            using var game = HeadlessGame.Start(["--data-dir", data, "--autoplay"]);
            // Long enough to pass start-up and win a level or two, short enough to land anywhere in play and saves.
            Thread.Sleep(TimeSpan.FromMilliseconds(random.Next(300, 2500)));
            Assert.False(game.HasExited, $"run {i} (seed {seed}) ended by itself with status {(game.HasExited ? game.ExitCode : 0)}:\n{game.Output}");
            game.Kill();

            int saved = CheckFiles($"after kill {i} (seed {seed})");
            Assert.True(saved >= lastSaved, $"MapLevel went back from {lastSaved} to {saved} after kill {i} (seed {seed})");
            lastSaved = saved;
        }
        using (var last = HeadlessGame.Start(["--data-dir", data, "--autoplay", "--levels", "1"]))
            Assert.True(last.WaitForExit(TimeSpan.FromSeconds(120)) == 0, last.Output);
        Assert.True(CheckFiles("after the last run") > lastSaved);
    }

    /// <summary>Every file parses and nothing was kept aside as unreadable; the level count on disk.</summary>
    int CheckFiles(string when)
    {
        Assert.Empty(Directory.GetFileSystemEntries(data, "*.corrupt-*"));
        int mapLevel = 0;
        var store = Path.Combine(data, "store.json");
        if (File.Exists(store))
        {
            using var doc = Parse(store, File.ReadAllText(store), when);
            if (doc.RootElement.TryGetProperty("UserData", out var entry))
            {
                using var profile = Parse("UserData", entry.GetProperty("string").GetString()!, when);
                mapLevel = profile.RootElement.GetProperty("MapLevel").GetInt32();
            }
        }
        var notifications = Path.Combine(data, "notifications.json");
        if (File.Exists(notifications)) Parse(notifications, File.ReadAllText(notifications), when).Dispose();
        foreach (var events in Directory.GetFiles(data, "*.jsonl"))
            foreach (var line in File.ReadAllLines(events))
                Parse(events, line, when).Dispose();
        return mapLevel;
    }

    static JsonDocument Parse(string what, string text, string when)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new Xunit.Sdk.XunitException($"{Path.GetFileName(what)} does not parse {when}: {e.Message}\n{text}");
        }
    }
}
