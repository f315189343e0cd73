/*
 * Damages one file at a time in a played data folder and checks that the game still starts, plays
 * and writes readable files. WritePlayedFolder fills the harness's folder, Damage spoils the
 * chosen file, and after a restart the theory runs frames until the game scene is up, then
 * compares level, cash, set-aside copies and log lines with the row. AssertWrittenFilesParse
 * rereads what the game wrote. The log and the folder lock are static state, so the finally block
 * releases both before the last search for the two keys.
 */
using System.Text;
using System.Text.Json;

namespace Wheelhouse.Tests.Core;

/// <summary>
/// Every file the game writes, damaged in the ways files get damaged, under a played profile (level 4 next, 220 cash):
/// the game starts, keeps what it could not read aside, plays on from what it could, writes sound files again, and
/// never lets a key from the services file or the remote settings into a log or an event file.
/// </summary>
public class DamagedFilesTests
{
    const string DevKey = "SECRET-dev-key-9f3a", AppKey = "SECRET-app-key-77c1";
    /// <summary>
    /// MapLevel counts from zero, so 3 means level 4 is next. Damage edits this text by exact
    /// match, so its spacing and the values 3, 220 and 7 must stay in step with the Replace calls
    /// there, or a case would damage nothing.
    /// </summary>
    const string Played = """{"MapLevel":3,"playerCash":220,"playerCoin":7,"customizeVehicles":{"listSteering":[0,2],"listDash":[0]}}""";
    const string Store = "store.json", Notifications = "notifications.json", Events = "attribution.jsonl", TheLog = "wheelhouse.log";

    /// <summary>file, damage, level count and cash played on from, whether something is kept aside.</summary>
    public static TheoryData<string, string, int, int, bool> Cases => new()
    {
        { Store, "empty", 0, 10, true },
        { Store, "truncated", 3, 220, true },
        { Store, "random bytes", 0, 10, true },
        { Store, "wrong shape", 0, 10, true },
        { Store, "wrong-typed member", 3, 220, true },
        { Store, "huge number", 3, 220, true },
        { Store, "UTF-8 BOM", 3, 220, false },
        { Store, "directory", 0, 10, true },
        { Store, "no read permission", 0, 10, true },
        { "UserData", "empty", 0, 10, true },
        { "UserData", "truncated", 0, 10, true },
        { "UserData", "random bytes", 0, 10, true },
        { "UserData", "wrong shape", 0, 10, true },
        { "UserData", "wrong-typed member", 3, 220, true },
        { "UserData", "huge number", 1, 220, true },
        { "UserData", "negative level", 1, 220, true },
        { "UserData", "negative cash", 3, 0, true },
        { Notifications, "empty", 3, 220, true },
        { Notifications, "truncated", 3, 220, true },
        { Notifications, "random bytes", 3, 220, true },
        { Notifications, "wrong shape", 3, 220, true },
        { Notifications, "wrong-typed member", 3, 220, true },
        { Notifications, "UTF-8 BOM", 3, 220, false },
        { Notifications, "directory", 3, 220, true },
        { Notifications, "no read permission", 3, 220, true },
        { Events, "random bytes", 3, 220, false },
        { Events, "directory", 3, 220, true },
        { Events, "no read permission", 3, 220, false },
        { TheLog, "random bytes", 3, 220, false },
        { TheLog, "directory", 3, 220, true },
        { TheLog, "no read permission", 3, 220, false },
    };

