using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>Empty stand-ins for "Level/1" to "Level/4" until the level files are loaded by prefix.</summary>
public static class PlaceholderLevels
{
    public const int Count = 4;

    public static void Register()
    {
        for (int n = 1; n <= Count; n++) Assets.RegisterPrefab(LevelContent.PathOf(n), _ => { });
    }
}
