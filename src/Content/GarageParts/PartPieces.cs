/*
 * Builds garage parts out of boxes, cylinders, spheres and cones hung under a parent transform.
 * Each public array matches one PartDesign list by position, and GaragePieces registers entry i as
 * item i + 1, so reordering an array changes what an item looks like. A builder takes its
 * measurements from the vehicle's BodySize and its main colours from the part design. Small
 * helpers turn the body size into the free space or mounting height that entries of one array
 * share. The class holds only fixed colours and builders, so nothing carries over from one build
 * to the next.
 */
using System.Numerics;
using Wheelhouse.Content.Vehicles;

namespace Wheelhouse.Content.GarageParts;

/// <summary>
/// The garage's bodies, attachments and cargo loads in 3D, in the space of the vehicle's body (origin at the body's
/// centre, front towards +z), coloured as their catalog pictures.
/// </summary>
static class PartPieces
{
    static readonly Color Dark = Color.Hex("#2B2D33"), Chrome = Color.Hex("#D5DBE2"), Glass = Color.Hex("#2E4A6B");

    /// <summary>The builder of one part: the vehicle's design, the part's design, the parent.</summary>
    public delegate void Builder(VehicleDesign d, PartDesign p, Transform t);

    // ---- Container truck: the load box behind the cab, and things on the cab roof ----

    static (float z, float length, float bottom, float height) ContainerSpace(VehicleDesign d)
    {
        var s = d.BodySize;
        float length = s.Z - 2.2f - 0.3f;
        // The space starts at the rear end of the body and stops 2.5 short of its front. A body 8
        // long and 2.8 high gives length 5.5, centre z -1.25, bottom -1.1 and height 2.5, so the
        // top is level with the body's top at 1.4.
        return (-s.Z * 0.5f + length * 0.5f, length, -s.Y * 0.5f + 0.3f, s.Y - 0.3f);
    }

