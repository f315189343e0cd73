namespace Wheelhouse.Tests.Economy;

[Collection(AllocationCounting.Name)]
public sealed class DailyClaimAllocationTests
{
    /// <summary>
    /// A claim tapped on the calendar: the tap, the day tiles marking the day, the coins bursting and flying, the
    /// counter counting up with its label, and the screen closing back to driving allocate nothing, frame by frame.
    /// As in the game, the code is compiled on workers first.
    /// </summary>
    [Fact]
    public async Task A_claim_and_its_coin_flight_allocate_nothing()
    {
        await GameStart.WarmUp(new HeadlessPlatform());
        using var run = new ScreenRun(s => s.TestFreeGift = 0, p =>
        {
            p.playerCash = 1000;
            p.MapLevel = 1;
        });
        // The calendar as a player meets it, at the start of the second level.
        run.H.ReloadGame();
        run.App.RunSeconds(3f);
        var daily = run.H.UI.ActiveElements.OfType<UIDailyReward>().Single(d => !d.IsDestroyed);
        var claim = ScreenRun.ButtonOf(daily, "ClaimFirst");
        var at = UiLayout.ScreenCenter(claim.rectTransform);
        run.H.Platform.Queue(s => { s.PointerPosition = at; s.SetPointer(true); });
        run.H.Platform.Queue(s => s.SetPointer(false));
        // What allocated in the frame, named for the message; it allocates itself only when something else did.
        var named = new List<string>();
        var allocated = new List<string>();
        AllocationWatch.Listener = (source, step, bytes) => named.Add($"{source}.{step} {bytes} B");
        try
        {
            for (int frame = 0; frame < 600 && !daily.IsDestroyed; frame++)
            {
                named.Clear();
                long before = GC.GetAllocatedBytesForCurrentThread();
                run.App.Frame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes > 0) allocated.Add($"{bytes} B in frame {frame}: " + string.Join(", ", named));
            }
        }
        finally { AllocationWatch.Listener = null; }
        Assert.True(daily.IsDestroyed, $"the screen never closed; cash {run.Profile.playerCash}, claim at {at} {claim.isActiveAndEnabled} {claim.interactable}");
        Assert.Equal(1100, run.Profile.playerCash);
        Assert.True(allocated.Count == 0, string.Join(" | ", allocated));
        run.H.AssertNoErrors();
    }
}
