namespace Wheelhouse.Engine.Tests;

/// <summary>A fresh headless app per test, shut down after it; its content registry and log start empty.</summary>
public abstract class EngineFixture : IDisposable
{
    protected readonly HeadlessPlatform platform = new();
    protected readonly App app;

    protected EngineFixture()
    {
        Log.EchoToConsole = false;
        app = new App(platform);
    }

    public void Dispose()
    {
        app.Shutdown();
        GC.SuppressFinalize(this);
    }

    protected static int Frame => Time.frameCount;

    /// <summary>Asserts that no callback, routine or tween has thrown so far.</summary>
    protected void AssertNoErrors() => Assert.Empty(app.Lifecycle.Errors);
}

/// <summary>Records its lifecycle callbacks, tagged with its name, into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string> journal = new();
    public List<SceneObject> hits = new();
    public string label = "";

    void Note(string what) => journal.Add($"{label}.{what}@{Time.frameCount}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnParticleCollision(SceneObject other) => hits.Add(other);
}

/// <summary>Something coloured, standing in for an image or material.</summary>
public sealed class Swatch : Component, IColored
{
    public Color color { get; set; } = Color.White;
}
