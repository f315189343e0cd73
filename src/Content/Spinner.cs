using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>Turns its object about the up axis and bobs it gently, so coins and goal arrows catch the eye.</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 120f;
    public float bobHeight;
    Vector3 rest;

    protected override void Start() => rest = transform.localPosition;

    protected override void Update()
    {
        float t = Time.time;
        transform.localEulerAngles = new Vector3(0f, t * degreesPerSecond % 360f, 0f);
        if (bobHeight > 0f) transform.localPosition = rest + new Vector3(0f, bobHeight * MathF.Sin(t * 2.5f), 0f);
    }
}
