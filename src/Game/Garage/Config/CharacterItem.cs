namespace Wheelhouse.Garage.Config;

/// <summary>One catalog item: its picture, how it is sold and its price in cash.</summary>
public abstract class CharacterItem
{
    public Sprite? icon;
    public ItemType itemType;
    public int costItem;
}

// The families only type the lists; an item's number is its list position plus one.
public sealed class ColorItem : CharacterItem;
public sealed class BodyItem : CharacterItem;
public sealed class WheelsItem : CharacterItem;
public sealed class AttachmentsItem : CharacterItem;
public sealed class CargoItem : CharacterItem;
public sealed class SteeringItem : CharacterItem;
public sealed class TrinketItem : CharacterItem;
public sealed class DashItem : CharacterItem;
public sealed class ShifterItem : CharacterItem;
public sealed class StickerItem : CharacterItem;
