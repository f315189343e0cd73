
namespace Wheelhouse.Tests.Core;

public sealed class StagePreparationTests
{
    /// <summary>What stage changes open: cab views and their cab items, machine panels, hints, the praise, the passenger.</summary>
    static readonly string[] StagePieces = ["GameUI/UIVehicles", "Item/", "GameUI/UIControll", "GameUI/UITutorial", "GameUI/UIVfx", "WomanBus"];

    /// <summary>
    /// Level 13 changes vehicle and screen at every stage: the tow truck's cab, the crane's lever panel with its hint
    /// shown twice, and the bus's cab with the fitted cab items, twice. The autopilot plays it through to the win.
    /// </summary>
    [Fact]
    public void Level_13s_stage_changes_build_no_content_in_play()
    {
        using var game = new GameHarness();
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Level = 13, Levels = 1 };
        var builds = new List<string>();
        var stages = new HashSet<int>();
        AllocationWatch.Listener = (source, step, _) =>
        {
            if (step == "build" && source is string path && StagePieces.Any(path.StartsWith)) builds.Add($"{path} at stage {LevelManager.Instance.stageCur}");
        };
        try
        {
            // From the first load on: the loads prepare these pieces ahead; only a placement that finds none builds one.
            game.App.Scenes.LoadNow(GameScene.Name);
            game.App.RunUntil(() =>
            {
                stages.Add(LevelManager.Instance.stageCur);
                return game.Manager.State is GameStates.End or GameStates.Lose;
            }, 200f);
        }
        finally { AllocationWatch.Listener = null; }
        Assert.Equal(GameStates.End, game.Manager.State);
        Assert.Equal([0, 1, 2, 3], stages.Order());
        Assert.Empty(builds);
        game.AssertNoErrors();
    }

    /// <summary>
    /// The frames in which level 13 changes stage, and the two after each (the new screens wake and start), allocate
    /// nothing. The interstitial a stage change may show is left out: ads are measured on their own.
    /// </summary>
    [Fact]
    public void Level_13s_stage_changes_allocate_nothing()
    {
        using var game = new GameHarness();
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Level = 13, Levels = 1 };
        game.App.Scenes.LoadNow(GameScene.Name);
        Assert.True(game.App.RunUntil(() => App.FindObjectOfType<LevelManager>() is { currentVehicle: not null }, 30f));
        RemoteConfig.instance.ShowInterEndStage = 0;
        var allocated = new List<string>();
        // Names what allocated, for the message; it allocates itself only when something else did.
        var named = new List<string>();
        AllocationWatch.Listener = (source, step, bytes) => named.Add($"{source}.{step} {bytes} B");
        int stage = LevelManager.Instance.stageCur, framesToWatch = 0;
        try
        {
            game.App.RunUntil(() =>
            {
                named.Clear();
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.App.Frame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                int now = LevelManager.Instance.stageCur;
                if (now != stage) { stage = now; framesToWatch = 3; }
                if (framesToWatch > 0 && framesToWatch-- > 0 && bytes > 0)
                    allocated.Add($"{bytes} B at stage {now}: " + string.Join(", ", named));
                return game.Manager.State is GameStates.End or GameStates.Lose;
            }, 200f);
        }
        finally { AllocationWatch.Listener = null; }
        Assert.Equal(GameStates.End, game.Manager.State);
        Assert.Equal(3, stage);
        Assert.True(allocated.Count == 0, string.Join(" | ", allocated));
    }
}
