using System.Numerics;

namespace Wheelhouse.Vehicles.Machines;

/// <summary>
/// A pallet load for the fork-lift. Forks that rise under it pick it up and carry it; lowered all the way, they set
/// it down where it is. Set down on its <see cref="dropSpot"/>, it is delivered and the fork-lift's job is done.
/// </summary>
public sealed class ForkLoad : Behaviour
{
    /// <summary>How far the forks rise from their lowest before the load comes off the ground.</summary>
    const float PickUpLift = 0.05f, Lowered = 0.01f;

    public SceneObject? dropSpot;
    /// <summary>From the fork's origin along its forward axis to the middle of the tines.</summary>
    public float tineCentre = 0.6f;
    /// <summary>How far from the load's centre the middle of the tines may be and still lift it.</summary>
    public float reach = 0.6f;
    public bool isCarried;
    public bool isDelivered;

    ForkController? forks;
    Transform? home;
    float groundY;

    protected override void Start()
    {
        home = transform.parent;
        groundY = transform.position.Y;
        // The forks carry the load as a child: their room for it is kept now, not made when they first lift it.
        forks = App.FindObjectOfType<ForkController>();
        forks?.fork?.ReserveChildren(1);
    }

    protected override void FixedUpdate()
    {
        if (isDelivered) return;
        if (forks == null || forks.IsDestroyed) forks = App.FindObjectOfType<ForkController>();
        if (forks?.fork is not { } fork) return;
        float lift = fork.position.Y - forks.minY.Y;
        if (!isCarried)
        {
            if (lift > PickUpLift && Flat(TineMiddle(fork) - transform.position).Length() <= reach) PickUp(fork, lift);
        }
        else if (lift <= Lowered) SetDown(forks);
    }

    Vector3 TineMiddle(Transform fork) => fork.position + fork.forward * tineCentre;

    void PickUp(Transform fork, float lift)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, groundY + lift, p.Z);
        transform.SetParent(fork);
        isCarried = true;
    }

    void SetDown(ForkController forks)
    {
        transform.SetParent(home);
        var p = transform.position;
        transform.SetPositionAndRotation(new Vector3(p.X, groundY, p.Z), EulerMath.FromEuler(0f, EulerMath.ToEuler(transform.rotation).Y, 0f));
        isCarried = false;
        if (dropSpot == null || !OnSpot(dropSpot)) return;
        isDelivered = true;
        forks.GetComponent<Forklift>()?.Delivered(dropSpot);
    }

    bool OnSpot(SceneObject spot)
    {
        var box = spot.GetComponent<BoxCollider>();
        var half = (box?.size ?? Vector3.One) * 0.5f;
        var local = spot.transform.InverseTransformPoint(transform.position);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
