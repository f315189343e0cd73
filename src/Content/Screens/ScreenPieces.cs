
/*
 * Fills the asset registry with a builder per screen class and keeps the list of those classes.
 * Register works through two local functions: Piece lists a type and registers its builder, and
 * Add makes a placeholder builder and passes it to Piece. The cab pieces are handed the same
 * list's Add method, so the types they report join the others.
 */
namespace Wheelhouse.Content.Screens;

/// <summary>Registers a piece under "GameUI/" for every screen class.</summary>
public static class ScreenPieces
{
    /// <summary>Every screen class with a piece; the same for every app, replaced whole at each registration.</summary>
    public static IReadOnlyList<Type> Screens { get; private set; } = [];

    public static void Register()
    {
        var list = new List<Type>();
        void Add<T>(string title, Sprite picture, Color ribbon, Action<T>? back = null) where T : UIElement, new() =>
            Piece<T>(PlaceholderScreen.Builder(title, picture, ribbon, back));
        // The key is the bare class name after the folder path, so UIWin is found under the folder
        // path plus "UIWin". Renaming a screen class therefore changes the path it is loaded by.
        void Piece<T>(Action<SceneObject> build) where T : UIElement
        {
            list.Add(typeof(T));
            Assets.RegisterPrefab(GameUI.FolderPath + typeof(T).Name, build);
        }

        Piece<UITutorialLevel1>(TutorialPieces.Level1);
        Piece<UITutorialLevel2>(TutorialPieces.Level2);
        Piece<UITutorialLevel3>(TutorialPieces.Level3);
        Piece<UITutorialLevel4>(TutorialPieces.Level4);
        Piece<UITutorialLevel5>(TutorialPieces.Level5);
        Piece<UIControllPalma>(LeverPieces.Palma);
        Piece<UIControllTowTruck>(LeverPieces.TowTruck);
        Piece<UICountDownInter>(CountdownPiece.Build);
        Piece<UIInGame>(HudPiece.Build);
        Piece<UIWin>(WinPiece.Build);
        Piece<UILose>(LosePiece.Build);
        Piece<UIRevive>(RevivePiece.Build);
        Piece<UIVfx>(VfxPiece.Build);
        Piece<UITitleStart>(TitlePiece.Build);
        Piece<UISetting>(SettingPiece.Build);
        Piece<UIPause>(PausePiece.Build);
        Add<UILoading>("Loading", Icons.Wheel, ToyPalette.Sky);
        Piece<UIGacha>(GachaPiece.Build);
        Piece<UILuckySpin>(LuckySpinPiece.Build);
        Piece<UIDailyReward>(DailyRewardPiece.Build);
        Piece<UIFreeGift>(FreeGiftPiece.Build);
        GarageRowPiece.Register();
        Piece<UIGarageCustomize>(GaragePiece.Build);
        Piece<UICustomizeVehicles>(CabShopPiece.Build);
        Piece<UITutorailCustomize>(TutorialPieces.Customize);
        Piece<UITutorailGarages>(TutorialPieces.Garages);
        Cabs.CabPieces.Register(list.Add);
        // Published only once complete, so a reader sees the previous list or the full new one,
        // and a registration that throws part way leaves the old list in place.
        Screens = list;
    }
}
