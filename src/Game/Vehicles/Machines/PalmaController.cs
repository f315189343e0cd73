using System.Numerics;

namespace Wheelhouse.Vehicles.Machines;

/// <summary>
/// The fire truck's water cannon. On its joystick stage the turret turns by itself toward the fire it is given;
/// once it points there (within <see cref="rotationThreshold"/>) the water runs and the lever steers the hose:
/// its roll yaws the nozzle, its push tips it up or down.
/// </summary>
public sealed class PalmaController : Behaviour
{
    const float HosePitch = 25f;

    public string nameJoystick = "";
    public Transform? targetObjectRotate;
    public Transform? ObjectRotate;
    public float rotationSpeed;
    public float rotationThreshold = 1f;
    public bool isDone;
    public SceneObject? voixit;
    public SceneObject? voicuuhoaTransform;
    public SceneObject? voicuuhoaTransform2;

    protected override void Start() => voixit?.SetActive(false);

    protected override void Update()
    {
        var levels = LevelManager.Instance;
        if (!levels.isJoystick || LevelManager.StagecurrentJoystick != nameJoystick)
        {
            // The water runs only on the hose's own stage: it stops with the stage.
            if (voixit is { activeSelf: true }) voixit.SetActive(false);
            return;
        }
        if (isDone && Joystick.instance is { } joystick) SteerHose(joystick);
        if (targetObjectRotate != null && ObjectRotate != null) Aim(targetObjectRotate, ObjectRotate);
        if (isDone) voixit?.SetActive(true);
    }

    void Aim(Transform target, Transform turret)
    {
        var toTarget = target.position - turret.position;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var aim = EulerMath.LookRotation(Vector3.Normalize(toTarget), Vector3.UnitY);
        turret.rotation = EulerMath.RotateTowards(turret.rotation, aim, rotationSpeed * Time.deltaTime);
        if (EulerMath.Angle(turret.rotation, aim) <= rotationThreshold) isDone = true;
    }

    void SteerHose(Joystick joystick)
    {
        if (voicuuhoaTransform != null && joystick.targetTransform != null)
        {
            float roll = EulerMath.ToEuler(joystick.targetTransform.transform.localRotation).Z;
            voicuuhoaTransform.transform.localRotation = EulerMath.FromEuler(0f, roll, 0f);
        }
        if (voicuuhoaTransform2 != null)
            voicuuhoaTransform2.transform.localRotation = EulerMath.FromEuler(-HosePitch * Math.Clamp(joystick.m_value.Y, -1f, 1f), 0f, 0f);
    }
}
