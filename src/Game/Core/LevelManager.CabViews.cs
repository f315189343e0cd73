namespace Wheelhouse.Core;

public sealed partial class LevelManager
{
    static CabView Cab<T>() where T : UIElement => new(typeof(T), ui => ui.Get<T>(), ui => ui.Prepare<T>(), (ui, count) => ui.Keep<T>(count));

    /// <summary>The cab view of each vehicle, by the vehicle object's name; other names have none.</summary>
    static readonly Dictionary<string, CabView> CabViews = new(StringComparer.Ordinal)
    {
        ["Police"] = Cab<UIVehiclesPolice>(),
        ["Taxi"] = Cab<UIVehiclesPolice>(),
        ["Truck"] = Cab<UIVehiclesTruck>(),
        ["TowTruck"] = Cab<UIVehiclesTruck>(),
        ["LadderTruck"] = Cab<UIVehiclesTruck>(),
        ["PickupTruck"] = Cab<UIVehiclesCamp>(),
        ["Palma"] = Cab<UIVehiclesFireTruck>(),
        ["Plane"] = Cab<UIVehiclesPlane>(),
        ["Forklift"] = Cab<UIVehiclesForklift>(),
        ["Bus"] = Cab<UIVehiclesBus>(),
    };

    readonly record struct CabView(Type Type, Func<GameUI, UIElement?> Open, Func<GameUI, IReadOnlyList<SceneObject>> Prepare,
        Func<GameUI, int, IReadOnlyList<SceneObject>> Keep);

    /// <summary>Builds a copy of the vehicle's cab view ahead (see <see cref="GameUI.Prepare{T}"/>); none for a vehicle without one.</summary>
    static IReadOnlyList<SceneObject> PrepareCabView(string vehicleName, GameUI ui) =>
        CabViews.TryGetValue(vehicleName, out var v) ? v.Prepare(ui) : [];

    /// <summary>Keeps copies of the vehicle's cab view across loads (see <see cref="GameUI.Keep{T}"/>); returns those built now.</summary>
    static IReadOnlyList<SceneObject> KeepCabView(string vehicleName, GameUI ui, int count) =>
        CabViews.TryGetValue(vehicleName, out var v) ? v.Keep(ui, count) : [];

    /// <summary>The screen class of a vehicle's cab view; null for a vehicle without one.</summary>
    public static Type? CabViewType(string vehicleName) => CabViews.TryGetValue(vehicleName, out var v) ? v.Type : null;

    /// <summary>Shows the cab view, with its steering wheel, of the current vehicle.</summary>
    public void SpawnSteeringWheel()
    {
        if (currentVehicle != null && CabViews.TryGetValue(currentVehicle.name, out var view))
            view.Open(GameUI.Instance)?.Show();
    }

    /// <summary>Hides the current vehicle's cab view if it is open.</summary>
    public void OffSteeringWheel()
    {
        if (currentVehicle == null || !CabViews.TryGetValue(currentVehicle.name, out var view)) return;
        if (GameUI.Instance.Elements.TryGetValue(view.Type, out var screen) && !screen.IsDestroyed) screen.Hide();
    }
}