    public static readonly Builder[] ContainerBodies =
    [
        (d, p, t) =>
        {
            var (z, len, bottom, h) = ContainerSpace(d);
            float w = d.BodySize.X;
            Shapes.Box(t, "Box", new(0f, bottom + h * 0.5f, z), new(w, h, len), p.Main);
            // One percent wider than the box, so the stripe stands just proud of both sides. At
            // equal width the two surfaces would coincide and flicker.
            Shapes.Box(t, "StripeL", new(0f, bottom + h * 0.45f, z), new(w * 1.01f, h * 0.16f, len * 0.96f), p.Trim);
            Shapes.Box(t, "Unit", new(0f, bottom + h * 0.7f, z + len * 0.5f + 0.15f), new(w * 0.6f, h * 0.35f, 0.3f), Color.Hex("#B0BEC5"));
            // The unit is 0.3 deep and starts at the box's front face, so an offset of 0.31 sets
            // the fins on the unit's own front.
            for (int i = 0; i < 4; i++) Shapes.Box(t, "Fin" + i, new(0f, bottom + h * 0.58f + i * 0.08f, z + len * 0.5f + 0.31f), new(w * 0.55f, 0.03f, 0.03f), Dark);
        },
        (d, p, t) =>
        {
            var (z, len, bottom, h) = ContainerSpace(d);
            // The smaller of width and height limits the round tank, so it fits both ways. A width
            // of 2.4 and a height of 2.5 give a diameter of 2.28.
            float dia = MathF.Min(d.BodySize.X, h) * 0.95f;
            Shapes.Box(t, "Cradle", new(0f, bottom + 0.15f, z), new(d.BodySize.X * 0.7f, 0.3f, len), Dark);
            // A cylinder stands along y, so the length goes in the y scale and the 90 degree turn
            // about x lays it along the truck. The rear cap's offset of 0.47 of the length is half
            // of this 0.94, which is where the tank ends.
            Shapes.Cylinder(t, "Tank", new(0f, bottom + 0.2f + dia * 0.5f, z), new(dia, len * 0.94f, dia), p.Main, new(90f, 0f, 0f));
            Shapes.Cylinder(t, "Band", new(0f, bottom + 0.2f + dia * 0.5f, z), new(dia * 1.02f, len * 0.2f, dia * 1.02f), p.Trim, new(90f, 0f, 0f));
            Shapes.Sphere(t, "CapRear", new(0f, bottom + 0.2f + dia * 0.5f, z - len * 0.47f), new(dia, dia, 0.5f), p.Main);
            Shapes.Box(t, "Walkway", new(0f, bottom + 0.25f + dia, z), new(0.5f, 0.06f, len * 0.8f), Chrome);
        },
        (d, p, t) =>
        {
            var (z, len, bottom, _) = ContainerSpace(d);
            float w = d.BodySize.X;
            // The bed's top is at 0.24 above the bottom. The log rows are centred at 0.5, 1.0 and
            // 1.5 with radius 0.25, so the lowest row rests just above it; changing the bed's
            // thickness means moving the logs.
            Shapes.Box(t, "Bed", new(0f, bottom + 0.12f, z), new(w, 0.24f, len), Dark);
            for (int i = 0; i < 3; i++)
                for (int j = 0; j < 3; j++)
                    Shapes.Cylinder(t, $"Log{i}{j}", new((j - 1) * w * 0.3f, bottom + 0.5f + i * 0.5f, z), new(0.5f, len * 0.9f, 0.5f), i % 2 == 0 ? p.Main : ToyPalette.Shade(p.Main), new(90f, 0f, 0f));
            // Three pairs of posts along the load. Each reaches from 0.1 to 1.7 above the bottom,
            // close to the top of the highest logs at 1.75.
            foreach (float zz in new[] { z - len * 0.35f, z, z + len * 0.35f })
            {
                Shapes.Box(t, "PostL", new(-w * 0.5f, bottom + 0.9f, zz), new(0.1f, 1.6f, 0.1f), p.Trim);
                Shapes.Box(t, "PostR", new(w * 0.5f, bottom + 0.9f, zz), new(0.1f, 1.6f, 0.1f), p.Trim);
            }
        },
        (d, p, t) =>
        {
            var (z, len, bottom, h) = ContainerSpace(d);
            float w = d.BodySize.X;
            Shapes.Box(t, "Box", new(0f, bottom + h * 0.5f, z), new(w, h, len), p.Main);
            Shapes.Box(t, "Band", new(0f, bottom + h * 0.5f, z), new(w * 1.01f, h * 0.3f, len * 0.7f), p.Trim);
            // A thin square plate turned 45 degrees about x shows as a diamond on the side. It
            // sits at 0.51 of the width because the band's face is already at 0.505, and it takes
            // the main colour to stand out from the band.
            Shapes.Box(t, "StarL", new(-w * 0.51f, bottom + h * 0.5f, z), new(0.02f, h * 0.22f, h * 0.22f), p.Main, new(45f, 0f, 0f));
            Shapes.Box(t, "StarR", new(w * 0.51f, bottom + h * 0.5f, z), new(0.02f, h * 0.22f, h * 0.22f), p.Main, new(45f, 0f, 0f));
            Shapes.Box(t, "Roof", new(0f, bottom + h + 0.03f, z), new(w * 0.96f, 0.06f, len * 0.96f), ToyPalette.Shade(p.Main));
        },
    ];

    /// <summary>
    /// Converts a share of the body's height, counted up from the underside, into a y measured from
    /// the body's centre. With height 2.8, a share of 0.78 gives -1.4 + 2.184 = 0.784.
    /// </summary>
    static float CabTop(VehicleDesign d, float share) => -d.BodySize.Y * 0.5f + d.BodySize.Y * share;

