/*
 * Plays the start-up path headlessly, from registered content to the running Game scene, and
 * checks the overlay, the remote settings and the progress screen. Launch creates a ServiceRun,
 * registers the content, adds the ad service and loads the first scene; the tests then only
 * advance frames and look at the result. Waits for the Game scene use RunUntilReal, because
 * background work needs real time to answer, while fades and driving are measured in the app's own
 * clock. The progress screen test skips Launch and creates its screen from the registered content.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Services;

public sealed class StartupSceneTests
{
    /// <summary>Starts the game as the desktop launcher does: content, the ad service, then the first scene.</summary>
    static ServiceRun Launch(LaunchOptions? options = null, Action<string>? prepareDataDir = null)
    {
        // The run sets the data folder and launch options before it creates the app, and files are
        // prepared in that folder before the first scene loads, so services started by the scene
        // find them.
        var run = new ServiceRun(options);
        prepareDataDir?.Invoke(run.DataDir);
        ContentCatalog.RegisterAll(run.App);
        new SceneObject("[AdsManager]").AddComponent<AdsManager>();
        run.App.Scenes.LoadNow(ContentCatalog.FirstScene);
        return run;
    }

    [Fact]
    public void A_new_player_sees_the_overlay_until_the_settings_are_final_then_the_game_fades_in()
    {
        using var run = Launch();
        var overlay = SceneObject.Find("LoadingUI")!;
        var group = overlay.GetComponent<FadeGroup>()!;
        run.App.Frame();
        Assert.Equal("Startup", run.App.Scenes.ActiveScene.name);
        Assert.True(overlay.activeInHierarchy);
        Assert.Equal(1f, group.alpha);
        Assert.Contains(overlay.GetComponentsInChildren<Label>(), l => l.text == "WHEELHOUSE");

        Assert.True(run.RunUntilReal(() => run.App.Scenes.ActiveScene.name == "Game"));
        Assert.True(RemoteConfig.instance.loaded);
        float loadedAt = Time.unscaledTime;
        Assert.True(overlay.activeInHierarchy);

        // A quarter of a second is about half of the fade, so the alpha must have left 1 without
        // reaching 0.
        run.App.RunSeconds(0.25f);
        Assert.InRange(group.alpha, 0.2f, 0.8f);
        Assert.True(run.App.RunUntil(() => !overlay.activeSelf, 1f));
        // The whole fade takes about 0.5 s, counted in unscaled time from the frame on which the
        // Game scene was first seen active.
        Assert.InRange(Time.unscaledTime - loadedAt, 0.45f, 0.55f);

        Assert.NotNull(SceneObject.Find("RemoteConfig"));
        Assert.NotNull(GlobalConfig.instance);
        // Launch adds one ad manager itself, so a count of two would mean that a scene had brought
        // its own.
        Assert.Equal(1, SceneObject.FindWithTag("Untagged").Count(o => o.name == "[AdsManager]"));
        Assert.True(run.App.RunUntil(() => AdsServices.OnInterstitialAdCloseEvent != null, 1f));
        Assert.Empty(run.App.Lifecycle.Errors);
    }

    [Fact]
    public void A_damaged_services_file_is_reported_once_however_many_services_read_it()
    {
        // The JSON stops right after the key, so it cannot be parsed. Assert.Single below fails on
        // no report as well as on a repeated one.
        using var run = Launch(prepareDataDir: dir => File.WriteAllText(Path.Combine(dir, ServiceSettings.FileName), "{\"attributionDevKey\": "));

        Assert.True(run.RunUntilReal(() => run.App.Scenes.ActiveScene.name == "Game"));

        Assert.Single(Log.Recent, l => l.Contains(ServiceSettings.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void Settings_from_the_command_line_file_are_in_place_before_the_game_scene_loads()
    {
        var file = Path.Combine(Path.GetTempPath(), "wheelhouse-rc-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, """{"GamePlayHP":2}""");
        try
        {
            // The run is disposed when the try block ends, before the finally block deletes the
            // file it was given.
            using var run = Launch(new LaunchOptions { RemoteConfig = file });
            int seenInGame = 0;
            // The value is captured at the moment the scene loads. Reading it after the wait would
            // also pass if the settings arrived late, and the starting 0 makes a missed event
            // fail.
            run.App.Scenes.sceneLoaded += s => { if (s.name == "Game") seenInGame = RemoteConfig.instance.GamePlayHP; };

            Assert.True(run.RunUntilReal(() => run.App.Scenes.ActiveScene.name == "Game"));

            Assert.Equal(2, seenInGame);
            Assert.Contains("remote settings: applied 1 keys: GamePlayHP", Log.Recent);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void With_the_wreck_mode_from_the_command_line_file_the_first_wall_contact_opens_the_revive_prompt()
    {
        var file = Path.Combine(Path.GetTempPath(), "wheelhouse-rc-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, """{"GamePlayHP":2}""");
        try
        {
            using var run = Launch(new LaunchOptions { RemoteConfig = file });
            Assert.True(run.RunUntilReal(() => run.App.Scenes.ActiveScene.name == "Game"));
            run.App.RunSeconds(1f);
            var car = LevelManager.Instance.currentVehicle!;
            var wall = new SceneObject("Wall");
            // The box is 2 units high and centred 1 unit above the car's origin, so it spans
            // heights 0 to 2 over that origin, 10 units ahead.
            wall.transform.position = car.transform.position + car.transform.forward * 10f + Vector3.UnitY;
            wall.AddComponent<BoxCollider>(c => c.size = new Vector3(12f, 2f, 1f));
            var wheel = SteeringWheel.instance!;
            wheel.OnPointerDown(new PointerEventData { position = UiLayout.ScreenCenter(wheel.rectTransform) + new Vector2(0, 100) });

            Assert.True(run.App.RunUntil(() => GameManager.Instance.State == GameStates.Revive, 6f), "the car reaches the wall");
            // HP is still full when the state changes, so the prompt does not wait for HP to run
            // out.
            Assert.Equal(NewCarController.FullHP, car.HP);
            Assert.True(run.App.RunUntil(() => GameUI.Instance.ActiveElements.Any(e => e is UIRevive), 1.5f));
            Assert.Empty(run.App.Lifecycle.Errors);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void The_progress_screen_fills_along_its_curve_and_calls_back_when_the_knob_reaches_the_end()
    {
        using var run = new ServiceRun();
        ContentCatalog.RegisterAll(run.App);
        var screen = Assets.Instantiate(LoadingScreen.Path)!.GetComponent<UILoading>()!;
        bool started = false, done = false;

        // The first callback runs inside Load, before any frame; the second waits for the knob.
        screen.Load(() => started = true, () => done = true);
        Assert.True(started);
        Assert.True(screen.holder!.activeSelf);
        run.App.RunSeconds(screen.duration / 2);
        // The fill follows a curve, so at half time it is only known to be under way, not to be at
        // 0.5.
        Assert.InRange(screen.fillBar!.fillAmount, 0.05f, 0.95f);
        Assert.False(done);
        Assert.True(run.App.RunUntil(() => done, screen.duration));
        Assert.False(screen.isLoading);
        Assert.Equal(screen.sizeX, screen.knob!.anchoredPosition.X);
    }
}
