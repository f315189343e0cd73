/*
 * Lists each vehicle's measurements and drive values together with the method that builds its
 * body. A body method gets the parent transform and the design, and adds simple shapes around the
 * body's centre, with +z to the front. Saloon and Cab hold the shapes that several vehicles share
 * and return a height or a length their callers build on; both finish with Lamps. Many parts are
 * fractions of BodySize and follow a changed size, but fixed numbers are mixed in and do not.
 * Factors just above 1 lift a stripe out of the face behind it, as faces in one plane would
 * flicker.
 */
using System.Numerics;

namespace Wheelhouse.Content.Vehicles;

/// <summary>The look and tuning of the ten mission vehicles.</summary>
static class VehicleCatalog
{
    static readonly Color Glass = Color.Hex("#2E4A6B"), Chrome = Color.Hex("#C9D1D9"), Dark = Color.Hex("#26262B");
    static readonly Color HeadLamp = Color.Hex("#FFF6C8"), TailLamp = Color.Hex("#E8342E");

    /// <summary>
    /// Names are keys: TestRigScene asks for designs by name and MachineParts tests for Forklift,
    /// and a name can differ from its method (PickupTruck is built by Pickup). An entry that leaves
    /// a value out, such as Police with no Mass, keeps what VehicleDesign sets by default. Body
    /// holds a method reference, so no shape is made until it is called.
    /// </summary>
    public static readonly IReadOnlyList<VehicleDesign> All =
    [
        new() { Name = "Police", BodySize = new(1.8f, 1.25f, 4.3f), Wheelbase = 2.6f, Track = 1.6f, Body = Police },
        new() { Name = "Taxi", BodySize = new(1.8f, 1.25f, 4.3f), Wheelbase = 2.6f, Track = 1.6f, Body = Taxi },
        new() { Name = "Truck", BodySize = new(2.4f, 2.6f, 8.5f), Wheelbase = 5.6f, Track = 2.0f, WheelRadius = 0.5f, WheelWidth = 0.42f,
                Mass = 4200f, Torque = 9000f, ReverseTorque = 5500f, BrakeTorque = 30000f, MaxSteer = 30f, Clearance = 0.45f, Body = Truck },
        new() { Name = "Bus", BodySize = new(2.5f, 2.7f, 9f), Wheelbase = 5.4f, Track = 2.1f, WheelRadius = 0.5f, WheelWidth = 0.4f,
                Mass = 5000f, Torque = 10000f, ReverseTorque = 6000f, BrakeTorque = 34000f, MaxSteer = 32f, Clearance = 0.4f, Body = Bus },
        new() { Name = "Forklift", BodySize = new(1.3f, 1.4f, 2.4f), Wheelbase = 1.5f, Track = 1.1f, WheelRadius = 0.3f, WheelWidth = 0.25f,
                Mass = 1500f, Torque = 3000f, ReverseTorque = 2200f, MaxSteer = 40f, Steer = CarSteerType.RearSteerWheels, SpeedUnit = SpeedType.KPH, Clearance = 0.15f, Body = Forklift },
        new() { Name = "LadderTruck", BodySize = new(2.4f, 2.4f, 8f), Wheelbase = 5f, Track = 2f, WheelRadius = 0.5f, WheelWidth = 0.4f,
                Mass = 4500f, Torque = 9500f, ReverseTorque = 5800f, BrakeTorque = 32000f, MaxSteer = 30f, Clearance = 0.45f, Body = LadderTruck },
        new() { Name = "Palma", BodySize = new(2.4f, 2.5f, 7f), Wheelbase = 4.4f, Track = 2f, WheelRadius = 0.5f, WheelWidth = 0.4f,
                Mass = 4000f, Torque = 8800f, ReverseTorque = 5400f, BrakeTorque = 30000f, MaxSteer = 32f, Clearance = 0.45f, Body = Palma },
        new() { Name = "PickupTruck", BodySize = new(1.95f, 1.5f, 5f), Wheelbase = 3.1f, Track = 1.7f, WheelRadius = 0.42f, WheelWidth = 0.33f,
                Mass = 1700f, Torque = 3600f, ReverseTorque = 2100f, Clearance = 0.4f, Body = Pickup },
        new() { Name = "Plane", BodySize = new(1.6f, 1.6f, 6.5f), Wheelbase = 3.6f, Track = 2.6f, WheelRadius = 0.32f, WheelWidth = 0.22f,
                Mass = 1400f, Torque = 3000f, ReverseTorque = 1800f, MaxSteer = 28f, Clearance = 0.55f, Body = Plane },
        new() { Name = "TowTruck", BodySize = new(2.3f, 2.3f, 6.4f), Wheelbase = 3.9f, Track = 1.9f, WheelRadius = 0.48f, WheelWidth = 0.38f,
                Mass = 3600f, Torque = 8000f, ReverseTorque = 5000f, BrakeTorque = 28000f, MaxSteer = 32f, Clearance = 0.42f, Body = TowTruck },
    ];

