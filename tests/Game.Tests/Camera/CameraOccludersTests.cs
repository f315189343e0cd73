/*
 * Checks that a prop blocking the view from camera to car has its renderer switched off, and on
 * again once it has moved away. The test places an eye, a prop on the sight line and another
 * beside it, then moves the props and runs frames between the assertions. The second prop's turn
 * in front also measures what the occluder component allocates.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Camera;

public sealed class CameraOccludersTests
{
    [Fact]
    public void A_prop_between_the_camera_and_the_vehicle_is_not_drawn_until_the_view_is_clear()
    {
        using var rig = new DriveRig("Police");
        var car = rig.Cars["Police"];
        var eye = new SceneObject("Camera");
        eye.transform.position = car.transform.position + new Vector3(0f, 10f, -14f);
        // The follow camera only supplies the car to the occluder; it is disabled so that it
        // doesn't move the eye off the line the props are placed against.
        var follow = eye.AddComponent<CameraNew>(c => { c.carController = car; c.enabled = false; });
        eye.AddComponent<CameraOccluders>(c => c.follow = follow);
        // Half of the eye's offset (0, 10, -14), so the wall sits at the midpoint of the sight
        // line.
        var wall = PropAt("Wall", car.transform.position + new Vector3(0f, 5f, -7f));
        var aside = PropAt("Aside", car.transform.position + new Vector3(8f, 1f, -7f));

        rig.H.App.Frame();
        Assert.False(wall.enabled);
        Assert.True(aside.enabled);
        Assert.True(rig.Wall.GetComponentInChildren<MeshRenderer>() is null or { enabled: true });

        // The renderer is on a child and the collider on its parent, so moving the parent shifts
        // both together.
        wall.transform.parent!.position += new Vector3(30f, 0f, 0f);
        rig.H.App.Frame();
        rig.H.App.Frame();
        Assert.True(wall.enabled);

        // Another prop stepping in front for the first time, and away: only what the occluder does is counted, and
        // it allocates nothing.
        var occluders = eye.GetComponent<CameraOccluders>()!;
        long allocated = 0;
        // The listener is static, so the finally block must clear it or it would go on counting
        // after this test.
        AllocationWatch.Listener = (source, _, bytes) => { if (source == occluders) allocated += bytes; };
        try
        {
            // From offset (8, 1, -7) this leads to (0, 5, -7), the midpoint where the wall stood.
            aside.transform.parent!.position -= new Vector3(8f, -4f, 0f);
            rig.H.App.Frame();
            Assert.False(aside.enabled);
            aside.transform.parent!.position += new Vector3(30f, 0f, 0f);
            rig.H.App.Frame();
            rig.H.App.Frame();
        }
        finally { AllocationWatch.Listener = null; }
        Assert.True(aside.enabled);
        Assert.Equal(0, allocated);
    }

    /// <summary>A static box prop with its look on a child, like the level props.</summary>
    static MeshRenderer PropAt(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.transform.position = at;
        o.AddComponent<BoxCollider>(b => b.size = new Vector3(4f, 2f, 1f));
        return Primitive.Create("Shape", Mesh.Box, new Material(Color.White, name), o.transform, Vector3.Zero, new Vector3(4f, 2f, 1f))
            .GetComponent<MeshRenderer>()!;
    }
}
