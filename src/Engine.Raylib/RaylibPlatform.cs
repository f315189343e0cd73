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
    readonly DrawBatch batch;
    readonly UiRenderer ui = new();
    readonly SceneRenderer scene;

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <param name="antialias">Smooth edges with 4× multisampling; screenshots cannot read it back, so runs that take one go without.</param>
    /// <param name="position">Where the window's top-left corner goes on the desktop; moved so the whole window is on its monitor, ignored when it is on no monitor.
    /// A window larger than its monitor is shrunk to fit it.</param>
    public RaylibPlatform(string title, int width, int height, bool fullscreen, bool antialias, (int x, int y)? position = null)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        if (antialias) flags |= ConfigFlags.Msaa4xHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(width, height, title);
        RL.SetWindowMinSize(200, 200);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(targetFps);
        PlaceOnMonitor(width, height, position);
        RememberWindowed();
        if (fullscreen) RL.ToggleBorderlessWindowed();
        batch = new DrawBatch();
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
        if (RL.IsKeyPressed(KeyboardKey.F11)) FullScreen = !FullScreen;
        RememberWindowed();
    }

    public bool FullScreen
    {
        get => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value == FullScreen) return;
            if (value) RememberWindowed();
            RL.ToggleBorderlessWindowed();
        }
    }

    /// <summary>The window's place and size when it last stood as a window (not full screen, not minimised).</summary>
    public (int x, int y, int width, int height) Windowed { get; private set; }

    void RememberWindowed()
    {
        if (RL.IsWindowState(ConfigFlags.BorderlessWindowMode) || RL.IsWindowMinimized()) return;
        var at = RL.GetWindowPosition();
        Windowed = ((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>
    /// Moves the window to <paramref name="position"/> kept on its monitor, or, without one, leaves it where the desktop
    /// put it unless it is larger than its monitor; either way a window too large for its monitor is shrunk to fit.
    /// </summary>
    static void PlaceOnMonitor(int width, int height, (int x, int y)? position)
    {
        var monitors = Monitors();
        if (position is { } at && WindowPlacement.Fit(at, (width, height), monitors) is var (x, y, w, h))
        {
            if (w != width || h != height) RL.SetWindowSize(w, h);
            RL.SetWindowPosition(x, y);
            return;
        }
        int current = RL.GetCurrentMonitor();
        if (current < 0 || current >= monitors.Length) return;
        var m = monitors[current];
        var (fitW, fitH) = WindowPlacement.Within((width, height), m);
        if (fitW == width && fitH == height) return;
        RL.SetWindowSize(fitW, fitH);
        RL.SetWindowPosition(m.x + (m.width - fitW) / 2, m.y + (m.height - fitH) / 2);
    }

    static MonitorArea[] Monitors()
    {
        var monitors = new MonitorArea[RL.GetMonitorCount()];
        for (int m = 0; m < monitors.Length; m++)
        {
            var origin = RL.GetMonitorPosition(m);
            monitors[m] = new MonitorArea((int)origin.X, (int)origin.Y, RL.GetMonitorWidth(m), RL.GetMonitorHeight(m));
        }
        return monitors;
    }

    /// <summary>The window's icon, from a picture made in code.</summary>
    public void SetIcon(Texture picture)
    {
        if (picture.Rgba is not { } rgba) return;
        var image = RL.GenImageColor(picture.width, picture.height, new Color(0, 0, 0, 0));
        for (int y = 0; y < picture.height; y++)
            for (int x = 0; x < picture.width; x++)
            {
                int i = (y * picture.width + x) * 4;
                RL.ImageDrawPixel(ref image, x, y, new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]));
            }
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }

    // Made once: a lambda over Draw's app argument would allocate its closure on every frame.
    Action<Canvas>? drawIntoCanvas;
    App? drawing;

    /// <summary>A frame of play spends about this long on pictures handed in ahead; the frame that loads a scene takes them all.</summary>
    const double UploadMillisecondsPerFrame = 1.0;

    public void PrepareTexture(Texture texture) => TextureCache.Prepare(texture);

    public void Draw(App app)
    {
        TextureCache.UploadWaiting(app.Scenes.ReplacedThisFrame ? double.MaxValue : UploadMillisecondsPerFrame);
        if (app.Scenes.ReplacedThisFrame)
        {
            // The window keeps the last frame; input is still read, so no key press is seen twice.
            RL.PollInputEvents();
        }
        else
        {
            RL.BeginDrawing();
            RL.ClearBackground(app.Rendering.Lighting.skyHorizonColor.ToRaylib());
            scene.DrawCameras(app, intoUi: false);
            drawing = app;
            ui.Draw(app, drawIntoCanvas ??= DrawIntoCanvas);
            RL.EndDrawing();
        }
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
        batch.Dispose();
        RL.CloseWindow();
    }
}