    /// <summary>A saloon: lower body, glass cabin, lamps and bumpers. Returns the cabin's roof height.</summary>
    static float Saloon(Transform t, VehicleDesign s, Color body, Color roof)
    {
        var z = s.BodySize;
        // The lower body takes 55 per cent of the height and stands on the bottom of the body box.
        // With a height of 1.25 it is 0.6875 high, centred at -0.281, and ends at 0.0625, where
        // the cabin begins.
        float lowH = z.Y * 0.55f, lowY = -z.Y * 0.5f + lowH * 0.5f;
        Shapes.Box(t, "Body", new(0f, lowY, 0f), new(z.X, lowH, z.Z), body);
        float cabH = z.Y - lowH, cabY = lowY + lowH * 0.5f + cabH * 0.5f;
        Shapes.Box(t, "Glass", new(0f, cabY - 0.02f, -0.15f), new(z.X * 0.9f, cabH * 0.96f, z.Z * 0.5f), Glass);
        Shapes.Box(t, "Roof", new(0f, cabY + cabH * 0.42f, -0.15f), new(z.X * 0.86f, cabH * 0.18f, z.Z * 0.44f), roof);
        Shapes.Box(t, "PillarL", new(-z.X * 0.44f, cabY, -0.15f), new(0.06f, cabH, z.Z * 0.08f), roof);
        Shapes.Box(t, "PillarR", new(z.X * 0.44f, cabY, -0.15f), new(0.06f, cabH, z.Z * 0.08f), roof);
        Lamps(t, s, lowY + lowH * 0.15f);
        // Equals half the body height, 0.625 for both saloons; the light bar and the taxi sign are
        // placed from this value.
        return cabY + cabH * 0.5f;
    }

    /// <summary>
    /// The y given is the lamps' centre height; the bumpers hang 0.22 below it, so a caller sets
    /// both with one number. Lamp sizes are fixed and only their places follow the body.
    /// </summary>
    static void Lamps(Transform t, VehicleDesign s, float y)
    {
        var z = s.BodySize;
        float front = z.Z * 0.5f, w = z.X * 0.34f;
        Shapes.Box(t, "HeadL", new(-w, y, front), new(0.34f, 0.16f, 0.06f), HeadLamp);
        Shapes.Box(t, "HeadR", new(w, y, front), new(0.34f, 0.16f, 0.06f), HeadLamp);
        Shapes.Box(t, "TailL", new(-w, y, -front), new(0.3f, 0.14f, 0.06f), TailLamp);
        Shapes.Box(t, "TailR", new(w, y, -front), new(0.3f, 0.14f, 0.06f), TailLamp);
        Shapes.Box(t, "BumperF", new(0f, y - 0.22f, front + 0.04f), new(z.X * 0.96f, 0.16f, 0.12f), Dark);
        Shapes.Box(t, "BumperR", new(0f, y - 0.22f, -front - 0.04f), new(z.X * 0.96f, 0.16f, 0.12f), Dark);
    }

