/*
 * Maps a garage vehicle and a part family to fields of the player's profile, so rows and stands
 * share one mapping. Of picks the vehicle's record, then Owned, Equipped and Equip reach a single
 * family's field in it. Item numbers are catalog positions plus one, and a fitted number of 0
 * means the stock part.
 */
using V = Wheelhouse.Garage.SpawnItemCustomize.ItemVehicles;
using T = Wheelhouse.Garage.SpawnItemCustomize.TypeVehicles;

namespace Wheelhouse.Garage;

/// <summary>Where the profile keeps the owned and fitted parts of each garage vehicle and family.</summary>
public static class GarageRecords
{
    /// <summary>The vehicle's record; null for a value outside the five vehicles.</summary>
    public static PlayerGaragesData? Of(UserData profile, V vehicle) => vehicle switch
    {
        V.Bus => profile.playerGaragesBusData,
        V.Container => profile.playerGaragesContainerrData,
        V.Crane => profile.playerGaragesCraneData,
        V.FireFight => profile.playerGaragesFireFightData,
        V.Van => profile.playerGaragesVanData,
        _ => null,
    };

    /// <summary>
    /// Callers also write through this list: a stand calls Add on it to record a purchase, so
    /// handing back a copy would lose the item.
    /// </summary>
    public static List<int> Owned(this PlayerGaragesData record, T type) => type switch
    {
        T.colorItem => record.DataItemColor,
        T.bodyItem => record.DataItemBody,
        T.attachmentsItem => record.DataItemAttachments,
        T.cargoItem => record.DataItemCargo,
        _ => record.DataItemWheel,
    };

    /// <summary>
    /// A row compares this with its own number: the third catalog entry is item 3, and 0 matches no
    /// row.
    /// </summary>
    public static int Equipped(this PlayerGaragesData record, T type) => type switch
    {
        T.colorItem => record.CurrentsDataItemColor,
        T.bodyItem => record.CurrentsDataItemBody,
        T.attachmentsItem => record.CurrentsDataItemAttachments,
        T.cargoItem => record.CurrentsDataItemCargo,
        _ => record.CurrentsDataItemWheel,
    };

    /// <summary>
    /// Stores the number without consulting Owned; the caller adds a new item there itself.
    /// </summary>
    public static void Equip(this PlayerGaragesData record, T type, int item)
    {
        switch (type)
        {
            case T.colorItem: record.CurrentsDataItemColor = item; break;
            case T.bodyItem: record.CurrentsDataItemBody = item; break;
            case T.attachmentsItem: record.CurrentsDataItemAttachments = item; break;
            case T.cargoItem: record.CurrentsDataItemCargo = item; break;
            // Wheels land here, as would a family added without its own case, which would then
            // overwrite the fitted wheels.
            default: record.CurrentsDataItemWheel = item; break;
        }
    }

    /// <summary>The vehicle's name in content paths; "Unknown" past the five vehicles.</summary>
    public static string VehicleName(int vehicle) => vehicle switch
    {
        0 => "Bus",
        1 => "Container",
        2 => "Crane",
        3 => "FireFight",
        4 => "Van",
        _ => "Unknown",
    };
}
