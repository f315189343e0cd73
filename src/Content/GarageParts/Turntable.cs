using System.Numerics;

namespace Wheelhouse.Content.GarageParts;

/// <summary>Turns its object slowly about the vertical axis, like a showroom turntable.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 18f;
    float angle = 210f;

    protected override void Update()
    {
        angle = (angle + degreesPerSecond * Time.deltaTime) % 360f;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }
}