    static void Police(Transform t, VehicleDesign s)
    {
        float roof = Saloon(t, s, Color.Hex("#F7F9FC"), Color.Hex("#F7F9FC"));
        var z = s.BodySize;
        Shapes.Box(t, "Hood", new(0f, -0.02f, z.Z * 0.36f), new(z.X * 1.005f, 0.06f, z.Z * 0.28f), Color.Hex("#1B2233"));
        Shapes.Box(t, "Stripe", new(0f, -0.2f, 0f), new(z.X * 1.01f, 0.16f, z.Z * 0.5f), Color.Hex("#1E5BD8"));
        Shapes.Box(t, "BarRed", new(-0.3f, roof + 0.08f, -0.15f), new(0.55f, 0.14f, 0.3f), Color.Hex("#FF2D3A"));
        Shapes.Box(t, "BarBlue", new(0.3f, roof + 0.08f, -0.15f), new(0.55f, 0.14f, 0.3f), Color.Hex("#2F7BFF"));
        Shapes.Box(t, "BarBase", new(0f, roof + 0.01f, -0.15f), new(1.2f, 0.05f, 0.34f), Dark);
    }

    static void Taxi(Transform t, VehicleDesign s)
    {
        float roof = Saloon(t, s, Color.Hex("#FFC61A"), Color.Hex("#FFC61A"));
        var z = s.BodySize;
        // Eight checks from -0.35 to 0.35 of the length, one each tenth and half a tenth long, so
        // equal gaps of body colour lie between them: on a 4.3 body they are 0.43 apart and 0.215
        // long. Even ones are dark, odd ones white.
        for (int i = 0; i < 8; i++)
            Shapes.Box(t, "Check" + i, new(0f, -0.12f, -z.Z * 0.35f + i * z.Z * 0.1f), new(z.X * 1.01f, 0.12f, z.Z * 0.05f), i % 2 == 0 ? Dark : Color.White);
        Shapes.Box(t, "Sign", new(0f, roof + 0.14f, -0.15f), new(0.7f, 0.26f, 0.28f), Color.White);
        Shapes.Box(t, "SignBand", new(0f, roof + 0.14f, -0.15f), new(0.72f, 0.08f, 0.3f), Color.Hex("#E23B2E"));
    }

    /// <summary>A square cab at the front of a long chassis; returns the cab's length.</summary>
    static float Cab(Transform t, VehicleDesign s, Color paint, float length, float height)
    {
        var z = s.BodySize;
        // The cab stands on the bottom of the body box whatever its height: for the truck, 2.6
        // high with a 2.028 cab, y is -0.286.
        float front = z.Z * 0.5f, y = -z.Y * 0.5f + height * 0.5f;
        Shapes.Box(t, "Chassis", new(0f, -z.Y * 0.5f + 0.15f, 0f), new(z.X * 0.8f, 0.3f, z.Z), Dark);
        Shapes.Box(t, "Cab", new(0f, y, front - length * 0.5f), new(z.X, height, length), paint);
        Shapes.Box(t, "Windscreen", new(0f, y + height * 0.18f, front + 0.01f), new(z.X * 0.86f, height * 0.36f, 0.05f), Glass);
        Shapes.Box(t, "SideGlassL", new(-z.X * 0.505f, y + height * 0.18f, front - length * 0.35f), new(0.04f, height * 0.32f, length * 0.45f), Glass);
        Shapes.Box(t, "SideGlassR", new(z.X * 0.505f, y + height * 0.18f, front - length * 0.35f), new(0.04f, height * 0.32f, length * 0.45f), Glass);
        Shapes.Box(t, "Grille", new(0f, y - height * 0.25f, front + 0.02f), new(z.X * 0.6f, height * 0.25f, 0.05f), Chrome);
        Lamps(t, s, y - height * 0.3f);
        return length;
    }

    static void Truck(Transform t, VehicleDesign s)
    {
        var z = s.BodySize;
        float cab = Cab(t, s, Color.Hex("#D7263D"), 2.2f, z.Y * 0.78f);
        // What is left behind the cab, less a gap of 0.3: 8.5 - 2.2 - 0.3 = 6. The container runs
        // from the rear end at -4.25 to 1.75, and the cab starts at 2.05.
        float boxLength = z.Z - cab - 0.3f;
        Shapes.Box(t, "Container", new(0f, 0.1f, -z.Z * 0.5f + boxLength * 0.5f), new(z.X, z.Y - 0.2f, boxLength), Color.Hex("#1B6CA8"));
        // Seven ribs make six gaps, hence the divisor of 6: they run from 0.4 inside the
        // container's rear end to 0.4 inside its front end, 0.867 apart. Changing the count means
        // changing the divisor as well.
        for (int i = 0; i < 7; i++)
            Shapes.Box(t, "Rib" + i, new(0f, 0.1f, -z.Z * 0.5f + 0.4f + i * (boxLength - 0.8f) / 6f), new(z.X * 1.02f, z.Y - 0.25f, 0.08f), Color.Hex("#15568A"));
    }

