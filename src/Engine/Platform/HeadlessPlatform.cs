using System.Numerics;

namespace Wheelhouse.Engine.Platform;

/// <summary>
/// No window: a fixed simulated frame time, input scripted by tests (applied at the next frame's poll),
/// sounds recorded instead of heard.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    readonly Queue<Action<InputState>> script = new();

    public HeadlessPlatform(float frameSeconds = 1f / 60f, Vector2? screen = null)
    {
        FrameSeconds = frameSeconds;
        ScreenSize = screen ?? new Vector2(540, 960);
    }

    public float FrameSeconds { get; set; }
    public bool CloseRequested { get; set; }
    public Vector2 ScreenSize { get; set; }
    /// <summary>Only remembered: there is no window to fill the screen with.</summary>
    public bool FullScreen { get; set; }
    /// <summary>A safe area inside the window (a phone's notch, in tests); null means the whole window.</summary>
    public (Vector2 position, Vector2 size)? SafeAreaOverride { get; set; }
    public (Vector2 position, Vector2 size) SafeArea => SafeAreaOverride ?? (Vector2.Zero, ScreenSize);
    public HeadlessAudio Sounds { get; } = new();
    public IAudioOutput Audio => Sounds;
    public int TargetFrameRate { get; set; } = 60;
    public List<string> OpenedUrls { get; } = new();
    public int FramesDrawn { get; private set; }

    /// <summary>Changes the devices' state at the next frame; each queued change takes one frame.</summary>
    public void Queue(Action<InputState> change) => script.Enqueue(change);

    public void PollInput(InputState input)
    {
        if (script.Count > 0) script.Dequeue()(input);
    }

    public void Draw(App app) => FramesDrawn++;
    public bool SaveScreenshot(string path) => false;
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Dispose() { }
}
