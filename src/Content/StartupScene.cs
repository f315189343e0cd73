using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The first scene of a run.</summary>
public static class StartupScene
{
    public static void Build(Scene scene)
    {
        _ = new SceneObject("Startup");
    }
}
