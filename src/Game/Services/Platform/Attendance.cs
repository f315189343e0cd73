
namespace Wheelhouse.Services.Platform;

/// <summary>
/// Whether a player sits at the window. Headless and autoplay runs have none: ads there finish by themselves after
/// their running time and the consent form is not shown.
/// </summary>
public static class Attendance
{
    static bool? present;

    public static bool PlayerPresent
    {
        get => present ??= !LaunchOptions.Current.Headless && !LaunchOptions.Current.Autoplay
                           && !(App.IsRunning && App.Current.Platform is HeadlessPlatform);
        set => present = value;
    }

    internal static void Reset() => present = null;
}