    static void Bus(Transform t, VehicleDesign s)
    {
        var z = s.BodySize;
        Shapes.Box(t, "Body", Vector3.Zero, z, Color.Hex("#FF9F1C"));
        Shapes.Box(t, "WindowsL", new(-z.X * 0.505f, z.Y * 0.15f, -0.3f), new(0.04f, z.Y * 0.32f, z.Z * 0.78f), Glass);
        Shapes.Box(t, "WindowsR", new(z.X * 0.505f, z.Y * 0.15f, -0.3f), new(0.04f, z.Y * 0.32f, z.Z * 0.78f), Glass);
        Shapes.Box(t, "Windscreen", new(0f, z.Y * 0.12f, z.Z * 0.505f), new(z.X * 0.9f, z.Y * 0.42f, 0.04f), Glass);
        Shapes.Box(t, "Band", new(0f, -z.Y * 0.18f, 0f), new(z.X * 1.01f, 0.22f, z.Z * 1.002f), Color.White);
        Shapes.Box(t, "Door", new(z.X * 0.51f, -z.Y * 0.05f, z.Z * 0.36f), new(0.04f, z.Y * 0.8f, 1.1f), Glass);
        Shapes.Box(t, "RoofUnit", new(0f, z.Y * 0.55f, -z.Z * 0.1f), new(z.X * 0.6f, 0.2f, 2.2f), Chrome);
        Lamps(t, s, -z.Y * 0.35f);
    }

    /// <summary>
    /// Uses neither Cab nor Lamps. MachineParts.Forks adds the mast and forks in front of this
    /// body, so none are built here.
    /// </summary>
    static void Forklift(Transform t, VehicleDesign s)
    {
        var z = s.BodySize;
        var yellow = Color.Hex("#FFC300");
        Shapes.Box(t, "Base", new(0f, -z.Y * 0.25f, -0.1f), new(z.X, z.Y * 0.5f, z.Z * 0.85f), yellow);
        Shapes.Box(t, "Counterweight", new(0f, -z.Y * 0.1f, -z.Z * 0.45f), new(z.X, z.Y * 0.6f, 0.4f), Dark);
        Shapes.Box(t, "Seat", new(0f, 0.1f, -0.25f), new(0.5f, 0.3f, 0.5f), Dark);
        // The posts rise from inside the base, at -0.1, to the guard at 1.2. That is above half
        // the body height, 0.7, so BodySize does not cover the overhead frame. Both sides share a
        // name, so a search by name cannot tell them apart.
        foreach (float x in new[] { -0.55f, 0.55f })
        {
            Shapes.Box(t, "Post", new(x, 0.55f, -0.75f), new(0.08f, 1.3f, 0.08f), Dark);
            Shapes.Box(t, "FrontPost", new(x, 0.55f, 0.35f), new(0.08f, 1.3f, 0.08f), Dark);
        }
        Shapes.Box(t, "Guard", new(0f, 1.2f, -0.2f), new(z.X * 0.95f, 0.06f, 1.2f), Dark);
        Shapes.Box(t, "Beacon", new(0f, 1.3f, -0.6f), new(0.16f, 0.14f, 0.16f), Color.Hex("#FF8C1A"));
    }

