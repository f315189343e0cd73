namespace Wheelhouse.UI.Screens;

/// <summary>Texts of the on-screen countdowns.</summary>
public static class Countdown
{
    /// <summary>Whole seconds left, rounded up, so a countdown from 4 reads 4, 3, 2, 1.</summary>
    public static int SecondsLeft(float currentTime) => (int)MathF.Ceiling(currentTime);

    public static string AdsIn(float currentTime) => "Ads in " + SecondsLeft(currentTime) + " Seconds";
}
