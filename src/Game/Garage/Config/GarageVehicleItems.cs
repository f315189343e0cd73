/*
 * Plain data with no logic: one class per garage vehicle, holding one list for each part family it
 * has. The lists start empty rather than null, so a family without entries can still be walked. A
 * family the vehicle lacks has no field at all; cargo, for example, exists just on the van.
 */
namespace Wheelhouse.Garage.Config;

// The part families each garage vehicle sells.

public sealed class BusItem
{
    public List<ColorItem> colorItem = new();
    public List<WheelsItem> wheelsItem = new();
}

public sealed class ContainerItem
{
    public List<ColorItem> colorItem = new();
    public List<BodyItem> bodyItem = new();
    public List<AttachmentsItem> attachmentsItem = new();
    public List<WheelsItem> wheelsItem = new();
}

public sealed class CraneItem
{
    public List<ColorItem> colorItem = new();
    public List<BodyItem> bodyItem = new();
    public List<WheelsItem> wheelsItem = new();
}

/// <summary>
/// The one vehicle here without a colour list, so a lookup by family has no colour field to read.
/// </summary>
public sealed class FireFightItem
{
    public List<AttachmentsItem> attachmentsItem = new();
    public List<BodyItem> bodyItem = new();
    public List<WheelsItem> wheelsItem = new();
}

public sealed class VanItem
{
    public List<ColorItem> colorItem = new();
    public List<AttachmentsItem> attachmentsItem = new();
    public List<CargoItem> cargoItem = new();
    public List<WheelsItem> wheelsItem = new();
}
