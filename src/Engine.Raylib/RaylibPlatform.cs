using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

/// <summary>The desktop window on raylib: frames, devices, drawing and sound.</summary>
public sealed class RaylibPlatform : IPlatform
{
    readonly Stopwatch frameClock = Stopwatch.StartNew();
    float lastFrame = 1f / 60f;
    int targetFps = 60;
    readonly RaylibAudio audio;
    readonly UiRenderer ui = new();
    readonly SceneRenderer scene;

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <param name="antialias">Smooth edges with 4× multisampling; screenshots cannot read it back, so runs that take one go without.</param>
    public RaylibPlatform(string title, int width, int height, bool fullscreen, bool antialias)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        if (antialias) flags |= ConfigFlags.Msaa4xHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(width, height, title);
        RL.SetWindowMinSize(200, 200);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(targetFps);
        if (fullscreen) RL.ToggleBorderlessWindowed();
        audio = new RaylibAudio();
        scene = new SceneRenderer();
    }

    /// <summary>When set, every frame counts this long whatever it took, so a benchmark plays at an even pace.</summary>
    public float? FixedFrameSeconds { get; set; }

    public float FrameSeconds => FixedFrameSeconds ?? lastFrame;
    public bool CloseRequested => RL.WindowShouldClose();
    public Vector2 ScreenSize => new(RL.GetScreenWidth(), RL.GetScreenHeight());
    public IAudioOutput Audio => audio;

    public int TargetFrameRate
    {
        get => targetFps;
        set { targetFps = value; RL.SetTargetFPS(value); }
    }

    public void PollInput(InputState input)
    {
        RaylibInput.Poll(input);
        if (RL.IsKeyPressed(KeyboardKey.F11)) RL.ToggleBorderlessWindowed();
    }

    // Made once: a lambda over Draw's app argument would allocate its closure on every frame.
    Action<Canvas>? drawIntoCanvas;
    App? drawing;

    public void Draw(App app)
    {
        RL.BeginDrawing();
        RL.ClearBackground(app.Rendering.Lighting.skyHorizonColor.ToRaylib());
        scene.DrawCameras(app, intoUi: false);
        drawing = app;
        ui.Draw(app, drawIntoCanvas ??= DrawIntoCanvas);
        RL.EndDrawing();
        lastFrame = (float)frameClock.Elapsed.TotalSeconds;
        frameClock.Restart();
    }

    void DrawIntoCanvas(Canvas canvas) => scene.DrawCameras(drawing!, intoUi: true, canvas);

    public bool SaveScreenshot(string path)
    {
        var image = RL.LoadImageFromScreen();
        bool ok = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        return ok;
    }

    public void OpenUrl(string url) => SystemBrowser.Open(url);

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
        audio.Dispose();
        RL.CloseWindow();
    }
}
