using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>Registers a piece under "GameUI/" for every screen class.</summary>
public static class ScreenPieces
{
    public static readonly IReadOnlyList<Type> Screens = new List<Type>();

    public static void Register()
    {
        var list = (List<Type>)Screens;
        list.Clear();
        void Add<T>(string title) where T : UIElement, new()
        {
            list.Add(typeof(T));
            Assets.RegisterPrefab(GameUI.FolderPath + typeof(T).Name, PlaceholderScreen.Builder<T>(title));
        }

        Add<UITutorialLevel1>("How to drive");
        Add<UITutorialLevel2>("Reversing");
        Add<UITutorialLevel3>("Passengers");
        Add<UITutorialLevel4>("Tow truck");
        Add<UITutorialLevel5>("Work machines");
        Add<UIControllPalma>("Fire hose");
        Add<UIControllTowTruck>("Crane");
        Add<UICountDownInter>("Break soon");
        Add<UIInGame>("Driving");
        Add<UIWin>("Level complete");
        Add<UILose>("Level failed");
        Add<UIRevive>("Revive?");
        Add<UIVfx>("Well done");
        Add<UITitleStart>("Stage");
        Add<UISetting>("Settings");
        Add<UILoading>("Loading");
        Add<UIGacha>("Capsule machine");
        Add<UILuckySpin>("Lucky spin");
        Add<UIDailyReward>("Daily reward");
        Add<UIFreeGift>("Free gift");
        Add<UIGarageCustomize>("Garage");
        Add<UICustomizeVehicles>("Cab interior");
        Add<UITutorailCustomize>("Customize your cab");
        Add<UITutorailGarages>("Visit the garage");
        Add<UIVehiclesBus>("Bus");
        Add<UIVehiclesCamp>("Camper");
        Add<UIVehiclesCaravan>("Caravan");
        Add<UIVehiclesFarm>("Farm");
        Add<UIVehiclesFireTruck>("Fire truck");
        Add<UIVehiclesForklift>("Fork-lift");
        Add<UIVehiclesPlane>("Plane");
        Add<UIVehiclesPolice>("Police");
        Add<UIVehiclesRace>("Race car");
        Add<UIVehiclesTaxi>("Taxi");
        Add<UIVehiclesTruck>("Truck");
    }
}
