namespace Wheelhouse.UI.Screens;

/// <summary>Texts of the on-screen countdowns.</summary>
public static class Countdown
{
    /// <summary>Whole seconds left, rounded up, so a countdown from 4 reads 4, 3, 2, 1.</summary>
    public static int SecondsLeft(float currentTime) => (int)MathF.Ceiling(currentTime);

    /// <summary>The interstitial countdown reads "Ads in 3 Seconds".</summary>
    public const string AdsInPrefix = "Ads in ", AdsInSuffix = " Seconds";
}