    public static readonly Builder[] ContainerAttachments =
    [
        (d, p, t) =>
        {
            float y = CabTop(d, 0.78f), z = d.BodySize.Z * 0.5f - 0.9f;
            foreach (float x in new[] { -0.35f, 0.35f })
            {
                Shapes.Cylinder(t, "Horn", new(x, y + 0.15f, z), new(0.16f, 0.9f, 0.16f), p.Main, new(90f, 0f, 0f));
                // The cone is turned after it is made, to lie along z like the horn; the mount
                // below stays upright.
                Shapes.Cone(t, "Bell", new(x, y + 0.15f, z + 0.5f), new(0.34f, 0.3f, 0.34f), p.Main).transform.localEulerAngles = new(90f, 0f, 0f);
                Shapes.Box(t, "Mount", new(x, y + 0.05f, z), new(0.12f, 0.12f, 0.2f), p.Trim);
            }
        },
        (d, p, t) =>
        {
            float y = CabTop(d, 0.78f), z = d.BodySize.Z * 0.5f - 0.5f;
            Shapes.Box(t, "Bar", new(0f, y + 0.12f, z), new(d.BodySize.X * 0.9f, 0.16f, 0.24f), p.Main);
            for (int i = 0; i < 5; i++)
            {
                // Subtracting 2 centres five lamps on the bar: at width 2.4 they sit at x -0.816,
                // -0.408, 0, 0.408 and 0.816. The z offset of 0.13 sets them half into the bar's
                // front face at 0.12.
                var lamp = Shapes.Box(t, "Lamp" + i, new((i - 2) * d.BodySize.X * 0.17f, y + 0.12f, z + 0.13f), new(0.26f, 0.12f, 0.04f), p.Trim);
                lamp.GetComponent<MeshRenderer>()!.material.emission = p.Trim * 0.7f;
            }
        },
        (d, p, t) =>
        {
            float y = CabTop(d, 0.78f), z = d.BodySize.Z * 0.5f - 1.2f;
            // The cab top is at 0.78 of the height, so the remaining 0.22 plus 0.1 lifts the
            // fairing just past the body's top. At height 2.8 the rise is 0.716 and ends at 1.5,
            // against 1.4, before the tilt.
            float rise = d.BodySize.Y * 0.22f + 0.1f;
            Shapes.Box(t, "Fairing", new(0f, y + rise * 0.5f, z), new(d.BodySize.X * 0.92f, rise, 1.6f), p.Main, new(-14f, 0f, 0f));
            Shapes.Box(t, "Stripe", new(0f, y + rise * 0.55f, z + 0.05f), new(d.BodySize.X * 0.93f, rise * 0.18f, 1.5f), p.Trim, new(-14f, 0f, 0f));
        },
        (d, p, t) =>
        {
            float bottom = -d.BodySize.Y * 0.5f, z = d.BodySize.Z * 0.5f - 2.3f;
            // The stacks stand outside the body: an offset of 0.12 with radius 0.11 leaves a gap
            // of 0.01, while the 0.3 wide guard reaches 0.03 into the side and appears to hold the
            // stack.
            foreach (float x in new[] { -d.BodySize.X * 0.5f - 0.12f, d.BodySize.X * 0.5f + 0.12f })
            {
                Shapes.Cylinder(t, "Stack", new(x, bottom + 1.7f, z), new(0.22f, 2.6f, 0.22f), p.Main);
                Shapes.Cylinder(t, "Cap", new(x, bottom + 3.02f, z), new(0.26f, 0.08f, 0.26f), p.Trim);
                Shapes.Box(t, "Guard", new(x, bottom + 1.2f, z), new(0.3f, 0.8f, 0.3f), ToyPalette.Shade(p.Main));
            }
        },
    ];

    // ---- Crane: the crane arm behind the cab ----

