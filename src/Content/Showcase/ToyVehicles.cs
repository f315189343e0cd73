/*
 * Assembles each vehicle by creating a root group at the given position and heading, then adding
 * boxes, cylinders and wheels in the root's local space. X runs across the vehicle, y up from the
 * ground and z towards the front. Trim such as glass and lamps is made slightly larger than the
 * body, or set slightly beyond its faces, so that it shows instead of being buried or flickering.
 * Common materials are static and shared by all vehicles, while body paints are made on each call.
 * The caller gets the root back and can add components to it.
 */
using System.Numerics;
using static Wheelhouse.Content.Parts;

namespace Wheelhouse.Content.Showcase;

/// <summary>Vehicles built from primitives, each with its origin on the ground at its centre, facing +Z.</summary>
static class ToyVehicles
{
    /// <summary>
    /// These materials are shared by every vehicle, so changing one at run time changes all of
    /// them. Give a vehicle its own material if a single lamp or window has to look different.
    /// </summary>
    static readonly Material TyreRubber = Paint(ToyPalette.Tyre, "Tyre");
    static readonly Material HubMetal = Paint(ToyPalette.Hub, "Hub");
    static readonly Material Glass = new(ToyPalette.Glass, "Glass") { emission = Color.Bytes(18, 30, 44) };
    static readonly Material ChassisDark = Paint(ToyPalette.Chassis, "Chassis");
    static readonly Material Headlight = Glow(ToyPalette.Lamp, 0.7f, "Headlight");
    static readonly Material TailLight = Glow(Color.Bytes(230, 40, 40), 0.5f, "TailLight");

    public static SceneObject Truck(Vector3 position, float heading, int layer = 0)
    {
        var root = Group("Truck", position, heading);
        // Set before any part is added. Add and Wheel are passed only the root's transform and no
        // layer, so the root is the one place where the caller's choice is recorded.
        root.layer = layer;
        var t = root.transform;
        var paint = Paint(ToyPalette.TruckRed, "TruckPaint");
        Add(t, "Chassis", Mesh.Box, ChassisDark, new(0f, 0.8f, -0.2f), new(2.2f, 0.4f, 6.9f));
        Add(t, "Cab", Mesh.Box, paint, new(0f, 1.95f, 2.3f), new(2.5f, 2.1f, 2.3f));
        Add(t, "CabRoof", Mesh.Box, paint, new(0f, 3.1f, 2.05f), new(2.3f, 0.25f, 1.7f));
        // The cab's front face is at 2.3 + 1.15 = 3.45, and this pane reaches 3.49, so it stands
        // 0.04 proud. The grille and headlights are placed against the same face; move them
        // together if the cab's depth changes.
        Add(t, "Windscreen", Mesh.Box, Glass, new(0f, 2.35f, 3.46f), new(2.2f, 0.95f, 0.06f), shadows: false);
        Add(t, "WindowL", Mesh.Box, Glass, new(-1.26f, 2.35f, 2.65f), new(0.04f, 0.85f, 1.05f), shadows: false);
        Add(t, "WindowR", Mesh.Box, Glass, new(1.26f, 2.35f, 2.65f), new(0.04f, 0.85f, 1.05f), shadows: false);
        Add(t, "Grille", Mesh.Box, ChassisDark, new(0f, 1.35f, 3.47f), new(1.5f, 0.55f, 0.06f), shadows: false);
        Add(t, "Bumper", Mesh.Box, Paint(ToyPalette.Metal, "Bumper"), new(0f, 0.8f, 3.5f), new(2.5f, 0.32f, 0.3f));
        Add(t, "HeadlightL", Mesh.Box, Headlight, new(-0.95f, 1.25f, 3.47f), new(0.4f, 0.28f, 0.06f), shadows: false);
        Add(t, "HeadlightR", Mesh.Box, Headlight, new(0.95f, 1.25f, 3.47f), new(0.4f, 0.28f, 0.06f), shadows: false);
        Add(t, "Cargo", Mesh.Box, Paint(ToyPalette.CargoWhite, "Cargo"), new(0f, 2.45f, -1.4f), new(2.55f, 2.9f, 4.5f));
        var stripe = Paint(ToyPalette.Stripe, "CargoStripe");
        // A full box around the cargo rather than four strips: 0.03 wider and 0.04 longer than the
        // cargo body, it shows as a thin band on all four sides.
        Add(t, "CargoStripe", Mesh.Box, stripe, new(0f, 1.75f, -1.4f), new(2.58f, 0.4f, 4.54f), shadows: false);
        Add(t, "CargoBand", Mesh.Box, stripe, new(0f, 3.72f, -1.4f), new(2.58f, 0.14f, 4.54f), shadows: false);
        // The cargo's rear face is at -3.65 and the stripe's at -3.67. The seam reaches -3.675 and
        // the handles -3.69, so each layer shows over the one before.
        Add(t, "DoorSeam", Mesh.Box, ChassisDark, new(0f, 2.55f, -3.66f), new(0.05f, 2.5f, 0.03f), shadows: false);
        Add(t, "DoorHandleL", Mesh.Box, Paint(ToyPalette.Metal, "Handle"), new(-0.18f, 2.3f, -3.67f), new(0.06f, 0.5f, 0.04f), shadows: false);
        Add(t, "DoorHandleR", Mesh.Box, Paint(ToyPalette.Metal, "Handle"), new(0.18f, 2.3f, -3.67f), new(0.06f, 0.5f, 0.04f), shadows: false);
        Add(t, "TailL", Mesh.Box, TailLight, new(-1.0f, 1.1f, -3.66f), new(0.35f, 0.2f, 0.05f), shadows: false);
        Add(t, "TailR", Mesh.Box, TailLight, new(1.0f, 1.1f, -3.66f), new(0.35f, 0.2f, 0.05f), shadows: false);
        // Stands in the gap between the cargo front at z = 0.85 and the cab back at 1.15.
        // ShowcaseScene places the smoke by this pipe's top, at y = 3.35.
        Add(t, "Exhaust", Mesh.Cylinder, Paint(ToyPalette.Metal, "Exhaust"), new(1.15f, 2.6f, 1.05f), new(0.16f, 1.5f, 0.16f));
        // One front axle and two close together at the rear. The centre height 0.52 is half the
        // wheel size 1.04, which rests the wheels on y = 0; change both together.
        foreach (float z in new[] { 2.3f, -1.6f, -2.8f })
        {
            Wheel(t, "Wheel", new(-1.05f, 0.52f, z), 1.04f, 0.42f, TyreRubber, HubMetal);
            Wheel(t, "Wheel", new(1.05f, 0.52f, z), 1.04f, 0.42f, TyreRubber, HubMetal);
        }
        return root;
    }

