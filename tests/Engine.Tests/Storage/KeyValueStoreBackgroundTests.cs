/*
 * Checks that the newest values end up on disk when background and direct flushes overlap, reading
 * the file back through a second store each time.
 */
namespace Wheelhouse.Engine.Tests.Storage;

public class KeyValueStoreBackgroundTests
{
    [Fact]
    public void The_latest_entries_win_whichever_write_reaches_the_disk_first()
    {
        using var dir = new TempFolder();
        var store = new KeyValueStore(dir.File("store.json"));
        // The flushes are issued without waiting, so an older write landing last would show as a
        // level below 50.
        for (int level = 1; level <= 50; level++)
        {
            store.SetInt("lv", level);
            store.FlushInBackground();
        }
        store.WaitForBackgroundWrites();
        Assert.Equal(50, new KeyValueStore(dir.File("store.json")).GetInt("lv"));

        // A plain flush made while a worker write waits or runs is never overwritten by it.
        store.SetInt("lv", 51);
        store.FlushInBackground();
        store.SetInt("lv", 52);
        store.Flush();
        Assert.Equal(52, new KeyValueStore(dir.File("store.json")).GetInt("lv"));
        // Checked again once the worker is done, since a late write of 51 could otherwise replace
        // 52 unseen.
        store.WaitForBackgroundWrites();
        Assert.Equal(52, new KeyValueStore(dir.File("store.json")).GetInt("lv"));
        Assert.Empty(Directory.GetFiles(dir.Path, ".*.tmp"));
    }
}
