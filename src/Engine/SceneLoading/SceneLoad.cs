namespace Wheelhouse.Engine.SceneLoading;

/// <summary>A scene load in the background; <see cref="completed"/> fires once the new scene is in place.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    public event Action<SceneLoad>? completed;

    internal void Finish()
    {
        isDone = true;
        progress = 1f;
        completed?.Invoke(this);
    }
}
