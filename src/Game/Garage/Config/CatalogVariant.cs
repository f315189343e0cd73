namespace Wheelhouse.Garage.Config;

/// <summary>Which catalog variant the shops sell from: the Reward one when the remote setting asks for it, else the Normal one.</summary>
public static class CatalogVariant
{
    public static T Choose<T>(T normal, T reward) => RemoteConfig.instance.TestRewardShop == 1 ? reward : normal;
}
