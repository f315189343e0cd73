using System.Numerics;

namespace Wheelhouse.Economy;

/// <summary>
/// The payout effect of the paying screens: ten coins burst from a point, fly to the cash counter, then the
/// counter counts from the old amount to the new one in plain digits, ticking as it goes. Display only: the caller credits the cash.
/// Everything it starts belongs to the screen and stops with it.
/// </summary>
public static class CoinFlight
{
    public const int CoinCount = 10;
    public const float BurstDelay = 0.25f, FlightTime = 1.25f, CountTime = 1f;
    /// <summary>The effect that runs with the count, one second of ticks slowing as the count eases out.</summary>
    public const string CountSound = "CoinCount";

    /// <summary>One coin: a copy of <paramref name="piece"/> bursts out of <paramref name="from"/>, then flies to <paramref name="to"/>.</summary>
    public static SceneObject? Fly(Prefab? piece, SceneObject? from, SceneObject? to)
    {
        if (piece == null || from == null || to == null)
        {
            Log.Warn("coin flight is missing its coin, burst point or target");
            return null;
        }
        var coin = piece.Instantiate(from.transform);
        (coin.GetComponent<FlyingCoin>() ?? coin.AddComponent<FlyingCoin>()).Launch(from, to);
        return coin;
    }

    /// <summary>Where <paramref name="to"/>'s centre lies in the space its coins are placed in: <paramref name="parent"/>'s own, from its pivot.</summary>
    internal static Vector3 LocalPointOf(SceneObject to, SceneObject parent)
    {
        if (to.rectTransform is { } target && parent.rectTransform is { } origin)
        {
            var (_, toScreen) = UiLayout.ScreenSpace(origin);
            if (UiLayout.ScreenToLocal(toScreen, UiLayout.ScreenCenter(target), out var local)) return new Vector3(local, 0f);
        }
        return parent.transform.InverseTransformPoint(to.transform.position);
    }
}
