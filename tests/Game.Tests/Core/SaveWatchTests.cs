/*
 * Checks what the player sees and what is kept when the store cannot be written. The first failure
 * shows a notice for a limited time, later failures stay silent, and the save is tried again at
 * intervals until it reaches the disk.
 */
namespace Wheelhouse.Tests.Core;

public class SaveWatchTests
{
    [Fact]
    public void A_save_that_cannot_be_written_is_told_on_screen_once_and_tried_again_until_it_lands()
    {
        using var h = new GameHarness();
        h.LoadGame();
        var blocker = Path.Combine(h.DataDir, ".store.json.tmp");
        // A folder with the temporary file's name makes the write fail until it is deleted.
        Directory.CreateDirectory(blocker);
        h.Profile.MapLevel = 2;

        h.ReloadGame();
        var notice = SceneObject.Find(SaveWatch.NoticeName);
        Assert.NotNull(notice);
        Assert.Contains(notice.GetComponentsInChildren<Label>(), l => l.text == SaveWatch.NoticeText);
        Assert.DoesNotContain("\"MapLevel\":2", h.StoreOnDisk().GetString("UserData"));

        h.App.RunSeconds(SaveWatch.NoticeSeconds + 0.5f);
        Assert.Null(SceneObject.Find(SaveWatch.NoticeName));
        // This reload and the wait cover further failed saves, none of which may bring the notice
        // back.
        h.ReloadGame();
        h.App.RunSeconds(SaveWatch.RetrySeconds + 0.5f);
        Assert.Null(SceneObject.Find(SaveWatch.NoticeName));
        Assert.True(h.Store.WriteFailing);

        Directory.Delete(blocker);
        // Changed after the failure and with no reload, so the retry has to write the profile as
        // it is now, not as it was when the save failed.
        h.Profile.playerCoin = 99;
        h.App.RunSeconds(SaveWatch.RetrySeconds + 0.5f);
        Assert.False(h.Store.WriteFailing);
        var onDisk = h.StoreOnDisk().GetString("UserData");
        Assert.Contains("\"MapLevel\":2", onDisk);
        Assert.Contains("\"playerCoin\":99", onDisk);
        Assert.Empty(h.App.Lifecycle.Errors);
    }
}