    static void LadderTruck(Transform t, VehicleDesign s)
    {
        var z = s.BodySize;
        var red = Color.Hex("#E3170A");
        float cab = Cab(t, s, red, 2.4f, z.Y * 0.8f);
        float rest = z.Z - cab;
        Shapes.Box(t, "Lockers", new(0f, -z.Y * 0.12f, -z.Z * 0.5f + rest * 0.5f), new(z.X, z.Y * 0.6f, rest), red);
        Shapes.Box(t, "Shutters", new(0f, -z.Y * 0.12f, -z.Z * 0.5f + rest * 0.5f), new(z.X * 1.01f, z.Y * 0.4f, rest * 0.9f), Chrome);
        float ladderY = z.Y * 0.3f;
        // The rails lie at 0.72, the height of the cab's roof, and run forward over it; the
        // turntable below fills the space between them and the lockers.
        foreach (float x in new[] { -0.45f, 0.45f })
            Shapes.Box(t, "Rail", new(x, ladderY, -0.6f), new(0.1f, 0.12f, z.Z * 0.95f), Color.Hex("#E8EBEF"));
        for (int i = 0; i < 14; i++)
            Shapes.Box(t, "Rung" + i, new(0f, ladderY, -z.Z * 0.5f + 0.2f + i * 0.55f), new(0.9f, 0.06f, 0.06f), Color.Hex("#E8EBEF"));
        Shapes.Box(t, "Turntable", new(0f, ladderY - 0.2f, -z.Z * 0.35f), new(1.2f, 0.3f, 1.2f), Dark);
        // The 0.8 and 1.2 repeat the cab's height factor and half its length of 2.4, which puts
        // the bar over the middle of the roof; change them with the Cab call.
        Shapes.Box(t, "LightBar", new(0f, -z.Y * 0.5f + z.Y * 0.8f + 0.08f, z.Z * 0.5f - 1.2f), new(1.4f, 0.14f, 0.3f), Color.Hex("#2F7BFF"));
    }

    static void Palma(Transform t, VehicleDesign s)
    {
        var z = s.BodySize;
        var red = Color.Hex("#C8102E");
        float cab = Cab(t, s, red, 2.3f, z.Y * 0.8f);
        float rest = z.Z - cab - 0.2f;
        // Turned 90 degrees about x, so the cylinder's height becomes the length along z and its
        // third size becomes the tank's height, 1.875.
        Shapes.Cylinder(t, "Tank", new(0f, -0.05f, -z.Z * 0.5f + rest * 0.5f), new(z.X * 0.95f, rest, z.Y * 0.75f), Color.Hex("#F2F2F2"), new(90f, 0f, 0f));
        Shapes.Box(t, "TankBand", new(0f, -0.05f, -z.Z * 0.5f + rest * 0.5f), new(z.X * 0.97f, 0.3f, rest * 0.95f), red);
        Shapes.Box(t, "LightBar", new(0f, -z.Y * 0.5f + z.Y * 0.8f + 0.08f, z.Z * 0.5f - 1.1f), new(1.4f, 0.14f, 0.3f), Color.Hex("#FF2D3A"));
    }

    static void Pickup(Transform t, VehicleDesign s)
    {
        var z = s.BodySize;
        var green = Color.Hex("#2E9E5B");
        float lowH = z.Y * 0.5f, lowY = -z.Y * 0.5f + lowH * 0.5f;
        Shapes.Box(t, "Body", new(0f, lowY, 0f), new(z.X, lowH, z.Z), green);
        float cabH = z.Y - lowH, cabY = lowY + lowH * 0.5f + cabH * 0.5f;
        Shapes.Box(t, "Cab", new(0f, cabY, z.Z * 0.08f), new(z.X * 0.95f, cabH, z.Z * 0.34f), green);
        // Wider than the cab but shorter (0.3 against 0.34 of the length), so the glass shows at
        // the sides and stays hidden at the front and back.
        Shapes.Box(t, "Glass", new(0f, cabY + 0.05f, z.Z * 0.08f), new(z.X * 0.96f, cabH * 0.55f, z.Z * 0.3f), Glass);
        // For a length of 5 the bed runs from -2.45 to -0.35, so its front end reaches 0.1 into
        // the cab, whose back is at -0.45, and leaves no gap.
        float bedZ = -z.Z * 0.28f, bedL = z.Z * 0.42f;
        Shapes.Box(t, "BedFloor", new(0f, lowY + lowH * 0.52f, bedZ), new(z.X * 0.9f, 0.04f, bedL), Dark);
        Shapes.Box(t, "BedL", new(-z.X * 0.47f, cabY - cabH * 0.25f, bedZ), new(0.08f, cabH * 0.5f, bedL), green);
        Shapes.Box(t, "BedR", new(z.X * 0.47f, cabY - cabH * 0.25f, bedZ), new(0.08f, cabH * 0.5f, bedL), green);
        Shapes.Box(t, "Tailgate", new(0f, cabY - cabH * 0.25f, -z.Z * 0.49f), new(z.X * 0.95f, cabH * 0.5f, 0.08f), green);
        Shapes.Box(t, "RollBar", new(0f, cabY + cabH * 0.45f, -z.Z * 0.1f), new(z.X * 0.9f, 0.08f, 0.08f), Chrome);
        Lamps(t, s, lowY + lowH * 0.1f);
    }

