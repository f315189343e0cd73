using System.Numerics;

namespace Wheelhouse.Engine.Platform;

/// <summary>The window, drawing, input and sound behind the app. Game code never talks to it directly.</summary>
public interface IPlatform : IDisposable
{
    /// <summary>Seconds the last frame took (the headless backend answers a fixed simulated frame).</summary>
    float FrameSeconds { get; }
    bool CloseRequested { get; }
    Vector2 ScreenSize { get; }
    /// <summary>The part of the window clear of notches and rounded corners, in pixels from the lower-left; the whole window on the desktop.</summary>
    (Vector2 position, Vector2 size) SafeArea => (Vector2.Zero, ScreenSize);
    IAudioOutput Audio { get; }

    /// <summary>Reads the devices into <paramref name="input"/>.</summary>
    void PollInput(InputState input);

    /// <summary>Draws every camera's view and the UI of the loaded scenes.</summary>
    void Draw(App app);

    /// <summary>
    /// Has <paramref name="texture"/> painted, if it is not yet, and made ready for drawing off the frame, before it is
    /// first shown, so its first showing does not stop a frame; any thread may call this. A backend that draws
    /// nothing ignores it.
    /// </summary>
    void PrepareTexture(Texture texture) { }

    /// <summary>Writes the last drawn frame as PNG; false when there is nothing to capture.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Opens an https page in the system browser.</summary>
    void OpenUrl(string url);

    int TargetFrameRate { get; set; }

    /// <summary>The window fills the screen; a backend without a window is never full screen.</summary>
    bool FullScreen { get => false; set { } }
}
