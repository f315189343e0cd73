
namespace Wheelhouse.Tests.Core;

[Collection(AllocationCounting.Name)]
public sealed class StagePreparationTests
{
    /// <summary>What stage changes open: cab views and their cab items, machine panels, hints, the praise, the passenger.</summary>
    static readonly string[] StagePieces = ["GameUI/UIVehicles", "Item/", "GameUI/UIControll", "GameUI/UITutorial", "GameUI/UIVfx", "WomanBus"];

    /// <summary>
    /// Level 13 changes vehicle and screen at every stage: the tow truck's cab, the crane's lever panel with its hint
    /// shown twice, and the bus's cab with the fitted cab items, twice. Played through by the autopilot, no stage piece
    /// is built in play (the loads prepare them), and the frames in which the stage changes, with the two after each
    /// (the new screens wake and start), allocate nothing. The interstitial a stage change may show is left out: ads
    /// are measured on their own. As in the game, the code is compiled on workers before play: until it is, a class's
    /// first use may look it over on the spot.
    /// </summary>
    [Fact]
    public async Task Level_13s_stage_changes_build_nothing_and_allocate_nothing()
    {
        // Before the harness, which then runs on the one thread the test goes on with.
        await GameStart.WarmUp(new HeadlessPlatform());
        using var game = new GameHarness();
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Level = 13, Levels = 1 };
        var builds = new List<string>();
        // What allocated in the frame, named for the message; it allocates itself only when something else did.
        var named = new List<string>();
        AllocationWatch.Listener = (source, step, bytes) =>
        {
            if (step == "build" && source is string path && StagePieces.Any(path.StartsWith)) builds.Add($"{path} at stage {LevelManager.Instance.stageCur}");
            named.Add($"{source}.{step} {bytes} B");
        };
        var allocated = new List<string>();
        var stages = new HashSet<int>();
        try
        {
            game.App.Scenes.LoadNow(GameScene.Name);
            Assert.True(game.App.RunUntil(() => App.FindObjectOfType<LevelManager>() is { currentVehicle: not null }, 30f));
            RemoteConfig.instance.ShowInterEndStage = 0;
            int stage = LevelManager.Instance.stageCur, framesToWatch = 0;
            game.App.RunUntil(() =>
            {
                named.Clear();
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.App.Frame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                int now = LevelManager.Instance.stageCur;
                stages.Add(now);
                if (now != stage) { stage = now; framesToWatch = 3; }
                if (framesToWatch > 0 && framesToWatch-- > 0 && bytes > 0)
                    allocated.Add($"{bytes} B at stage {now}: " + string.Join(", ", named));
                return game.Manager.State is GameStates.End or GameStates.Lose;
            }, 200f);
        }
        finally { AllocationWatch.Listener = null; }
        Assert.Equal(GameStates.End, game.Manager.State);
        Assert.Equal([0, 1, 2, 3], stages.Order());
        Assert.Empty(builds);
        Assert.True(allocated.Count == 0, string.Join(" | ", allocated));
        game.AssertNoErrors();
    }
}
