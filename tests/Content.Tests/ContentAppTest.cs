namespace Wheelhouse.Content.Tests;

/// <summary>A headless app with every content piece registered, on a data folder of its own that goes with it.</summary>
public abstract class ContentAppTest : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "wheelhouse-content-" + Guid.NewGuid().ToString("N"));
    protected readonly App app;

    protected ContentAppTest()
    {
        DataFolder.Path = dataDir;
        Log.EchoToConsole = false;
        app = new App(new HeadlessPlatform());
        ContentCatalog.RegisterAll(app);
    }

    public void Dispose()
    {
        app.Shutdown();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
