
namespace Wheelhouse.Content;

/// <summary>Starts the game on a backend: every piece registered, the run-long services made, the first scene built.</summary>
public static class GameStart
{
    /// <summary>The running app with <paramref name="scene"/> (the start-up scene when null) loaded; null when no scene has that name.</summary>
    public static App? Launch(IPlatform platform, string? scene = null)
    {
        var app = new App(platform);
        ContentCatalog.RegisterAll(app);
        // Once the game is up (not before: start-up would wait for them), pictures and code are made ready ahead.
        app.Scenes.sceneLoaded += loaded =>
        {
            if (loaded.name == GameScene.Name) WarmUp(platform);
        };
        if (Start(app, scene)) return app;
        app.Shutdown();
        return null;
    }

    /// <summary>
    /// Paints the screens' shared pictures and compiles the game's, the engine's and the physics library's code on
    /// worker threads, once per process; the task ends when both are done. A player spends seconds on the first screen
    /// meanwhile; benchmarks, whose clock runs faster, wait for it. Compiled on first use instead, a run's first
    /// hinge, deep collision or sleeping island would stop its frame for 10–40 ms, and its first tween, stage change
    /// or payout for several.
    /// </summary>
    public static Task WarmUp(IPlatform platform) =>
        Task.WhenAll(ArtWarmUp.Start(platform), CodeWarmUp.Start([.. CodeWarmUp.Engine, platform.GetType().Assembly, typeof(GameManager).Assembly, typeof(GameStart).Assembly]));

    /// <summary>Makes the run-long services and loads the first scene on an app with the content registered; false when no scene has that name.</summary>
    public static bool Start(App app, string? scene = null)
    {
        var first = scene ?? ContentCatalog.FirstScene;
        if (!app.Scenes.Has(first)) return false;
        // The ad service lives for the whole run and must hear when the remote settings become final.
        new SceneObject("[AdsManager]").AddComponent<AdsManager>();
        app.Scenes.LoadNow(first);
        return true;
    }
}
