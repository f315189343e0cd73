namespace Wheelhouse.FrameBench;

/// <summary>
/// Tells which frames loaded a scene: the frame that built it and the next one, which starts its components. Those
/// frames are allowed to be slow and to allocate.
/// </summary>
public sealed class SceneLoadWatch
{
    int loads, seen;
    bool previousLoaded;

    public SceneLoadWatch(App app) => app.Scenes.sceneLoaded += _ => loads++;

    /// <summary>Call once after each frame: whether that frame loaded a scene or started the one loaded just before.</summary>
    public bool FrameLoadedScene()
    {
        bool loaded = loads != seen;
        seen = loads;
        bool result = loaded || previousLoaded;
        previousLoaded = loaded;
        return result;
    }
}
