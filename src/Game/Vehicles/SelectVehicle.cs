
namespace Wheelhouse.Vehicles;

/// <summary>
/// Test rig: digit keys 1 to 9 hand the keyboard driver (and the vehicle's extra machine component) to one vehicle
/// and take it from the others; a label names the selected vehicle.
/// </summary>
public sealed class SelectVehicle : Behaviour
{
    public SceneObject? ForkLift, Van, Truck, TruckRef, TruckBoards, Truck4x4, HeavyTruck, TruckKenw, TelehandlerForklift;
    /// <summary>The component switched on with each vehicle: fork controller, back doors, telehandler controller.</summary>
    public Behaviour? forkController, vanDoors, trailerDoors, trailerRefDoors, trailerBoardsDoors, truck4x4Doors, telehandlerController;
    public Label? text;
    public SceneObject? uiText;

    /// <summary>The vehicle the digit keys selected last.</summary>
    public SceneObject? SelectedVehicle { get; private set; }

    static readonly Key[] Digits = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9];

    protected override void Start() => Select(0);

    protected override void Update()
    {
        for (int i = 0; i < Digits.Length; i++)
            if (Input.GetKey(Digits[i])) Select(i);
    }

    (SceneObject? vehicle, Behaviour? extra) Slot(int i) => i switch
    {
        0 => (ForkLift, forkController),
        1 => (Van, vanDoors),
        2 => (Truck, trailerDoors),
        3 => (TruckRef, trailerRefDoors),
        4 => (TruckBoards, trailerBoardsDoors),
        5 => (Truck4x4, truck4x4Doors),
        6 => (HeavyTruck, null),
        7 => (TruckKenw, null),
        _ => (TelehandlerForklift, telehandlerController),
    };

    void Select(int selected)
    {
        for (int i = 0; i < Digits.Length; i++)
        {
            var (vehicle, extra) = Slot(i);
            bool on = i == selected;
            var driver = vehicle?.GetComponent<NewCarUserControl>();
            if (driver != null) driver.enabled = on;
            if (extra != null) extra.enabled = on;
        }
        var chosen = Slot(selected).vehicle;
        SelectedVehicle = chosen;
        if (text != null && chosen != null) text.text = "Current vehicle: " + chosen.name;
        uiText?.SetActive(Slot(8).vehicle?.GetComponent<NewCarUserControl>()?.enabled == true);
    }
}