    /// <summary>
    /// The layer argument lets the same car serve in the street and, on a separate layer, in the
    /// preview picture.
    /// </summary>
    public static SceneObject Police(Vector3 position, float heading, int layer = 0)
    {
        var root = Group("Police", position, heading);
        root.layer = layer;
        var t = root.transform;
        var white = Paint(Color.Bytes(246, 246, 250), "PoliceWhite");
        var blue = Paint(ToyPalette.PoliceBlue, "PoliceBlue");
        Add(t, "Body", Mesh.Box, white, new(0f, 0.68f, 0f), new(1.9f, 0.72f, 4.6f));
        Add(t, "Doors", Mesh.Box, blue, new(0f, 0.66f, -0.1f), new(1.93f, 0.4f, 2.3f), shadows: false);
        // Centred almost on the body's top face at 1.04, so half of this thin plate is sunk and
        // only 0.03 shows as a painted panel.
        Add(t, "Bonnet", Mesh.Box, blue, new(0f, 1.05f, 1.75f), new(1.8f, 0.04f, 1.0f), shadows: false);
        Add(t, "Cabin", Mesh.Box, white, new(0f, 1.42f, -0.3f), new(1.7f, 0.78f, 2.3f));
        // One glass box slightly wider and longer than the cabin makes the windows on all four
        // sides. It is lower than the cabin, so white remains above and below it.
        Add(t, "Windows", Mesh.Box, Glass, new(0f, 1.38f, -0.3f), new(1.73f, 0.46f, 2.34f), shadows: false);
        Add(t, "BarBase", Mesh.Box, ChassisDark, new(0f, 1.85f, -0.3f), new(1.1f, 0.08f, 0.32f), shadows: false);
        // Red and blue are each 0.5 wide and centred 0.3 either side of the middle, which leaves a
        // gap of 0.1 and lines their outer ends up with the base at 0.55.
        Add(t, "BarRed", Mesh.Box, Glow(Color.Bytes(255, 50, 50), 0.9f, "BarRed"), new(-0.3f, 1.95f, -0.3f), new(0.5f, 0.14f, 0.3f), shadows: false);
        Add(t, "BarBlue", Mesh.Box, Glow(Color.Bytes(60, 120, 255), 0.9f, "BarBlue"), new(0.3f, 1.95f, -0.3f), new(0.5f, 0.14f, 0.3f), shadows: false);
        Add(t, "Bumper", Mesh.Box, ChassisDark, new(0f, 0.45f, 2.33f), new(1.95f, 0.22f, 0.14f), shadows: false);
        Add(t, "HeadlightL", Mesh.Box, Headlight, new(-0.65f, 0.82f, 2.31f), new(0.38f, 0.16f, 0.04f), shadows: false);
        Add(t, "HeadlightR", Mesh.Box, Headlight, new(0.65f, 0.82f, 2.31f), new(0.38f, 0.16f, 0.04f), shadows: false);
        Add(t, "TailL", Mesh.Box, TailLight, new(-0.7f, 0.82f, -2.31f), new(0.3f, 0.16f, 0.04f), shadows: false);
        Add(t, "TailR", Mesh.Box, TailLight, new(0.7f, 0.82f, -2.31f), new(0.3f, 0.16f, 0.04f), shadows: false);
        foreach (float z in new[] { 1.45f, -1.45f })
        {
            // Same rule as the truck's wheels: 0.38 is half of 0.76.
            Wheel(t, "Wheel", new(-0.86f, 0.38f, z), 0.76f, 0.3f, TyreRubber, HubMetal);
            Wheel(t, "Wheel", new(0.86f, 0.38f, z), 0.76f, 0.3f, TyreRubber, HubMetal);
        }
        return root;
    }

