namespace Wheelhouse.Vehicles;

/// <summary>The fork-lift's forks; the fork-lift cab's arrows raise and lower them through these shared flags.</summary>
public sealed partial class ForkController : Behaviour
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public bool isUp;
        public bool isDown;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static bool isUp { get => PerApp.isUp; set => PerApp.isUp = value; }
    public static bool isDown { get => PerApp.isDown; set => PerApp.isDown = value; }
}
