/*
 * Gives the cab views of the mission vehicles one shared way of closing. The abstract base answers
 * the three questions a UIElement is asked, and the sealed classes add nothing but a distinct
 * type, so a changed answer here reaches all of them.
 */
namespace Wheelhouse;

// The cab views shown while driving, one per kind of mission vehicle.

public abstract class UIVehicles : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UIVehiclesBus : UIVehicles { }
public sealed class UIVehiclesCamp : UIVehicles { }
public sealed class UIVehiclesCaravan : UIVehicles { }
public sealed class UIVehiclesFarm : UIVehicles { }
public sealed class UIVehiclesFireTruck : UIVehicles { }
public sealed class UIVehiclesForklift : UIVehicles { }
public sealed class UIVehiclesPlane : UIVehicles { }
public sealed class UIVehiclesPolice : UIVehicles { }
public sealed class UIVehiclesRace : UIVehicles { }
public sealed class UIVehiclesTaxi : UIVehicles { }
public sealed class UIVehiclesTruck : UIVehicles { }