    public static SceneObject Bus(Vector3 position, float heading, int layer = 0)
    {
        var root = Group("Bus", position, heading);
        root.layer = layer;
        var t = root.transform;
        var paint = Paint(ToyPalette.BusYellow, "BusPaint");
        Add(t, "Body", Mesh.Box, paint, new(0f, 1.8f, 0f), new(2.6f, 2.6f, 11f));
        Add(t, "Roof", Mesh.Box, Paint(Color.Bytes(250, 250, 246), "BusRoof"), new(0f, 3.17f, 0f), new(2.4f, 0.16f, 10.4f));
        Add(t, "Skirt", Mesh.Box, ChassisDark, new(0f, 0.62f, 0f), new(2.64f, 0.32f, 11.04f), shadows: false);
        // Wider than the body but shorter, from z = -5.2 to 4.4, so it shows only along the sides.
        // The front needs its own windscreen.
        Add(t, "Windows", Mesh.Box, Glass, new(0f, 2.3f, -0.4f), new(2.63f, 0.95f, 9.6f), shadows: false);
        Add(t, "Windscreen", Mesh.Box, Glass, new(0f, 2.15f, 5.51f), new(2.3f, 1.35f, 0.05f), shadows: false);
        Add(t, "Sign", Mesh.Box, Glow(Color.Bytes(255, 160, 40), 0.8f, "BusSign"), new(0f, 2.98f, 5.51f), new(1.6f, 0.26f, 0.05f), shadows: false);
        // On the +X side only. It overlaps the window band between z = 3.65 and 4.4, so its outer
        // face at 1.325 is kept beyond the band's 1.315 and the skirt's 1.32.
        Add(t, "Door", Mesh.Box, Glass, new(1.31f, 1.5f, 4.2f), new(0.03f, 2.0f, 1.1f), shadows: false);
        Add(t, "HeadlightL", Mesh.Box, Headlight, new(-0.95f, 0.95f, 5.51f), new(0.4f, 0.22f, 0.05f), shadows: false);
        Add(t, "HeadlightR", Mesh.Box, Headlight, new(0.95f, 0.95f, 5.51f), new(0.4f, 0.22f, 0.05f), shadows: false);
        // The axles are not symmetrical about the origin: the front one is 3.6 ahead and the rear
        // one 3.3 behind.
        foreach (float z in new[] { 3.6f, -3.3f })
        {
            Wheel(t, "Wheel", new(-1.15f, 0.52f, z), 1.04f, 0.38f, TyreRubber, HubMetal);
            Wheel(t, "Wheel", new(1.15f, 0.52f, z), 1.04f, 0.38f, TyreRubber, HubMetal);
        }
        return root;
    }
}
