using System.Numerics;

namespace Wheelhouse.Vehicles.Machines;

/// <summary>
/// The fork-lift's forks and mast. The fork-lift cab's arrows raise and lower them through the shared
/// <see cref="isUp"/> and <see cref="isDown"/>: the fork climbs alone until it passes the mast's top height, then
/// carries the mast with it; both stay between their height limits. The mast lever by the seat is pulled back while
/// they rise and pushed forward while they fall, as the arrows are held.
/// </summary>
public sealed class ForkController : Behaviour
{
    /// <summary>The class-wide flags, one set per app.</summary>
    sealed class PerAppValues
    {
        public bool isUp;
        public bool isDown;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static bool isUp { get => PerApp.isUp; set => PerApp.isUp = value; }
    public static bool isDown { get => PerApp.isDown; set => PerApp.isDown = value; }

    public Transform? fork;
    public Transform? mast;
    public float speedTranslate;
    public Vector3 maxY, minY;
    public Vector3 maxYmast, minYmast;
    public bool mastMoveTrue;
    public Transform? lever;

    // The flags are made with the fork-lift, as the level loads, not at the first step of its work stage.
    public ForkController() => _ = PerApp;

    protected override void FixedUpdate()
    {
        if (lever != null) lever.localEulerAngles = Joystick.LeverAngles(new Vector2(0f, (isUp ? 1f : 0f) - (isDown ? 1f : 0f)));
        if (fork == null) return;
        mastMoveTrue = fork.position.Y > maxYmast.Y;
        ClampHeight(fork, minY.Y, maxY.Y);
        if (mast != null) ClampHeight(mast, minYmast.Y, maxYmast.Y);
        float step = speedTranslate * Time.fixedDeltaTime;
        if (isUp) Raise(step);
        if (isDown) Raise(-step);
    }

    void Raise(float by)
    {
        fork!.position += fork.up * by;
        if (mastMoveTrue && mast != null) mast.position += mast.up * by;
    }

    static void ClampHeight(Transform t, float min, float max)
    {
        var p = t.position;
        float y = Math.Clamp(p.Y, min, max);
        if (y != p.Y) t.position = new Vector3(p.X, y, p.Z);
    }
}
