namespace Wheelhouse.UI.Screens;

/// <summary>Texts of the on-screen countdowns.</summary>
public static class Countdown
{
    /// <summary>Whole seconds left, rounded up, so a countdown from 4 reads 4, 3, 2, 1.</summary>
    public static int SecondsLeft(float currentTime) => (int)MathF.Ceiling(currentTime);

    /// <summary>Writes the interstitial countdown, "Ads in 3 Seconds", into <paramref name="label"/> without making a string.</summary>
    public static void WriteAdsIn(Label label, float currentTime) => label.SetNumber(SecondsLeft(currentTime), "Ads in ", " Seconds");
}