    static void CraneBoom(VehicleDesign d, PartDesign p, Transform t, float pitch, float length, bool lattice, float x = 0f)
    {
        var s = d.BodySize;
        // The turret stands 60 percent of the way from the rear end to a point 2.4 behind the
        // front, which leaves the cab clear. For a body 7 long that is -3.5 + 2.76 = -0.74.
        float rest = s.Z - 2.4f, baseZ = -s.Z * 0.5f + rest * 0.6f, baseY = -s.Y * 0.3f + 0.5f;
        Shapes.Box(t, "Turret", new(x, baseY, baseZ), new(1.1f, 0.6f, 1.1f), ToyPalette.Shade(p.Main));
        Shapes.Box(t, "TurretBand", new(x, baseY + 0.2f, baseZ), new(1.12f, 0.12f, 1.12f), p.Trim);
        var arm = new SceneObject("Arm", t);
        arm.transform.localPosition = new(x, baseY + 0.3f, baseZ);
        // The half turn about y points the arm's own +z to the rear, and a negative pitch then
        // raises the tip. The boom, lacing and sheave are children of the arm, so they are placed
        // simply by distance along it.
        arm.transform.localEulerAngles = new(pitch, 180f, 0f);
        Shapes.Box(arm.transform, "Boom", new(0f, 0f, length * 0.5f), new(0.38f, 0.38f, length), p.Main);
        // A lattice arm gets a brace every 0.5, leaning alternately; the cast drops the remainder,
        // so length 3.4 has 6 braces, the last at 2.75. A plain arm gets an inner section instead,
        // from 0.1 inside the boom's end to 0.9 beyond it.
        if (lattice)
            for (int i = 0; i < (int)(length / 0.5f); i++)
                Shapes.Box(arm.transform, "Lace" + i, new(0f, 0f, 0.25f + i * 0.5f), new(0.46f, 0.46f, 0.07f), Dark, new(i % 2 == 0 ? 40f : -40f, 0f, 0f));
        else Shapes.Box(arm.transform, "Inner", new(0f, 0f, length + 0.4f), new(0.28f, 0.28f, 1f), p.Trim);
        // Distance from the pivot to the sheave: the end of a lattice boom, or just short of the
        // inner section's end on a plain one.
        var tip = length + (lattice ? 0f : 0.85f);
        Shapes.Box(arm.transform, "Sheave", new(0f, 0f, tip), new(0.3f, 0.3f, 0.3f), Dark);
        // The cable and hook hang straight down, so they belong to the body and not to the tilted
        // arm, and the tip is worked out here in body space. At pitch -38 and length 3.4 it is
        // 2.09 above the pivot and 2.68 behind it. These two lines must follow any change to the
        // arm's position or angles.
        float tipWorldY = baseY + 0.3f + MathF.Sin(-pitch * MathF.PI / 180f) * tip;
        float tipZ = baseZ - MathF.Cos(pitch * MathF.PI / 180f) * tip;
        // Runs from the tip down to 0.3 below the turret's centre, centred halfway between. The
        // minimum of 0.2 keeps the length positive when the tip is low.
        Shapes.Box(t, "Cable", new(x, (tipWorldY + baseY - 0.3f) * 0.5f, tipZ), new(0.04f, MathF.Max(0.2f, tipWorldY - baseY + 0.3f), 0.04f), Dark);
        Shapes.Box(t, "Hook", new(x, baseY - 0.35f, tipZ), new(0.3f, 0.25f, 0.15f), Chrome);
    }

    /// <summary>
    /// The entries differ in pitch, length and arm type. The third calls CraneBoom twice, so its
    /// child names occur twice; its turrets are 1.1 wide but 0.9 apart, so they merge into one
    /// base.
    /// </summary>
    public static readonly Builder[] CraneBodies =
    [
        (d, p, t) => CraneBoom(d, p, t, -38f, 3.4f, lattice: true),
        (d, p, t) => CraneBoom(d, p, t, -24f, 2.8f, lattice: false),
        (d, p, t) => { CraneBoom(d, p, t, -18f, 2.6f, false, -0.45f); CraneBoom(d, p, t, -36f, 2.6f, false, 0.45f); },
        (d, p, t) => CraneBoom(d, p, t, -62f, 4f, lattice: true),
    ];

    // ---- Fire truck: the tank behind the cab, and things on top ----

    static (float z, float length, float y) TankSpace(VehicleDesign d)
    {
        var s = d.BodySize;
        // Works as the container space does, but returns a fixed centre height and no height of
        // its own; each body below takes its own share of BodySize.Y.
        float rest = s.Z - 2.3f - 0.2f;
        return (-s.Z * 0.5f + rest * 0.5f, rest, -0.05f);
    }