    /// <summary>
    /// Rows with level 0 and cash 10 expect a new player's profile; rows with 3 and 220 expect the
    /// played one unharmed. A MapLevel that is huge or negative is expected back as 1, with the
    /// cash kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_keeps_the_damage_aside_and_plays_on_from_what_it_read(string file, string damage, int level, int cash, bool keptAside)
    {
        // Root reads and writes whatever the mode bits say; those cases run as another user in the program's own tests.
        if (damage == "no read permission" && Environment.IsPrivilegedProcess) return;
        using var h = new GameHarness();
        WritePlayedFolder(h.DataDir);
        Damage(h.DataDir, file, damage);
        h.Restart();
        Assert.Null(DataFolder.Open(h.DataDir));
        try
        {
            GameStart.Start(h.App);
            // The wait is bounded by real time, not by a count of frames. If the scene never comes
            // up, the loop ends after ten seconds and the assertion below names the scene it stuck
            // in.
            var end = DateTime.UtcNow.AddSeconds(10);
            while (h.App.Scenes.ActiveScene.name != GameScene.Name && DateTime.UtcNow < end)
            {
                h.App.Frame();
                Thread.Sleep(1);
            }
            Assert.Equal(GameScene.Name, h.App.Scenes.ActiveScene.name);
            h.App.RunSeconds(5f);
            h.App.SetPaused(true);
            h.App.Frame();

            h.AssertNoErrors();
            Assert.Equal((level, cash), (h.Profile.MapLevel, h.Profile.playerCash));
            // Lists entries rather than files, because what is set aside in the directory cases
            // can itself be a directory.
            var aside = Directory.GetFileSystemEntries(h.DataDir, "*.corrupt-*");
            Assert.True(keptAside == (aside.Length > 0), $"kept aside: [{string.Join(", ", aside.Select(Path.GetFileName))}]");
            // A file set aside must be named by exactly one log line, so neither silence nor a
            // repeated message passes. Where nothing is set aside, one line or none will do. For
            // "UserData" the line must name the profile, not the store file.
            int told = Log.Recent.Count(l => l.Contains(file, StringComparison.Ordinal));
            Assert.True(told == 1 || (!keptAside && told == 0), $"{told} log lines name {file}");
            AssertWrittenFilesParse(h.DataDir);
        }
        finally
        {
            // Runs even when an assertion fails, so that the next case does not inherit an open
            // log or a held lock. The mode is given back so that the file can be read again below.
            Log.CloseFile();
            DataFolder.Unlock();
            Chmod(h.DataDir, file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        foreach (var written in Directory.GetFiles(h.DataDir, "*.jsonl*").Concat(Directory.GetFiles(h.DataDir, TheLog + "*")))
        {
            if (written.EndsWith(".corrupt-", StringComparison.Ordinal) || new FileInfo(written).UnixFileMode == UnixFileMode.None) continue;
            var text = File.ReadAllText(written);
            Assert.False(text.Contains(DevKey, StringComparison.Ordinal) || text.Contains(AppKey, StringComparison.Ordinal), $"a key in {Path.GetFileName(written)}");
        }
        Assert.DoesNotContain(Log.Recent, l => l.Contains(DevKey, StringComparison.Ordinal) || l.Contains(AppKey, StringComparison.Ordinal));
    }

    /// <summary>A profile played to level 4 with its flags, a schedule, an event file and the operator's keys.</summary>
    static void WritePlayedFolder(string dir)
    {
        // UserData has to be set first: the "truncated" case cuts 30 bytes off the end of this
        // file, and the entries set after the profile are what that cut may eat into.
        var store = new KeyValueStore(Path.Combine(dir, Store));
        store.SetString("UserData", Played);
        store.SetInt(GameDefine.is_first_opened, 1);
        store.SetInt(GameDefine.is_set_up_notification, 1);
        store.SetInt(GameDefine.is_cache_irc_consent, 1);
        store.SetInt(GameDefine.lv, 3);
        store.SetFloat(GameDefine.coin, 5f);
        store.Flush();
        // Three days ahead is far beyond the few seconds played, so the entry stays pending. The
        // title matters too: the "wrong-typed member" case looks for it in the file by exact text.
        new LocalNotifications(Path.Combine(dir, Notifications), _ => { })
            .Send("Wheelhouse", "Come get your free coins", TimeSpan.FromDays(3), "icon_1", "icon_0", "");
        File.WriteAllText(Path.Combine(dir, Events), "{\"time\":\"2026-12-24T10:00:00Z\",\"event\":\"ad_open\"}\n");
        var remote = Path.Combine(dir, "remote.json");
        // One key fills two remote settings, and the services file leads to them by local path.
        // Serializing the path quotes it and escapes any backslashes.
        File.WriteAllText(remote, $$"""{"IRC_ADR":"{{AppKey}}","Max_SDKKey":"{{AppKey}}"}""");
        File.WriteAllText(Path.Combine(dir, ServiceSettings.FileName),
            $$"""{"attributionDevKey":"{{DevKey}}","attributionAppId":"wheelhouse","remoteConfig":{{JsonSerializer.Serialize(remote)}}}""");
    }

    static void Damage(string dir, string file, string damage)
    {
        // The profile is JSON text held inside the store's own JSON. Writing it back through
        // KeyValueStore leaves the store file whole, so these cases test the reading of the
        // profile alone.
        if (file == "UserData")
        {
            var store = new KeyValueStore(Path.Combine(dir, Store));
            store.SetString("UserData", damage switch
            {
                "empty" => "",
                "truncated" => Played[..(Played.Length / 2)],
                "random bytes" => Encoding.Latin1.GetString(RandomBytes(200)),
                "wrong shape" => "[1,2,3]",
                "wrong-typed member" => Played.Replace("\"playerCoin\":7", "\"playerCoin\":\"seven\""),
                "huge number" => Played.Replace("\"MapLevel\":3", "\"MapLevel\":1e30"),
                "negative level" => Played.Replace("\"MapLevel\":3", "\"MapLevel\":-5"),
                "negative cash" => Played.Replace("\"playerCash\":220", "\"playerCash\":-50"),
                _ => throw new ArgumentException(damage),
            });
            store.Flush();
            return;
        }
        var path = Path.Combine(dir, file);
        var good = File.Exists(path) ? File.ReadAllBytes(path) : [];
        switch (damage)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            // The store keeps the profile first, so a cut near its end leaves the profile readable.
            case "truncated": File.WriteAllBytes(path, good[..(file == Store ? good.Length - 30 : good.Length / 2)]); break;
            case "random bytes": File.WriteAllBytes(path, RandomBytes(600)); break;
            case "wrong shape": File.WriteAllText(path, "[1,2,3]"); break;
            // For the store, the opening brace is dropped and a new start put in its place, which
            // adds a member holding a bare 5 where entries are objects such as {"int": 3}. For the
            // schedule, the title's text becomes the number 5.
            case "wrong-typed member":
                var text = Encoding.UTF8.GetString(good);
                File.WriteAllText(path, file == Store ? "{\"coin\":5," + text.TrimStart()[1..] : text.Replace("\"title\":\"Wheelhouse\"", "\"title\":5"));
                break;
            // Hits the value 3 that WritePlayedFolder stores under GameDefine.lv; the other
            // integers there are 1. The space after the colon must match how the store writes its
            // file, or nothing is replaced.
            case "huge number": File.WriteAllText(path, Encoding.UTF8.GetString(good).Replace("\"int\": 3", "\"int\": 1e30")); break;
            case "UTF-8 BOM": File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. good]); break;
            case "directory":
                // The directory gets a child so that it is not empty, and a plain non-recursive
                // delete cannot clear it away.
                File.Delete(path);
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "no read permission":
                if (!File.Exists(path)) File.WriteAllText(path, "");
                Chmod(dir, file, UnixFileMode.None);
                break;
            default: throw new ArgumentException(damage);
        }
    }

    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same noise on every run, so a failing case can be repeated.
        new Random(14).NextBytes(bytes);
        bytes[0] = 0x9C; // never a byte-order mark or a brace that could start sound JSON
        return bytes;
    }

    static void Chmod(string dir, string file, UnixFileMode mode)
    {
        var path = Path.Combine(dir, file);
        if (File.Exists(path) && !OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>The store with its profile and the schedule are whole JSON; every event line is a JSON object.</summary>
    static void AssertWrittenFilesParse(string dir)
    {
        // Two parses, because the profile is a JSON string inside the store's JSON. A missing
        // member or torn text throws, which fails the test.
        using (var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, Store))))
            JsonDocument.Parse(store.RootElement.GetProperty("UserData").GetProperty("string").GetString()!).Dispose();
        if (File.Exists(Path.Combine(dir, Notifications))) JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, Notifications))).Dispose();
        foreach (var events in new[] { Events, "analytics.jsonl" })
        {
            var path = Path.Combine(dir, events);
            if (!File.Exists(path) || new FileInfo(path).UnixFileMode == UnixFileMode.None) continue;
            var lines = File.ReadAllLines(path);
            // Lines that start otherwise are passed over, since the random bytes written over the
            // event file are not set aside and may still stand among the events.
            foreach (var line in lines.Where(l => l.StartsWith("{\"time\"", StringComparison.Ordinal))) JsonDocument.Parse(line).Dispose();
        }
    }
}
