using System.Numerics;

namespace Wheelhouse.Content.Cabs;

/// <summary>
/// A charm hanging on a string: a damped pendulum that sways gently at rest and is thrown about when the steering
/// wheel is turned.
/// </summary>
sealed class Swing : Behaviour
{
    const float Stiffness = 30f, Damping = 1.6f, Kick = 0.35f, MaxAngle = 38f;

    float angle, speed, lastWheel;

    protected override void Start()
    {
        lastWheel = SteeringWheel.instance?.wheelAngle ?? 0f;
    }

    protected override void Update()
    {
        float dt = Math.Min(Time.deltaTime, 0.05f);
        if (dt <= 0f) return;
        float wheel = SteeringWheel.instance?.wheelAngle ?? 0f;
        float turned = wheel - lastWheel;
        lastWheel = wheel;
        float sway = 4f * MathF.Sin(Time.time * 1.7f);
        speed += (-Stiffness * (angle - sway) - Damping * speed) * dt + turned * Kick * Stiffness * dt;
        angle = Math.Clamp(angle + speed * dt, -MaxAngle, MaxAngle);
        transform.localEulerAngles = new Vector3(0f, 0f, angle);
    }
}