    public static readonly Builder[] FireFightBodies =
    [
        (d, p, t) =>
        {
            var (z, len, y) = TankSpace(d);
            var m = new Material(p.Main, "ChromeTank") { emission = p.Main * 0.08f };
            // After the turn about x the cylinder's z scale becomes its height, so unequal x and z
            // scales give an oval tank, widest at its centre line.
            Primitive.Create("Tank", Mesh.Cylinder, m, t, new(0f, y, z), new(d.BodySize.X * 0.95f, len, d.BodySize.Y * 0.75f), new(90f, 0f, 0f));
            Shapes.Box(t, "BandF", new(0f, y, z + len * 0.3f), new(d.BodySize.X * 0.97f, 0.25f, 0.2f), p.Trim);
            Shapes.Box(t, "BandR", new(0f, y, z - len * 0.3f), new(d.BodySize.X * 0.97f, 0.25f, 0.2f), p.Trim);
            Shapes.Box(t, "Rail", new(0f, y + d.BodySize.Y * 0.42f, z), new(d.BodySize.X * 0.6f, 0.06f, len * 0.8f), Chrome);
        },
        (d, p, t) =>
        {
            var (z, len, y) = TankSpace(d);
            float w = d.BodySize.X, h = d.BodySize.Y * 0.8f;
            Shapes.Box(t, "Body", new(0f, y, z), new(w, h, len), p.Main);
            for (int i = 0; i < 4; i++)
            {
                // Centres shutter i in one of four equal bays. With length 6 the bays are 1.5 long
                // with centres at -2.25, -0.75, 0.75 and 2.25 from z, and shutters 1.2 long leave
                // gaps of 0.3.
                float zz = z - len * 0.5f + len * (i + 0.5f) / 4f;
                Shapes.Box(t, "ShutterL" + i, new(-w * 0.505f, y, zz), new(0.03f, h * 0.8f, len * 0.2f), p.Trim);
                Shapes.Box(t, "ShutterR" + i, new(w * 0.505f, y, zz), new(0.03f, h * 0.8f, len * 0.2f), p.Trim);
            }
            Shapes.Box(t, "Roof", new(0f, y + h * 0.5f + 0.04f, z), new(w * 0.9f, 0.08f, len * 0.95f), Dark);
        },
        (d, p, t) =>
        {
            var (z, len, y) = TankSpace(d);
            float w = d.BodySize.X, h = d.BodySize.Y * 0.78f;
            Shapes.Box(t, "Body", new(0f, y, z), new(w, h, len), p.Main);
            for (int i = 0; i < 6; i++)
            {
                float zz = z - len * 0.42f + i * len * 0.17f;
                Shapes.Box(t, "ChevronL" + i, new(-w * 0.505f, y - h * 0.2f, zz), new(0.03f, h * 0.3f, 0.25f), p.Trim, new(40f, 0f, 0f));
                Shapes.Box(t, "ChevronR" + i, new(w * 0.505f, y - h * 0.2f, zz), new(0.03f, h * 0.3f, 0.25f), p.Trim, new(40f, 0f, 0f));
            }
            Shapes.Cylinder(t, "FoamTank", new(0f, y + h * 0.5f + 0.2f, z), new(0.7f, len * 0.6f, 0.4f), Chrome, new(90f, 0f, 0f));
        },
        (d, p, t) =>
        {
            var (z, len, y) = TankSpace(d);
            float w = d.BodySize.X * 1.04f, h = d.BodySize.Y * 0.86f;
            Shapes.Box(t, "Body", new(0f, y + 0.05f, z), new(w, h, len), p.Main);
            Shapes.Box(t, "Band", new(0f, y + h * 0.15f, z), new(w * 1.01f, h * 0.14f, len * 1.005f), p.Trim);
            // The dome's centre lies exactly on the box's top face, so only its upper half shows.
            Shapes.Sphere(t, "Dome", new(0f, y + h * 0.5f + 0.05f, z - len * 0.2f), new(1.1f, 0.5f, 1.1f), Chrome);
        },
    ];