    static void Plane(Transform t, VehicleDesign s)
    {
        var z = s.BodySize;
        var white = Color.Hex("#F5F7FA"); var blue = Color.Hex("#1F6FEB");
        Shapes.Cylinder(t, "Fuselage", Vector3.Zero, new(z.X, z.Z, z.Y), white, new(90f, 0f, 0f));
        Shapes.Sphere(t, "Nose", new(0f, 0f, z.Z * 0.5f), new(z.X * 0.9f, z.Y * 0.9f, 1.2f), white);
        Shapes.Cylinder(t, "Propeller", new(0f, 0f, z.Z * 0.5f + 0.55f), new(0.25f, 0.1f, 0.25f), Dark, new(90f, 0f, 0f));
        Shapes.Box(t, "Blade", new(0f, 0f, z.Z * 0.5f + 0.62f), new(0.14f, 1.8f, 0.04f), Dark);
        // BodySize measures the fuselage: the wing is a fixed 9 wide against 1.6 there, and does
        // not follow a changed width.
        Shapes.Box(t, "Wing", new(0f, z.Y * 0.3f, z.Z * 0.1f), new(9f, 0.12f, 1.4f), white);
        Shapes.Box(t, "WingTipL", new(-4.4f, z.Y * 0.3f, z.Z * 0.1f), new(0.3f, 0.14f, 1.42f), blue);
        Shapes.Box(t, "WingTipR", new(4.4f, z.Y * 0.3f, z.Z * 0.1f), new(0.3f, 0.14f, 1.42f), blue);
        Shapes.Box(t, "Stripe", new(0f, 0f, 0f), new(z.X * 1.02f, 0.2f, z.Z * 0.9f), blue);
        Shapes.Box(t, "Canopy", new(0f, z.Y * 0.45f, z.Z * 0.2f), new(z.X * 0.6f, 0.45f, 1.4f), Glass);
        Shapes.Box(t, "Tailplane", new(0f, 0.2f, -z.Z * 0.48f), new(3.2f, 0.1f, 0.9f), white);
        Shapes.Box(t, "Fin", new(0f, 0.85f, -z.Z * 0.48f), new(0.12f, 1.3f, 1.0f), blue);
        // The 1.3 is half the Track of 2.6, and z, 1.82, is close to half the Wheelbase of 3.6.
        // Neither is read from the design, so change them with the entry in All.
        foreach (float x in new[] { -1.3f, 1.3f })
            Shapes.Box(t, "Strut", new(x, -z.Y * 0.4f, z.Z * 0.28f), new(0.08f, 0.7f, 0.12f), Dark);
    }

    static void TowTruck(Transform t, VehicleDesign s)
    {
        var z = s.BodySize;
        var orange = Color.Hex("#FF7F11");
        float cab = Cab(t, s, orange, 2.4f, z.Y * 0.8f);
        float rest = z.Z - cab;
        // MachineParts.TowCrane works out this deck's top from the same -0.3 and 0.35 to stand its
        // turret on it, so a change here has to be made there too.
        Shapes.Box(t, "Deck", new(0f, -z.Y * 0.3f, -z.Z * 0.5f + rest * 0.5f), new(z.X, 0.35f, rest), Dark);
        Shapes.Box(t, "Beacons", new(0f, -z.Y * 0.5f + z.Y * 0.8f + 0.08f, z.Z * 0.5f - 1.2f), new(1.3f, 0.14f, 0.3f), Color.Hex("#FFB000"));
    }
}
