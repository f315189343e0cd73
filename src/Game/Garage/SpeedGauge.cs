
namespace Wheelhouse.Garage;

/// <summary>A dashboard gauge whose needle follows the speed of the vehicle being driven.</summary>
public sealed class SpeedGauge : Behaviour
{
    /// <summary>The needle's pivot; its z angle is 0 pointing straight up.</summary>
    public Transform? needle;
    public float fullScaleMph = 30f;
    public float restAngle = 120f, fullAngle = -120f;
    /// <summary>How quickly the needle catches up, per second.</summary>
    public float response = 8f;
    LevelManager? levels;
    float shown;

    protected override void Start() => levels = App.FindObjectOfType<LevelManager>();

    protected override void Update()
    {
        if (needle == null) return;
        float speed = levels is { IsDestroyed: false, currentVehicle: { } car } ? car.CurrentSpeed : 0f;
        float target = Math.Clamp(speed / fullScaleMph, 0f, 1f);
        shown += (target - shown) * Math.Clamp(response * Time.deltaTime, 0f, 1f);
        needle.localEulerAngles = new System.Numerics.Vector3(0f, 0f, restAngle + (fullAngle - restAngle) * shown);
    }
}
