namespace Wheelhouse.Garage.Config;

/// <summary>Which catalog variant the shops sell from: the Reward one when the remote setting asks for it, else the Normal one.</summary>
public static class CatalogVariant
{
    public static T Choose<T>(T normal, T reward) => RemoteConfig.instance.TestRewardShop == 1 ? reward : normal;

    /// <summary>The entry for item number <paramref name="item"/> (list position + 1); null for 0 or a number past the list.</summary>
    public static T? Entry<T>(IReadOnlyList<T>? list, int item) where T : class =>
        list != null && item >= 1 && item <= list.Count ? list[item - 1] : null;
}
