using System.Numerics;

namespace Wheelhouse.Economy;

/// <summary>
/// An opened capsule sways slowly back and forth, showing off its prize. Disabled until the capsule opens. A capsule
/// on the screen's flat canvas sways about z alone: turned about x or y it would only show its edge.
/// </summary>
public sealed class CapsuleOpen : Behaviour
{
    public static readonly Vector3 SwayAngles = new(24f, 240f, 15f);
    public const float SwaySeconds = 3f;

    protected override void Start()
    {
        var angles = sceneObject.rectTransform == null ? SwayAngles : new Vector3(0f, 0f, SwayAngles.Z);
        transform.DOLocalRotate(angles, SwaySeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}

/// <summary>
/// A capsule heaped in the machine's globe: after a random 1 to 3 s it lets go and sinks slowly. With a rigid body
/// it is handed to the physics, heavily damped; a capsule on the screen's canvas sinks by <see cref="dropDistance"/>.
/// </summary>
public sealed class CapsuleVibra : Behaviour
{
    public const float MinWait = 1f, MaxWait = 3f, Drag = 10f;

    public Vector3 randomVector;
    public Rigidbody? rb;
    public float dropDistance = 24f;

    readonly Action drop;

    public CapsuleVibra() => drop = Drop;

    // A pooled delay, not a routine: a routine waiting a random time would make a new wait for each capsule.
    protected override void Start() => Tween.Delay(Rand.Range(MinWait, MaxWait), drop).SetTarget(this);

    void Drop()
    {
        if (rb != null)
        {
            rb.drag = Drag;
            rb.isKinematic = false;
            return;
        }
        transform.DOLocalMoveY(transform.localPosition.Y - dropDistance, 1.2f).SetEase(Ease.OutQuad);
    }
}

/// <summary>Wobbles its object about z round the angle it started at: a capsule jiggling in its place.</summary>
public sealed class VibrasionCap : Behaviour
{
    public float speed = 20f;
    public float amount = 8f;
    public float orginRotation;

    protected override void Start()
    {
        float z = transform.localEulerAngles.Z % 360f;
        orginRotation = z < 0f ? z + 360f : z;
    }

    protected override void Update() =>
        transform.localEulerAngles = new Vector3(0f, 200f, orginRotation + amount * MathF.Sin(Time.time + speed));
}
