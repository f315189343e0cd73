
namespace Wheelhouse.Vehicles;

/// <summary>Drives the vehicle on its own object straight from the keyboard axes (test rigs).</summary>
public sealed class NewCarUserControl : Behaviour
{
    public NewCarController? m_Car;
    public float h, v;

    protected override void Awake() => m_Car = GetComponent<NewCarController>();

    protected override void FixedUpdate()
    {
        if (m_Car == null) return;
        h = Input.GetAxis("Horizontal");
        v = Input.GetAxis("Vertical");
        m_Car.Move(h, v, v, Input.GetAxis("Jump"));
    }
}
