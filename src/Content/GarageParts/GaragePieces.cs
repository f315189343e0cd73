/*
 * Turns the sold catalogs into prefab paths. Register walks the garage vehicles for wheels and
 * paint cans, then pairs each part list with its builder array through Parts, and ends with the
 * money models. Each registration hands over a callback holding the values it captured, and the
 * shapes are made inside that callback. Item numbers in the paths start at 1, while the lists
 * behind them start at 0.
 */
using System.Globalization;
using System.Numerics;

namespace Wheelhouse.Content.GarageParts;

/// <summary>
/// Registers every garage piece: "Garage/{vehicle}/{Wheel|Body|Attachments|Cargo}/{n}" for each item the catalog
/// sells, the paint cans "Garage/{vehicle}/Color/{n}" the reward screens show, and the money models "item/Money1" to "item/Money3".
/// </summary>
public static class GaragePieces
{
    public static string PathOf(string vehicle, string folder, int item) =>
        string.Format(CultureInfo.InvariantCulture, "Garage/{0}/{1}/{2}", vehicle, folder, item);

    public static void Register()
    {
        foreach (var kind in GarageKinds.All)
        {
            var design = GarageKinds.Design(kind);
            for (int i = 0; i < WheelDesign.Sold.Count; i++)
            {
                var wheel = WheelDesign.Sold[i];
                Assets.RegisterPrefab(PathOf(kind.Garage, "Wheel", i + 1), root => WheelSets.Build(root, design, wheel));
            }
            // A vehicle with no painted body parts gets no cans; in GarageKinds that is FireFight.
            if (kind.Painted.Length > 0)
                for (int n = 1; n <= PaintScheme.Sold.Count; n++)
                {
                    // A for variable is one variable shared by all its callbacks, so capturing n
                    // itself would give each can the final value. The copy keeps this pass's
                    // number.
                    int item = n;
                    Assets.RegisterPrefab(PathOf(kind.Garage, "Color", n), root => PaintCan(root, kind, item));
                }
        }
        Parts("Container", "Body", PartDesign.ContainerBodies, PartPieces.ContainerBodies);
        Parts("Container", "Attachments", PartDesign.ContainerAttachments, PartPieces.ContainerAttachments);
        Parts("Crane", "Body", PartDesign.CraneBodies, PartPieces.CraneBodies);
        Parts("FireFight", "Body", PartDesign.FireFightBodies, PartPieces.FireFightBodies);
        Parts("FireFight", "Attachments", PartDesign.FireFightAttachments, PartPieces.FireFightAttachments);
        Parts("Van", "Attachments", PartDesign.VanAttachments, PartPieces.VanAttachments);
        Parts("Van", "Cargo", PartDesign.VanCargo, PartPieces.VanCargo);
        for (int n = 1; n <= 3; n++)
        {
            int size = n;
            Assets.RegisterPrefab("item/Money" + n, root => Money(root, size));
        }
    }

    /// <summary>
    /// Entry i of both lists makes item i + 1, so their orders must agree. The shorter list ends
    /// the loop: 5 designs with 4 builders would register items 1 to 4.
    /// </summary>
    static void Parts(string vehicle, string folder, IReadOnlyList<PartDesign> designs, PartPieces.Builder[] builders)
    {
        var design = GarageKinds.Design(GarageKinds.Of(vehicle));
        for (int i = 0; i < designs.Count && i < builders.Length; i++)
        {
            var part = designs[i];
            var build = builders[i];
            Assets.RegisterPrefab(PathOf(vehicle, folder, i + 1), root => build(design, part, root.transform));
        }
    }

    /// <summary>A paint can in the paint job's pattern, with a lid and a dribble of the colour.</summary>
    static void PaintCan(SceneObject root, GarageKinds.Kind kind, int item)
    {
        var paints = VehicleLook.PaintsOf(kind.Garage, Color.White);
        var t = root.transform;
        // The 1-based item is used directly as the index, so item 1 takes entry 1, not entry 0.
        // Numbers past the end take the last entry: with 5 paints, item 6 shows entry 4.
        var paint = new Material(Color.White, "CanPaint") { mainTexture = paints[Math.Min(item, paints.Count - 1)] };
        Primitive.Create("Can", Mesh.Cylinder, paint, t, new Vector3(0f, 0f, 0f), new Vector3(0.8f, 0.9f, 0.8f));
        Shapes.Cylinder(t, "Lid", new Vector3(0f, 0.47f, 0f), new Vector3(0.84f, 0.06f, 0.84f), Color.Hex("#C9D1D9"));
        Shapes.Box(t, "Handle", new Vector3(0f, 0.62f, 0f), new Vector3(0.7f, 0.04f, 0.04f), Color.Hex("#8E9AB3"));
    }

    /// <summary>Money: a bundle of notes, a stack of bundles, or a fat stack with gold coins.</summary>
    static void Money(SceneObject root, int size)
    {
        var t = root.transform;
        var note = new Material(Color.Hex("#7BE07A"), "Note");
        var band = new Material(Color.Hex("#2E9A3A"), "Band");
        int bundles = size == 1 ? 1 : size == 2 ? 3 : 6;
        for (int i = 0; i < bundles; i++)
        {
            // Integer division puts two bundles on each layer: 0 and 1 at y -0.3, 2 and 3 at
            // -0.08, 4 and 5 at 0.14. Pairs sit at x -0.275 and 0.275; a lone bundle is centred.
            float y = -0.3f + (i / 2) * 0.22f, x = bundles == 1 ? 0f : (i % 2 - 0.5f) * 0.55f;
            Primitive.Create("Bundle" + i, Mesh.Box, note, t, new Vector3(x, y, 0f), new Vector3(0.5f, 0.2f, 0.9f), new Vector3(0f, i * 7f, 0f));
            // Slightly wider and taller than the notes, and turned by the same angle, so the band
            // shows around them.
            Primitive.Create("Band" + i, Mesh.Box, band, t, new Vector3(x, y, 0f), new Vector3(0.52f, 0.21f, 0.14f), new Vector3(0f, i * 7f, 0f));
        }
        if (size == 3)
            for (int i = 0; i < 4; i++)
                Shapes.Cylinder(t, "Coin" + i, new Vector3(-0.35f + i * 0.24f, 0.45f, 0.4f), new Vector3(0.22f, 0.05f, 0.22f), Color.Hex("#FFC928"));
    }
}
