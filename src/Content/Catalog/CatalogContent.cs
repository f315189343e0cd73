namespace Wheelhouse.Content.Catalog;

/// <summary>
/// The garage and cab catalogs in their three instances: the Normal and Reward variants the shops choose from and
/// the game manager's own, which the draws read. All three list the same items in the same order; the Reward
/// variant sells every third item for watching an ad instead of cash.
/// </summary>
public static class CatalogContent
{
    public const string GarageFolder = "Config/CustomizeVehiclesItem/", CabFolder = "Config/CustomizeVehiclesItemParamList/";
    public const string Normal = "Normal", Reward = "Reward", Draws = "GameManager";

    public static void Register()
    {
        foreach (var variant in new[] { Normal, Reward, Draws })
        {
            bool reward = variant == Reward;
            Assets.Register(GarageFolder + variant, () => GarageCatalog.Build(reward));
            Assets.Register(CabFolder + variant, () => CabCatalog.Build(reward));
        }
    }

    public static CustomizeVehiclesItem Garage(string variant) => Assets.Load<CustomizeVehiclesItem>(GarageFolder + variant) ?? new();

    public static CustomizeVehiclesItemParamList Cab(string variant) => Assets.Load<CustomizeVehiclesItemParamList>(CabFolder + variant) ?? new();

    /// <summary>
    /// One family's list. Item i (from 0) costs <paramref name="price"/>(i); the Reward variant sells items 2, 5, 8 …
    /// for an ad; every <paramref name="limitedEvery"/>-th item is a Limited edition in both variants.
    /// </summary>
    internal static List<T> List<T>(int count, Func<int, int> price, Func<int, Sprite> icon, bool reward, int limitedEvery = 0)
        where T : CharacterItem, new()
    {
        var list = new List<T>(count);
        for (int i = 0; i < count; i++)
        {
            var kind = limitedEvery > 0 && i % limitedEvery == limitedEvery - 1 ? ItemType.Limited
                : reward && i % 3 == 1 ? ItemType.Reward : ItemType.Normal;
            list.Add(new T { icon = icon(i), itemType = kind, costItem = price(i) });
        }
        return list;
    }

    /// <summary>A price ladder from <paramref name="first"/> rising by <paramref name="step"/> a step, rounded to tens.</summary>
    internal static Func<int, int> Ladder(int first, int step, float scale = 1f) =>
        i => (int)MathF.Round((first + step * i) * scale / 10f) * 10;
}
