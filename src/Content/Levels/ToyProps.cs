/*
 * Assembles trees, street lamps, cones, hydrants and buildings from scaled primitive meshes. A
 * builder first makes a group at the requested place, then adds its pieces to that group's
 * transform, so offsets are local and measured from ground level at y = 0. The static materials
 * are shared between instances, so altering one at run time changes the props already built with
 * it. No colliders are added here; a caller that needs a solid prop adds its own to the root.
 */
using System.Numerics;
using static Wheelhouse.Content.Parts;

namespace Wheelhouse.Content.Levels;

/// <summary>Street furniture and scenery made of primitives.</summary>
static class ToyProps
{
    static readonly Material Bark = Paint(ToyPalette.Trunk, "Bark");
    static readonly Material Leaves = Paint(ToyPalette.Leaves, "Leaves");
    static readonly Material LeavesLight = Paint(ToyPalette.LeavesLight, "LeavesLight");
    static readonly Material Metal = Paint(ToyPalette.Metal, "Metal");
    static readonly Material Bulb = Glow(ToyPalette.Lamp, 0.9f, "Bulb");
    static readonly Material ConePaint = Paint(ToyPalette.ConeOrange, "Cone");
    static readonly Material ConeBand = Paint(Color.Bytes(250, 250, 250), "ConeBand");
    static readonly Material Window = new(Color.Bytes(120, 160, 200), "BuildingWindow") { emission = Color.Bytes(20, 30, 40) };
    static readonly Material Roof = Paint(Color.Bytes(120, 124, 136), "Roof");

    /// <summary>
    /// Offsets and scales are both multiplied by size, so the tree grows from its base: at size 2
    /// the trunk is 4.4 high and centred at 2.2, still standing on the ground.
    /// </summary>
    public static SceneObject Tree(Vector3 at, float size, Transform? parent = null)
    {
        var tree = Group("Tree", at, 0f, parent);
        var t = tree.transform;
        Add(t, "Trunk", Mesh.Cylinder, Bark, new(0f, 1.1f * size, 0f), new(0.4f * size, 2.2f * size, 0.4f * size));
        Add(t, "Crown", Mesh.Sphere, Leaves, new(0f, 2.9f * size, 0f), new(2.6f * size, 2.4f * size, 2.6f * size));
        Add(t, "CrownTop", Mesh.Sphere, LeavesLight, new(0.3f * size, 3.7f * size, -0.2f * size), new(1.6f * size, 1.5f * size, 1.6f * size));
        return tree;
    }

    public static void StreetLamp(Vector3 at, float facing)
    {
        // With no parent given, the position and yaw are in world space; the arm reaches along
        // local +Z, so facing decides which way the light hangs.
        var t = Group("StreetLamp", at, facing).transform;
        Add(t, "Pole", Mesh.Cylinder, Metal, new(0f, 2.5f, 0f), new(0.16f, 5f, 0.16f));
        Add(t, "Arm", Mesh.Box, Metal, new(0f, 4.95f, 0.6f), new(0.12f, 0.12f, 1.3f));
        Add(t, "Head", Mesh.Box, Metal, new(0f, 4.85f, 1.2f), new(0.4f, 0.16f, 0.6f));
        // Hangs slightly lower than the head's underside (4.74 against 4.77), otherwise the
        // glowing face would be hidden inside it.
        Add(t, "Bulb", Mesh.Box, Bulb, new(0f, 4.76f, 1.2f), new(0.3f, 0.04f, 0.46f), shadows: false);
    }

    public static void TrafficCone(Vector3 at, Transform? parent = null)
    {
        var t = Group("TrafficCone", at, 0f, parent).transform;
        Add(t, "Base", Mesh.Box, ConePaint, new(0f, 0.03f, 0f), new(0.55f, 0.06f, 0.55f));
        Add(t, "Cone", Mesh.Cone, ConePaint, new(0f, 0.42f, 0f), new(0.42f, 0.76f, 0.42f));
        Add(t, "Band", Mesh.Cylinder, ConeBand, new(0f, 0.45f, 0f), new(0.27f, 0.12f, 0.27f), shadows: false);
    }

    public static void Hydrant(Vector3 at, Transform? parent = null)
    {
        var t = Group("Hydrant", at, 0f, parent).transform;
        var red = Paint(Color.Bytes(220, 50, 50), "Hydrant");
        Add(t, "Body", Mesh.Cylinder, red, new(0f, 0.4f, 0f), new(0.4f, 0.8f, 0.4f));
        Add(t, "Cap", Mesh.Sphere, red, new(0f, 0.82f, 0f), new(0.42f, 0.3f, 0.42f));
        // The quarter turn about Z lays the cylinder along X, so its Y scale becomes the length
        // sticking out of the body.
        Add(t, "Nozzle", Mesh.Cylinder, Metal, new(-0.25f, 0.55f, 0f), new(0.16f, 0.2f, 0.16f), new(0f, 0f, 90f));
    }

    /// <summary>
    /// A block of <paramref name="floors"/> storeys with rows of windows on its street side, the local −X face, which
    /// <paramref name="heading"/> turns toward the street.
    /// </summary>
    public static SceneObject Building(Vector3 at, Vector3 size, Color wall, int floors, float heading, Transform? parent = null)
    {
        var building = Group("Building", at, heading, parent);
        var t = building.transform;
        Add(t, "Walls", Mesh.Box, Paint(wall, "Wall"), new(0f, size.Y * 0.5f, 0f), size);
        Add(t, "Roof", Mesh.Box, Roof, new(0f, size.Y + 0.15f, 0f), new(size.X + 0.3f, 0.3f, size.Z + 0.3f));
        // A floors value of zero gives infinity here rather than an exception, and the loop below
        // then adds no windows.
        float floorHeight = size.Y / floors;
        // About one column per 2.6 units, rounded down, with at least one on a narrow block.
        int columns = Math.Max(1, (int)(size.Z / 2.6f));
        for (int f = 0; f < floors; f++)
            for (int c = 0; c < columns; c++)
            {
                // Centres a window in its equal share of the width: with size.Z = 8 there are 3
                // columns, at about -2.67, 0 and 2.67.
                float z = -size.Z * 0.5f + (c + 0.5f) * size.Z / columns;
                Add(t, "Window", Mesh.Box, Window, new(-(size.X * 0.5f + 0.02f), (f + 0.55f) * floorHeight, z),
                    new(0.05f, floorHeight * 0.45f, 1.3f), shadows: false);
            }
        return building;
    }
}