    public static readonly Builder[] FireFightAttachments =
    [
        (d, p, t) =>
        {
            // The attachments are not told which body is fitted, so they take their height from
            // the vehicle: 0.45 of BodySize.Y above the tank's centre, where the four main tank
            // shapes end at 0.375 to about 0.43.
            var (z, len, y) = TankSpace(d);
            foreach (float x in new[] { -0.55f, 0.55f })
            {
                Shapes.Cylinder(t, "Base", new(x, y + d.BodySize.Y * 0.45f, z + len * 0.2f), new(0.5f, 0.25f, 0.5f), p.Trim);
                // The 70 degree tilt points the barrel forward and 20 degrees up. Half its length
                // reaches about 0.52 ahead of its centre, so its end is at 0.97, where the nozzle
                // sits at 0.98; a new angle or length means moving the nozzle.
                Shapes.Cylinder(t, "Barrel", new(x, y + d.BodySize.Y * 0.55f, z + len * 0.2f + 0.45f), new(0.18f, 1.1f, 0.18f), p.Main, new(70f, 0f, 0f));
                Shapes.Cylinder(t, "Nozzle", new(x, y + d.BodySize.Y * 0.62f, z + len * 0.2f + 0.98f), new(0.26f, 0.18f, 0.26f), p.Trim, new(70f, 0f, 0f));
            }
        },
        (d, p, t) =>
        {
            var (z, len, y) = TankSpace(d);
            float top = y + d.BodySize.Y * 0.45f;
            // The rails are 1.8 longer than the tank space and shifted 0.6 forward, so they
            // overhang it by 0.3 at the rear and 1.5 at the front.
            foreach (float x in new[] { -0.4f, 0.4f }) Shapes.Box(t, "Rail", new(x, top + 0.15f, z + 0.6f), new(0.08f, 0.1f, len + 1.8f), p.Main);
            // With length 6 the rungs are about 0.53 apart, from -2.7 to 4.17, inside rails that
            // run from -3.3 to 4.5.
            for (int i = 0; i < 14; i++) Shapes.Box(t, "Rung" + i, new(0f, top + 0.15f, z - len * 0.5f + 0.3f + i * (len + 1.4f) / 14f), new(0.8f, 0.05f, 0.05f), p.Main);
            Shapes.Box(t, "Rest", new(0f, top + 0.02f, z), new(1f, 0.12f, 0.3f), p.Trim);
        },
        (d, p, t) =>
        {
            var (z, len, y) = TankSpace(d);
            float top = y + d.BodySize.Y * 0.45f;
            Shapes.Box(t, "Bar", new(0f, top + 0.1f, z + len * 0.1f), new(d.BodySize.X * 0.9f, 0.12f, 0.3f), p.Main);
            for (int i = 0; i < 3; i++)
            {
                // The middle beacon is blue whatever the design; the outer two take the trim
                // colour. The glow below uses the same choice.
                var c = i == 1 ? Color.Hex("#2F7BFF") : p.Trim;
                var dome = Shapes.Sphere(t, "Beacon" + i, new((i - 1) * 0.7f, top + 0.25f, z + len * 0.1f), new(0.34f, 0.3f, 0.34f), c);
                dome.GetComponent<MeshRenderer>()!.material.emission = c * 0.8f;
            }
        },
        (d, p, t) =>
        {
            var (z, len, y) = TankSpace(d);
            float top = y + d.BodySize.Y * 0.45f;
            foreach (float x in new[] { -0.6f, 0.6f })
            {
                Shapes.Box(t, "Mast", new(x, top + 0.35f, z + len * 0.3f), new(0.1f, 0.7f, 0.1f), p.Main);
                Shapes.Box(t, "Head", new(x, top + 0.75f, z + len * 0.3f), new(0.45f, 0.35f, 0.3f), p.Main);
                var lens = Shapes.Box(t, "Lens", new(x, top + 0.75f, z + len * 0.3f + 0.16f), new(0.36f, 0.26f, 0.03f), p.Trim);
                lens.GetComponent<MeshRenderer>()!.material.emission = p.Trim * 0.8f;
            }
        },
    ];

    // ---- Van: things on the roof or in front, and the load in the bed ----

    static float VanRoof(VehicleDesign d) => d.BodySize.Y * 0.5f;

