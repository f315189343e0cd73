namespace Wheelhouse.Content.Tests.Levels;

/// <summary>
/// The autopilot wins every authored level headless from a fresh profile, as <c>--headless --autoplay --level N
/// --levels 1</c> plays it: from the start-up scene, through the player's controls only, without losing a hit point.
/// The levels are played side by side, each in an app of its own, and each test case waits for its own level.
/// </summary>
public sealed class CampaignRunTests(CampaignRunTests.Runs runs) : IClassFixture<CampaignRunTests.Runs>
{
    public static TheoryData<int> Levels() => new(LevelFiles.Numbers());

    [Theory]
    [MemberData(nameof(Levels))]
    public async Task The_autopilot_wins_the_level_from_a_fresh_profile(int level)
    {
        var run = await runs.Of(level);
        Assert.True(run.Quit, $"level {level} did not end by {run.Seconds:0} s: {run.LastLines}");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.Lines, l => l.StartsWith($"won level {level} in ", StringComparison.Ordinal));
        Assert.True(run.LostHitPoints == 0, $"the vehicle lost {run.LostHitPoints} hit points: {run.LastLines}");
        Assert.DoesNotContain(run.Lines, l => l.Contains(" wrecked against ", StringComparison.Ordinal));
        Assert.Empty(run.Errors);
    }

    public sealed record Run(bool Quit, int ExitCode, float Seconds, int LostHitPoints, IReadOnlyList<string> Lines, IReadOnlyList<string> Errors)
    {
        public string LastLines => string.Join(" | ", Lines.TakeLast(6));
    }

    /// <summary>Every level's run, started together on first use, a few at a time.</summary>
    public sealed class Runs : IDisposable
    {
        const float GameSecondsAllowed = 600f;
        readonly SemaphoreSlim slots = new(Math.Clamp(Environment.ProcessorCount / 2, 2, 8));
        readonly Dictionary<int, Task<Run>> started = new();
        readonly List<string> folders = new();

        public Task<Run> Of(int level)
        {
            lock (started)
            {
                if (started.Count == 0)
                    foreach (int n in LevelFiles.Numbers()) started[n] = Start(n);
                return started[level];
            }
        }

        Task<Run> Start(int level)
        {
            var folder = Path.Combine(Path.GetTempPath(), $"wheelhouse-campaign-{level}-" + Guid.NewGuid().ToString("N"));
            folders.Add(folder);
            return Task.Factory.StartNew(() =>
            {
                slots.Wait();
                try { return Play(level, folder); }
                finally { slots.Release(); }
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }

        static Run Play(int level, string folder)
        {
            Directory.CreateDirectory(folder);
            Log.EchoToConsole = false;
            DataFolder.Path = folder;
            var app = new App(new HeadlessPlatform());
            try
            {
                ContentCatalog.RegisterAll(app);
                LaunchOptions.Current = new LaunchOptions { Headless = true, Autoplay = true, Level = level, Levels = 1 };
                Assert.True(GameStart.Start(app));
                var mainThread = MainThreadDispatcher.For(app);
                int lost = 0;
                NewCarController? watched = null;
                int hp = NewCarController.FullHP;
                while (!app.QuitRequested && app.Clock.UnscaledTime < GameSecondsAllowed)
                {
                    mainThread.WaitForOutstanding(TimeSpan.FromSeconds(30));
                    app.Frame();
                    var vehicle = App.FindObjectOfType<LevelManager>()?.currentVehicle;
                    if (vehicle != watched) (watched, hp) = (vehicle, vehicle?.HP ?? NewCarController.FullHP);
                    // A revive puts the hit points back; only the drops count.
                    if (vehicle != null && vehicle.HP != hp) { lost += Math.Max(0, hp - vehicle.HP); hp = vehicle.HP; }
                }
                var lines = Log.Recent.ToList();
                var errors = lines.Where(l => l.StartsWith("error:", StringComparison.Ordinal)).Concat(app.Lifecycle.Errors.Select(e => e.ToString())).ToList();
                return new Run(app.QuitRequested, app.ExitCode, app.Clock.UnscaledTime, lost, lines, errors);
            }
            finally
            {
                if (App.IsRunning) app.Shutdown();
            }
        }

        public void Dispose()
        {
            foreach (var f in folders)
                try { Directory.Delete(f, recursive: true); } catch (IOException) { }
        }
    }
}

/// <summary>The numbers of the level files shipped with the game.</summary>
static class LevelFiles
{
    public static IEnumerable<int> Numbers() =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "level-*.json")
            .Select(f => int.Parse(Path.GetFileNameWithoutExtension(f)["level-".Length..], System.Globalization.CultureInfo.InvariantCulture))
            .Order();
}
