
namespace Wheelhouse.Vehicles.Triggers;

/// <summary>A trailer that hitches itself to the truck backing into it, and follows on its hinge two seconds later.</summary>
public sealed class TruckContainerTrailer : Behaviour
{
    public HingeJoint? hingeJoint;
    public Rigidbody? rigidbody;

    protected override void Start()
    {
        hingeJoint = GetComponent<HingeJoint>();
        rigidbody = GetComponent<Rigidbody>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var body = other.sceneObject.GetComponent<Rigidbody>();
        if (body == null || hingeJoint == null) return;
        hingeJoint.connectedBody = body;
        Tween.Delay(2f, release).SetTarget(this);
    }

    readonly Action release;

    public TruckContainerTrailer() => release = () => { if (rigidbody != null) rigidbody.isKinematic = false; };
}
