namespace Wheelhouse.Garage.Config;

/// <summary>How an item is sold: for cash, with no price shown in the garage, or for watching a rewarded ad.</summary>
public enum ItemType
{
    Normal = 0,
    Limited = 1,
    Reward = 2,
}
