namespace Wheelhouse.Vehicles;

/// <summary>The fork-lift's forks; the fork-lift cab's arrows raise and lower them through these shared flags.</summary>
public sealed partial class ForkController : Behaviour
{
    public static bool isUp, isDown;
}