    public static readonly Builder[] VanAttachments =
    [
        (d, p, t) =>
        {
            float y = VanRoof(d), z = d.BodySize.Z * 0.08f;
            Rack(d, t, y, z);
            Shapes.Box(t, "Board", new(-0.3f, y + 0.16f, z), new(0.5f, 0.06f, 2.6f), p.Main);
            Shapes.Box(t, "Board2", new(0.3f, y + 0.16f, z), new(0.5f, 0.06f, 2.4f), p.Trim);
            Shapes.Box(t, "Stripe", new(-0.3f, y + 0.2f, z), new(0.08f, 0.02f, 2.5f), Color.White);
        },
        (d, p, t) =>
        {
            // This part mounts ahead of the body, not on the roof, so its heights count from the
            // underside. The uprights span 0.3 to 0.9 and so cross both bars, at 0.35 and 0.85.
            float bottom = -d.BodySize.Y * 0.5f, front = d.BodySize.Z * 0.5f + 0.2f, w = d.BodySize.X;
            Shapes.Box(t, "Top", new(0f, bottom + 0.85f, front), new(w * 0.8f, 0.1f, 0.1f), p.Main);
            Shapes.Box(t, "Low", new(0f, bottom + 0.35f, front), new(w * 0.9f, 0.12f, 0.12f), p.Main);
            foreach (float x in new[] { -w * 0.35f, w * 0.35f }) Shapes.Box(t, "Upright", new(x, bottom + 0.6f, front), new(0.1f, 0.6f, 0.1f), p.Main);
            foreach (float x in new[] { -w * 0.25f, w * 0.25f })
            {
                var lamp = Shapes.Cylinder(t, "Lamp", new(x, bottom + 0.95f, front + 0.05f), new(0.2f, 0.08f, 0.2f), p.Trim, new(90f, 0f, 0f));
                lamp.GetComponent<MeshRenderer>()!.material.emission = Color.Hex("#FFF6C8") * 0.5f;
            }
        },
        (d, p, t) =>
        {
            float y = VanRoof(d), z = d.BodySize.Z * 0.08f + 0.6f;
            Shapes.Box(t, "Bar", new(0f, y + 0.1f, z), new(d.BodySize.X * 0.9f, 0.08f, 0.1f), p.Main);
            for (int i = 0; i < 4; i++)
            {
                // Subtracting 1.5 centres an even count, with no pod in the middle: at width 2
                // they sit at -0.66, -0.22, 0.22 and 0.66.
                float x = (i - 1.5f) * d.BodySize.X * 0.22f;
                Shapes.Cylinder(t, "Pod" + i, new(x, y + 0.24f, z), new(0.3f, 0.12f, 0.3f), p.Main, new(90f, 0f, 0f));
                var lens = Shapes.Cylinder(t, "Lens" + i, new(x, y + 0.24f, z + 0.07f), new(0.24f, 0.03f, 0.24f), p.Trim, new(90f, 0f, 0f));
                lens.GetComponent<MeshRenderer>()!.material.emission = p.Trim * 0.7f;
            }
        },
        (d, p, t) =>
        {
            float y = VanRoof(d), z = d.BodySize.Z * 0.08f;
            Rack(d, t, y, z);
            Shapes.Sphere(t, "Hull", new(0f, y + 0.25f, z - 0.3f), new(0.6f, 0.3f, 3.8f), p.Main);
            Shapes.Box(t, "Cockpit", new(0f, y + 0.36f, z - 0.3f), new(0.36f, 0.06f, 0.7f), p.Trim);
            Shapes.Box(t, "Paddle", new(0.45f, y + 0.2f, z - 0.3f), new(0.06f, 0.04f, 2.2f), Color.Hex("#8D6E63"));
        },
    ];

    /// <summary>
    /// Two crossbars 1.1 apart around z, shared by the boards and the hull. Their tops are 0.11
    /// above y, which sets how low a load can ride.
    /// </summary>
    static void Rack(VehicleDesign d, Transform t, float y, float z)
    {
        foreach (float zz in new[] { z - 0.55f, z + 0.55f }) Shapes.Box(t, "Crossbar", new(0f, y + 0.08f, zz), new(d.BodySize.X * 0.9f, 0.06f, 0.08f), Dark);
    }

    /// <summary>
    /// The bed's centre moves with the body's length, -1.4 for a length of 5, but its floor is a
    /// fixed height. Loads have fixed sizes too, so a smaller body would not shrink them.
    /// </summary>
    static (float z, float floor) Bed(VehicleDesign d) => (-d.BodySize.Z * 0.28f, 0.04f);

