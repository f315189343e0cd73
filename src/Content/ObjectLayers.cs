
namespace Wheelhouse.Content;

/// <summary>The game's named object layers, set once when the content is registered.</summary>
public static class ObjectLayers
{
    /// <summary>Mission vehicles and the garage parts put on them.</summary>
    public const int Player = 8;
    /// <summary>Objects only a preview camera draws into a screen rectangle.</summary>
    public const int Preview = 9;

    public static void Register()
    {
        LayerMask.SetName(Player, "Player");
        LayerMask.SetName(Preview, "Preview");
    }
}
