namespace Wheelhouse.Vehicles.Machines;

/// <summary>A two-ended strut (a hydraulic ram): each end keeps pointing at the other, keeping its own up.</summary>
#pragma warning disable CS8981 // the strut keeps the name the content knows it by
public sealed class kinematicHinge : Behaviour
{
    public Transform? Hinge1;
    public Transform? Hinge2;

    protected override void LateUpdate()
    {
        if (Hinge1 == null || Hinge2 == null) return;
        var one = Hinge1.position;
        var two = Hinge2.position;
        Hinge1.LookAt(two, Hinge1.up);
        Hinge2.LookAt(one, Hinge2.up);
    }
}
#pragma warning restore CS8981
