
/*
 * Fills the app's scene table with name and builder pairs, and has each content group register its
 * own pieces. GameStart.Launch runs RegisterAll before Start, because Start returns false for a
 * scene name that is not registered yet.
 */
namespace Wheelhouse.Content;

/// <summary>Registers every scene and content piece the game loads by name or path.</summary>
public static class ContentCatalog
{
    /// <summary>
    /// Start falls back to this name when the caller gives none.
    /// </summary>
    public const string FirstScene = "Startup";

    public static void RegisterAll(App app)
    {
        ObjectLayers.Register();
        app.Scenes.Register(FirstScene, StartupScene.Build);
        app.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        app.Scenes.Register(GameScene.Name, GameScene.Build);
        app.Scenes.Register(AdTestingScene.Name, AdTestingScene.Build);
        app.Scenes.Register(TestRigScene.Name, TestRigScene.Build);
        Catalog.CatalogContent.Register();
        GarageParts.GaragePieces.Register();
        ScreenPieces.Register();
        PromptPieces.Register();
        ScreenTestScenes.Register(app);
        Assets.RegisterPrefab(LoadingScreen.Path, LoadingScreen.Build);
        Levels.LevelPieces.Register();
        Vehicles.VehiclePieces.Register();
        SoundPieces.Register();
        app.Scenes.Register(UiShowcaseScene.Name, UiShowcaseScene.Build);
    }
}