    public static readonly Builder[] VanCargo =
    [
        (d, p, t) =>
        {
            var (z, floor) = Bed(d);
            (float x, float y, float zz, float s)[] crates = [(-0.4f, 0f, 0.4f, 0.6f), (0.4f, 0f, 0.3f, 0.6f), (0f, 0f, -0.5f, 0.7f), (-0.1f, 0.6f, 0.3f, 0.5f)];
            // The y of a crate is the height of its underside above the floor, so half its size is
            // added to get the centre. The fourth has y 0.6, the size of the two crates it rests
            // across.
            foreach (var c in crates)
            {
                Shapes.Box(t, "Crate", new(c.x, floor + c.y + c.s * 0.5f, z + c.zz), new(c.s), p.Main);
                Shapes.Box(t, "Slat", new(c.x, floor + c.y + c.s * 0.5f, z + c.zz), new(c.s * 1.02f, c.s * 0.15f, c.s * 1.02f), p.Trim);
            }
        },
        (d, p, t) =>
        {
            var (z, floor) = Bed(d);
            for (int i = 0; i < 7; i++)
            {
                float x = (i % 3 - 1) * 0.5f, zz = (i / 3 - 1) * 0.6f, y = i == 6 ? 0.5f : 0f;
                Shapes.Sphere(t, "Melon" + i, new(x, floor + 0.22f + y, z + zz), new(0.42f, 0.4f, 0.55f), i % 2 == 0 ? p.Main : ToyPalette.Shade(p.Main));
                // Narrower than the melon but 0.01 taller and longer, so it surfaces only as a
                // thin line over the top and ends.
                Shapes.Sphere(t, "Stripe" + i, new(x, floor + 0.22f + y, z + zz), new(0.1f, 0.41f, 0.56f), p.Trim);
            }
        },
        (d, p, t) =>
        {
            var (z, floor) = Bed(d);
            foreach (var (x, zz) in new[] { (-0.45f, -0.5f), (0.45f, -0.5f), (-0.45f, 0.4f), (0.45f, 0.4f) })
            {
                // The centre height of 0.42 is half the drum's 0.84, so it stands on the floor;
                // change both together.
                Shapes.Cylinder(t, "Drum", new(x, floor + 0.42f, z + zz), new(0.55f, 0.84f, 0.55f), p.Main);
                Shapes.Cylinder(t, "HoopA", new(x, floor + 0.24f, z + zz), new(0.57f, 0.05f, 0.57f), p.Trim);
                Shapes.Cylinder(t, "HoopB", new(x, floor + 0.6f, z + zz), new(0.57f, 0.05f, 0.57f), p.Trim);
            }
        },
        (d, p, t) =>
        {
            var (z, floor) = Bed(d);
            (float x, float y, float zz, float s, Color c)[] gifts = [(-0.4f, 0f, 0.3f, 0.6f, p.Main), (0.4f, 0f, 0.4f, 0.5f, Color.Hex("#1E88E5")), (0f, 0f, -0.5f, 0.65f, Color.Hex("#43A047")), (0.1f, 0.6f, 0.3f, 0.4f, p.Main)];
            // The first and last gifts take the design's main colour and the other two keep fixed
            // colours, while every ribbon and bow uses the trim.
            foreach (var g in gifts)
            {
                float cy = floor + g.y + g.s * 0.5f;
                Shapes.Box(t, "Gift", new(g.x, cy, z + g.zz), new(g.s), g.c);
                // Each ribbon is thin along one axis and 2 percent larger than the gift along the
                // others, so the pair wraps it and crosses on top.
                Shapes.Box(t, "RibbonA", new(g.x, cy, z + g.zz), new(g.s * 1.02f, g.s * 1.02f, 0.08f), p.Trim);
                Shapes.Box(t, "RibbonB", new(g.x, cy, z + g.zz), new(0.08f, g.s * 1.02f, g.s * 1.02f), p.Trim);
                // The gift's top is at 0.5 of its size above the centre, so 0.55 leaves the bow
                // partly sunk: at size 0.6 its centre is 0.03 above the lid.
                Shapes.Sphere(t, "Bow", new(g.x, cy + g.s * 0.55f, z + g.zz), new(0.2f, 0.12f, 0.2f), p.Trim);
            }
        },
    ];
}
