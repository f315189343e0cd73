using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>Registers every scene and content piece the game loads by name or path.</summary>
public static class ContentCatalog
{
    public const string FirstScene = GameScene.Name;

    public static void RegisterAll(App app)
    {
        app.Scenes.Register("Startup", StartupScene.Build);
        app.Scenes.Register(GameScene.Name, GameScene.Build);
        ScreenPieces.Register();
        PromptPieces.Register();
        PlaceholderLevels.Register();
        SoundPieces.Register();
    }
}
