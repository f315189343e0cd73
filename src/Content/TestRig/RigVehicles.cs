using System.Numerics;

namespace Wheelhouse.Content.TestRig;

/// <summary>The test rig's extra vehicle parts: back doors on their animation, a fridge box, number signs and the telehandler.</summary>
static class RigVehicles
{
    static readonly Color Steel = Color.Hex("#C9D1D9"), Dark = Color.Hex("#26262B"), Boom = Color.Hex("#43A047");

    /// <summary>Two doors hinged at the rear corners of a body <paramref name="width"/> wide, swinging open and shut on "Open" and "Close".</summary>
    public static VehicleBackDoors BackDoors(Transform car, float width, float height, float z, Color paint)
    {
        var doors = new SceneObject("BackDoors", car);
        doors.transform.localPosition = new(0f, 0.6f + height * 0.5f, z);
        foreach (var (name, side) in new[] { ("DoorL", -1f), ("DoorR", 1f) })
        {
            var hinge = new SceneObject(name, doors.transform);
            hinge.transform.localPosition = new(side * width * 0.5f, 0f, 0f);
            Shapes.Box(hinge.transform, "Leaf", new(-side * width * 0.25f, 0f, -0.04f), new(width * 0.5f - 0.02f, height, 0.06f), paint);
            Shapes.Box(hinge.transform, "Handle", new(-side * width * 0.42f, 0f, -0.09f), new(0.06f, 0.3f, 0.05f), Steel);
        }
        var animator = doors.AddComponent<Animator>(a => a.controller = DoorSwing);
        return car.sceneObject.AddComponent<VehicleBackDoors>(d => d._anim = animator);
    }

    static readonly AnimatorController DoorSwing = new AnimatorController()
        .Add(new AnimationClip("Shut"), isDefault: true)
        .Add(new AnimationClip("Open")
            .Track(AnimatedProperty.RotationY, AnimationCurve.EaseInOut(0f, 0f, 0.8f, 110f), "DoorL")
            .Track(AnimatedProperty.RotationY, AnimationCurve.EaseInOut(0f, 0f, 0.8f, -110f), "DoorR"))
        .Add(new AnimationClip("Close")
            .Track(AnimatedProperty.RotationY, AnimationCurve.EaseInOut(0f, 110f, 0.8f, 0f), "DoorL")
            .Track(AnimatedProperty.RotationY, AnimationCurve.EaseInOut(0f, -110f, 0.8f, 0f), "DoorR"))
        .When("Open", new AnimatorCondition("Open", ConditionMode.If))
        .When("Close", new AnimatorCondition("Close", ConditionMode.If));

    /// <summary>The refrigerated truck's cooling unit on the front of its box.</summary>
    public static void Fridge(Transform car) =>
        Shapes.Box(car, "Cooler", new(0f, 3.6f, 1.3f), new(1.6f, 0.9f, 0.4f), Color.Hex("#90A4AE"));

    /// <summary>A number plate on a post above the vehicle that always faces the camera, so the digit keys are easy to match.</summary>
    public static void NumberSign(Transform car, int number)
    {
        var sign = new SceneObject("Sign", car);
        sign.transform.localPosition = new(0f, 5.2f, 0f);
        sign.AddComponent<BillBoard>();
        Shapes.Box(sign.transform, "Plate", Vector3.Zero, new(1.2f, 1.2f, 0.08f), Color.Hex("#FFC300"));
        for (int i = 0; i < number; i++)
        {
            float x = (i % 3 - 1) * 0.32f, y = 0.32f - i / 3 * 0.32f;
            Shapes.Box(sign.transform, "Pip", new(x, y, -0.06f), new(0.18f, 0.18f, 0.05f), Dark);
        }
    }

    /// <summary>
    /// A telehandler: a fork-lift chassis with a boom that raises (PageUp/PageDown), a telescope that slides out and
    /// in (L/K), a fork carriage that tilts (Home/End), and a hydraulic ram kept between chassis and boom.
    /// </summary>
    public static NewCarController Telehandler(Transform root, Vector3 at)
    {
        var o = new SceneObject("Telehandler", root);
        o.transform.position = at;
        var car = Vehicles.VehiclePieces.Rig(o, "PickupTruck");
        var t = o.transform;
        var arrow1 = new SceneObject("Boom", t);
        arrow1.transform.localPosition = new(0f, 2.2f, -1.6f);
        Shapes.Box(arrow1.transform, "Outer", new(0f, 0f, 1.6f), new(0.45f, 0.45f, 3.4f), Boom);
        var arrow2 = new SceneObject("Telescope", arrow1.transform);
        arrow2.transform.localPosition = new(0f, 0f, 1.6f);
        Shapes.Box(arrow2.transform, "Inner", new(0f, 0f, 1.5f), new(0.34f, 0.34f, 3f), Color.Hex("#FFC300"));
        var detail1 = new SceneObject("Carriage", arrow2.transform);
        detail1.transform.localPosition = new(0f, 0f, 3.1f);
        Shapes.Box(detail1.transform, "Plate", new(0f, 0f, 0f), new(1.1f, 0.7f, 0.08f), Dark);
        foreach (float x in new[] { -0.35f, 0.35f })
            Shapes.Box(detail1.transform, "Tine", new(x, -0.35f, 0.55f), new(0.12f, 0.05f, 1.1f), Steel);

        var ramBase = new SceneObject("RamBase", t);
        ramBase.transform.localPosition = new(0f, 1.2f, 0.2f);
        Shapes.Cylinder(ramBase.transform, "Cylinder", new(0f, 0f, 0.5f), new(0.22f, 1f, 0.22f), Steel, new(90f, 0f, 0f));
        var ramTop = new SceneObject("RamTop", arrow1.transform);
        ramTop.transform.localPosition = new(0f, -0.25f, 2.2f);
        Shapes.Cylinder(ramTop.transform, "Rod", new(0f, 0f, 0.5f), new(0.12f, 1f, 0.12f), Dark, new(90f, 0f, 0f));
        o.AddComponent<kinematicHinge>(h => { h.Hinge1 = ramBase.transform; h.Hinge2 = ramTop.transform; });

        o.AddComponent<TelehandlerForkliftController>(c =>
        {
            c.Arrow1 = arrow1.transform;
            c.Arrow2 = arrow2.transform;
            c.detail1 = detail1.transform;
            c.maxAngleArr = -55f;
            c.minAngleArr = 5f;
            c.maxAngleDet = 40f;
            c.minAngleDet = -40f;
            c.ArrowSpeed = 30f;
            c.Arrow2SpeedForward = 1.5f;
            c.forwardPos = new(0f, 0f, 3.6f);
            c.rearPos = new(0f, 0f, 1.6f);
        });
        NumberSign(t, 9);
        return car;
    }
}
