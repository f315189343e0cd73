namespace Wheelhouse.Vehicles.Machines;

/// <summary>Test rig back doors: O opens them, C closes them, through the doors' animation.</summary>
public sealed class VehicleBackDoors : Behaviour
{
    public Animator? _anim;

    protected override void Update()
    {
        if (_anim == null) return;
        if (Input.GetKey(Key.O))
        {
            _anim.SetBool("Open", true);
            _anim.SetBool("Close", false);
        }
        if (Input.GetKey(Key.C))
        {
            _anim.SetBool("Open", false);
            _anim.SetBool("Close", true);
        }
    }
}
