namespace Wheelhouse.Garage;

/// <summary>The hub topics of the garage: row to stand, stand to rows, and leaving the garage.</summary>
public static class GarageTopics
{
    public const string StatusItemGarage = "StatusItemGarage";
    public const string ItemStatusButtonGarage = "ItemStatusButtonGarage";
    public const string ObItemGarage = "Ob_ItemGarage";
}
