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
    public static string ProgressText(int count, int price)
    {
        Span<char> room = stackalloc char[ProgressRoom];
        return new string(room[..WriteProgress(count, price, room)]);
    }

    /// <summary>The most characters <see cref="WriteProgress"/> writes.</summary>
    public const int ProgressRoom = 23;

    /// <summary>Writes <see cref="ProgressText"/>'s text into <paramref name="room"/> and gives its length.</summary>
    public static int WriteProgress(int count, int price, Span<char> room)
    {
        Math.Min(count, price).TryFormat(room, out int left, default, CultureInfo.InvariantCulture);
        room[left] = '/';
        price.TryFormat(room[(left + 1)..], out int right, default, CultureInfo.InvariantCulture);
        return left + 1 + right;
    }
}
