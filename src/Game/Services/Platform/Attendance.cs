
namespace Wheelhouse.Services.Platform;

/// <summary>
/// Whether a player sits at the window. Headless and autoplay runs have none: ads there finish by themselves after
/// their running time and the consent form is not shown.
/// </summary>
public static class Attendance
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public bool? present;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static bool? present { get => PerApp.present; set => PerApp.present = value; }

    public static bool PlayerPresent
    {
        get => present ??= !LaunchOptions.Current.Headless && !LaunchOptions.Current.Autoplay
                           && !(App.IsRunning && App.Current.Platform is HeadlessPlatform);
        set => present = value;
    }
}
