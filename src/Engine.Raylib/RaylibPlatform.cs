using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wheelhouse.Engine;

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

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public RaylibPlatform(string title, int width, int height, bool fullscreen)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        RL.InitWindow(width, height, title);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(targetFps);
        if (fullscreen) RL.ToggleFullscreen();
        audio = new RaylibAudio();
    }

    public float FrameSeconds => lastFrame;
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
        if (RL.IsKeyPressed(KeyboardKey.F11)) RL.ToggleFullscreen();
    }

    public void Draw(App app)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Color(120, 190, 235, 255));
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        RL.DrawRectangle(0, h * 2 / 3, w, h / 3, new Color(95, 170, 90, 255));
        ui.Draw(app);
        RL.EndDrawing();
        lastFrame = (float)frameClock.Elapsed.TotalSeconds;
        frameClock.Restart();
    }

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
        audio.Dispose();
        RL.CloseWindow();
    }
}
