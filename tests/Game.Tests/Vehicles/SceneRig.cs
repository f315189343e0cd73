
namespace Wheelhouse.Tests.Vehicles;

/// <summary>A headless app with one empty scene loaded; asserts no callback threw.</summary>
sealed class SceneRig : IDisposable
{
    public readonly HeadlessPlatform Platform = new();
    public readonly App App;

    public SceneRig()
    {
        Log.EchoToConsole = false;
        App = new App(Platform);
        App.Scenes.Register("Test", _ => { });
        App.Scenes.LoadNow("Test");
    }

    public void Dispose()
    {
        Assert.Empty(App.Lifecycle.Errors);
        App.Shutdown();
    }
}
