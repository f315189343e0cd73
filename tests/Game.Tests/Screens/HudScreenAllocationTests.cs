namespace Wheelhouse.Tests.Screens;

[Collection(AllocationCounting.Name)]
public sealed class HudScreenAllocationTests
{
    /// <summary>
    /// In a level after the one whose load built them, the screens a player opens from the HUD open without allocating:
    /// the tap's frame and the frames in which the screen wakes, starts and pops in. What allocated is named for the
    /// message. As in the game, the code is compiled on workers before play.
    /// </summary>
    [Theory]
    [MemberData(nameof(HudButtons.Screens), MemberType = typeof(HudButtons))]
    public async Task A_screen_opened_from_the_hud_allocates_nothing(string opened)
    {
        await GameStart.WarmUp(new HeadlessPlatform());
        using var h = new GameHarness().LoadGame();
        var profile = h.Profile;
        profile.MapLevel = 6;
        profile.lastTimePlayGame = DateText.Now();
        profile.isShowDailyReward = true;
        profile.isSpawnFreeItem = true;
        RemoteConfig.instance.DailyRewardMode = 1;
        RemoteConfig.instance.ShowInterButton = 0;
        h.ReloadGame();
        h.App.RunSeconds(1f);
        var hud = h.UI.Find<UIInGame>()!;
        var button = HudButtons.Opening(hud, opened);
        // What allocated, kept without allocating; the ad services' own frames are measured on their own and left out.
        var sources = new object[64];
        var steps = new string[64];
        var sizes = new long[64];
        int count = 0;
        AllocationWatch.Listener = (source, step, bytes) =>
        {
            if (count == sources.Length) return;
            (sources[count], steps[count], sizes[count]) = (source, step, bytes);
            count++;
        };
        long allocated;
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (button != null) Assert.True(button.Press());
            else PauseControl.PauseIfPlaying();
            h.App.RunFrames(4);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally { AllocationWatch.Listener = null; }
        for (int i = 0; i < count; i++)
            if (sources[i] is Component c && c.GetType().Namespace!.StartsWith("Wheelhouse.Services", StringComparison.Ordinal)) allocated -= sizes[i];
        Assert.IsNotType<UIInGame>(h.UI.ActiveElements[^1]);
        Assert.True(allocated == 0, $"{allocated} B: " + string.Join(", ", Enumerable.Range(0, count).Select(i => $"{sources[i]}.{steps[i]} {sizes[i]} B")));
        h.AssertNoErrors();
    }
}
