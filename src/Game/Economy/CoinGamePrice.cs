using System.Globalization;

namespace Wheelhouse.Economy;

/// <summary>The coins the player needs for the next coin game: <c>coinList[indexCoin]</c> of the profile.</summary>
public static class CoinGamePrice
{
    /// <summary>The highest <c>indexCoin</c>: from there on every coin game costs the last price.</summary>
    public const int LastIndex = 4;

    /// <summary>A step past the list counts as its last price; an empty list never opens the coin game.</summary>
    public static int Of(UserData profile)
    {
        var list = profile.coinList;
        if (list == null || list.Count == 0) return int.MaxValue;
        return list[Math.Clamp(profile.indexCoin, 0, list.Count - 1)];
    }

    /// <summary>
    /// A counter towards the price, "count/price"; coins past the price read as the price, so a full counter never
    /// shows more than its whole.
    /// </summary>
    public static string ProgressText(int count, int price) =>
        Math.Min(count, price).ToString(CultureInfo.InvariantCulture) + "/" + price.ToString(CultureInfo.InvariantCulture);
}
