namespace Wheelhouse.Engine.Core;

/// <summary>Where an engine system runs within a frame.</summary>
public enum SystemStage
{
    /// <summary>After the devices are read, before the physics steps (UI event routing).</summary>
    AfterInput,
    /// <summary>Each physics step, after the components' fixed-step callbacks (the physics world).</summary>
    PhysicsStep,
    /// <summary>After the routines (tweens, animation).</summary>
    AfterRoutines,
    /// <summary>After the late callbacks, before drawing.</summary>
    BeforeDraw,
}

/// <summary>An engine service that takes part in every frame.</summary>
public interface IEngineSystem
{
    void Run(App app);
}

/// <summary>
/// The running game: clock, components, routines, scenes and the platform. One frame: input, starts, fixed steps
/// (fixed-step callbacks, then physics), per-frame callbacks, routines, tweens, late callbacks, destroys, scene
/// switch, drawing.
/// </summary>
public sealed class App
{
    // Per flow of execution, not per process: test classes run in parallel, each with apps of its own.
    static readonly AsyncLocal<App?> current = new();
    readonly List<IEngineSystem>[] systems = [new(), new(), new(), new()];
    bool paused;

    public static App Current => current.Value ?? throw new InvalidOperationException("no app is running");
    public static bool IsRunning => current.Value != null;
    /// <summary>The running app, or null.</summary>
    public static App? Running => current.Value;

    /// <summary>The game's services and class-wide values for this app; a new app starts with none.</summary>
    public ServiceRegistry Services { get; }

    public Clock Clock { get; } = new();
    public WallClock WallClock { get; } = new();
    public Lifecycle Lifecycle { get; } = new();
    public Routines Routines { get; } = new();
    public TweenSystem Tweens { get; } = new();
    public AnimatorSystem Animators { get; } = new();
    public RenderWorld Rendering { get; } = new();
    public Scenes Scenes { get; }
    public InputState Input { get; } = new();
    /// <summary>Overrides the device's pointer while engaged (the autopilot plays through it).</summary>
    public VirtualPointer VirtualPointer { get; } = new();
    /// <summary>Keys held on top of the device's keyboard (the autopilot's keyboard driver plays through them).</summary>
    public VirtualKeys VirtualKeys { get; } = new();
    public EventSystem Ui { get; } = new();
    public IPlatform Platform { get; }
    public bool QuitRequested { get; private set; }
    /// <summary>How long the sound takes to fade out when the app shuts down.</summary>
    public const float QuitFadeSeconds = 0.05f;
    public int ExitCode { get; private set; }

    /// <summary>The application's package identifier, used for the store page.</summary>
    public string PackageIdentifier { get; set; } = "com.wheelhouse.game";
    public bool NeverSleep { get; set; }

    public App(IPlatform platform)
    {
        Services = ServiceRegistry.TakeUnowned();
        current.Value = this;
        Platform = platform;
        Scenes = new Scenes();
        AddSystem(SystemStage.AfterRoutines, Tweens);
        AddSystem(SystemStage.AfterRoutines, Animators);
        AddSystem(SystemStage.AfterRoutines, Rendering.Particles);
        AddSystem(SystemStage.AfterInput, new PointerRouter());
    }

    public int TargetFrameRate
    {
        get => Platform.TargetFrameRate;
        set => Platform.TargetFrameRate = value;
    }

    public void AddSystem(SystemStage stage, IEngineSystem system) => systems[(int)stage].Add(system);

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var list in systems) foreach (var s in list) if (s is T t) return t;
        return null;
    }

    void RunSystems(SystemStage stage)
    {
        var list = systems[(int)stage];
        for (int i = 0; i < list.Count; i++)
        {
            long before = AllocationWatch.Begin();
            list[i].Run(this);
            AllocationWatch.End(before, list[i], "system");
        }
    }

    /// <summary>Runs one frame of <see cref="IPlatform.FrameSeconds"/>.</summary>
    public void Frame()
    {
        Input.BeginFrame();
        Platform.PollInput(Input);
        VirtualPointer.Apply(Input);
        VirtualKeys.Apply(Input);
        Input.EndPoll();
        if (Input.Focused == paused) SetPaused(!Input.Focused);
        int steps = Clock.BeginFrame(Platform.FrameSeconds);
        Lifecycle.RunPendingStarts();
        RunSystems(SystemStage.AfterInput);
        for (int i = 0; i < steps; i++)
        {
            Clock.InFixedStep = true;
            Clock.AdvanceFixed();
            Lifecycle.RunFixedUpdate();
            RunSystems(SystemStage.PhysicsStep);
            Clock.InFixedStep = false;
        }
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Routines.Tick();
        RunSystems(SystemStage.AfterRoutines);
        Lifecycle.RunLateUpdate();
        long beforeDestroys = AllocationWatch.Begin();
        Lifecycle.ProcessDestroys();
        AllocationWatch.End(beforeDestroys, Lifecycle, "destroys");
        Scenes.EndOfFrame();
        RunSystems(SystemStage.BeforeDraw);
        long beforeAudio = AllocationWatch.Begin();
        Platform.Audio.Update();
        AllocationWatch.End(beforeAudio, Platform.Audio, "update");
        long beforeDraw = AllocationWatch.Begin();
        Platform.Draw(this);
        AllocationWatch.End(beforeDraw, Platform, "draw");
        if (Platform.CloseRequested) QuitRequested = true;
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        float end = Clock.UnscaledTime + seconds - 1e-4f;
        while (Clock.UnscaledTime < end && !QuitRequested) Frame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        float end = Clock.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (Clock.UnscaledTime >= end || QuitRequested) return false;
            Frame();
        }
        return true;
    }

    /// <summary>Sends application paused (true) or resumed (false) to every component.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        Lifecycle.Broadcast(c => c.OnApplicationPause(value));
    }

    /// <summary>Asks the loop to stop after this frame with <paramref name="exitCode"/>.</summary>
    public void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>Sends quitting to every component and destroys the scenes; the app is gone afterwards.</summary>
    public void Shutdown()
    {
        // Sound that stops mid-waveform clicks: let it fade first.
        Platform.Audio.FadeOut(QuitFadeSeconds);
        Lifecycle.Broadcast(static c => c.OnApplicationQuit());
        foreach (var o in Scenes.AllObjects(true).Where(o => o.transform.parent == null).ToArray())
            Lifecycle.DestroyObjectNow(o);
        foreach (var list in systems) foreach (var s in list) (s as IDisposable)?.Dispose();
        Platform.Dispose();
        Services.DisposeAll();
        if (current.Value == this) current.Value = null;
    }

    public void OpenUrl(string url) => Platform.OpenUrl(url);

    /// <summary>Finds components of a type in the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Current.Scenes.FindObjectsOfType<T>(includeInactive);
    public static void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class => Current.Scenes.FindObjectsOfType(into, includeInactive);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Current.Scenes.FindObjectOfType<T>(includeInactive);
    public static void DontDestroyOnLoad(SceneObject o) => Current.Scenes.DontDestroyOnLoad(o);
}
