/*
 * Puts damaged, oversized or blocked files in the way of a KeyValueStore and checks what survives,
 * what is set aside and what is logged. Each test works in its own TempFolder, which also clears
 * the recent log lines, so counts of lines and of copies belong to that test. Where saving
 * matters, a second store opened on the same path reads the result from disk rather than from
 * memory.
 */
namespace Wheelhouse.Engine.Tests.Storage;

public class KeyValueStoreDamageTests
{
    /// <summary>
    /// Two sound entries without the outer braces, so tests can join others to them. Placed after a
    /// damaged entry, they show that reading goes on past it; the escaped JSON inside UserData must
    /// come back as plain text.
    /// </summary>
    const string Good = "\"UserData\":{\"string\":\"{\\\"MapLevel\\\":3}\"},\"lv\":{\"int\":4}";

    /// <summary>
    /// The cases are a bare value, a string for an int, a number too large for an int, a string for
    /// a float, an unaccepted type name and no type at all.
    /// </summary>
    [Theory]
    [InlineData("\"coin\":5", "'coin'")]
    [InlineData("\"coin\":{\"int\":\"5\"}", "'coin'")]
    [InlineData("\"coin\":{\"int\":1e20}", "'coin'")]
    [InlineData("\"coin\":{\"float\":\"NaN\"}", "'coin'")]
    [InlineData("\"coin\":{\"double\":2}", "'coin'")]
    [InlineData("\"coin\":{}", "'coin'")]
    public void One_damaged_entry_costs_only_that_entry_and_the_file_is_copied_aside(string damaged, string named)
    {
        using var dir = new TempFolder();
        var text = "{" + damaged + "," + Good + "}";
        File.WriteAllText(dir.File("store.json"), text);

        var store = new KeyValueStore(dir.File("store.json"));

        Assert.Equal("{\"MapLevel\":3}", store.GetString("UserData"));
        Assert.Equal(4, store.GetInt("lv"));
        Assert.False(store.HasKey("coin"));
        // Assert.Single returns the one match, so this checks both that there is exactly one copy
        // and that it holds the original text.
        Assert.Equal(text, File.ReadAllText(Assert.Single(dir.Aside("store.json"))));
        Assert.Contains(named, Assert.Single(Log.Recent));
    }

    [Fact]
    public void A_store_cut_short_keeps_the_entries_before_the_cut()
    {
        using var dir = new TempFolder();
        var whole = "{" + Good + ",\"rc_GamePlayHP\":{\"int\":2}}";
        // The last 12 characters are the closing quote of the key, the colon and the whole value,
        // so the text ends inside the name rc_GamePlayHP.
        File.WriteAllText(dir.File("store.json"), whole[..(whole.Length - 12)]);

        var store = new KeyValueStore(dir.File("store.json"));

        Assert.Equal((4, false), (store.GetInt("lv"), store.HasKey("rc_GamePlayHP")));
        Assert.Single(dir.Aside("store.json"));
        Assert.Single(Log.Recent);
        store.Flush();
        Assert.Equal(4, new KeyValueStore(dir.File("store.json")).GetInt("lv"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("\u0007\u00ff garbage")]
    public void A_store_with_nothing_readable_is_moved_aside_and_starts_empty(string text)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("store.json"), text);

        var store = new KeyValueStore(dir.File("store.json"));

        Assert.False(store.HasKey("lv"));
        // With nothing to salvage the file is moved rather than copied, so its old path is free.
        Assert.False(File.Exists(dir.File("store.json")));
        Assert.Single(dir.Aside("store.json"));
    }

    [Fact]
    public void An_entry_past_its_size_bound_is_dropped_and_a_store_past_its_bound_kept_aside_unread()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        // The string alone is as long as the bound, so the entry with its name and quotes goes
        // past it.
        var big = "\"big\":{\"string\":\"" + new string('x', (int)KeyValueStore.MaxEntryBytes) + "\"}";
        File.WriteAllText(path, "{" + big + "," + Good + "}");

        var store = new KeyValueStore(path);
        Assert.Equal((false, 4), (store.HasKey("big"), store.GetInt("lv")));
        Assert.Contains("'big'", Assert.Single(Log.Recent));
        store.Flush();
        // The small size shows that the dropped entry is not written back.
        Assert.True(new FileInfo(path).Length < 1000);

        // SetLength makes the file one byte too long without writing any content, and the using
        // block closes it before the store opens it.
        using (var huge = new FileStream(path, FileMode.Create)) huge.SetLength(KeyValueStore.MaxFileBytes + 1);
        Assert.False(new KeyValueStore(path).HasKey("lv"));
        // One copy comes from the oversized entry and the other from the oversized file.
        Assert.Equal(2, dir.Aside("store.json").Length);
        Assert.Contains("more than the", Log.Recent[^1]);
    }

    [Fact]
    public void A_folder_in_place_of_the_store_is_moved_aside_so_the_next_write_succeeds()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("store.json"));

        var store = new KeyValueStore(dir.File("store.json"));
        store.SetInt("lv", 2);
        store.Flush();

        Assert.False(store.WriteFailing);
        Assert.Equal(2, new KeyValueStore(dir.File("store.json")).GetInt("lv"));
        Assert.True(Directory.Exists(Assert.Single(dir.Aside("store.json"))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_write_is_logged_once_keeps_the_changes_and_succeeds_once_the_way_is_clear(bool onAWorker)
    {
        using var dir = new TempFolder();
        var store = new KeyValueStore(dir.File("store.json"));
        store.SetInt("lv", 7);
        // A directory under the name of the store's temporary file makes each write fail until it
        // is removed.
        var blocker = dir.File(".store.json.tmp");
        Directory.CreateDirectory(blocker);

        for (int i = 0; i < 2; i++)
            if (onAWorker)
            {
                store.FlushInBackground();
                store.WaitForBackgroundWrites();
            }
            else store.Flush();
        Assert.True(store.WriteFailing);
        // Two flushes failed, but only the first may log an error, so repeated attempts do not
        // flood the log.
        Assert.Single(Log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal));

        Directory.Delete(blocker);
        // Nothing is set again before this flush, so 7 can reach the disk only if the failed
        // writes left the change pending.
        store.Flush();
        Assert.False(store.WriteFailing);
        Assert.Equal(7, new KeyValueStore(dir.File("store.json")).GetInt("lv"));
    }
}
