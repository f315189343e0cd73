using System.Numerics;
using Wheelhouse.Content.Vehicles;

namespace Wheelhouse.Content.GarageParts;

/// <summary>
/// The visible body of a garage vehicle, shared by the mission vehicle and its garage stand: the painted panels
/// share one material that shows the paint texture, and the stock body, attachment and cargo are grouped so a
/// fitted part can take their place.
/// </summary>
sealed class VehicleLook
{
    public Material? Paint;
    public List<Texture> Paints = new();
    public SceneObject? StockBody, StockAttachment, StockCargo;

    static readonly Dictionary<string, List<Texture>> paintsByKind = new(StringComparer.Ordinal);
    static readonly Lock gate = new();

    /// <summary>Draws <paramref name="design"/> under <paramref name="intact"/> and, for a garage vehicle, prepares its paint and stock parts.</summary>
    public static VehicleLook Build(Transform intact, VehicleDesign design)
    {
        design.Body(intact, design);
        var look = new VehicleLook();
        var kind = GarageKinds.OfVehicle(design.Name);
        if (kind == null) return look;
        AddStockExtras(intact, design);
        look.StockBody = Group(intact, "StockBody", kind.Body);
        look.StockAttachment = Group(intact, "StockAttachment", kind.Attachment);
        look.StockCargo = Group(intact, "StockCargo", kind.Cargo);
        if (kind.Painted.Length > 0)
        {
            var painted = intact.Children.Select(c => c.sceneObject.GetComponent<MeshRenderer>()).Where(r => r != null && kind.Painted.Contains(r.sceneObject.name)).ToList();
            var stock = painted.Count > 0 ? painted[0]!.material.color : Color.White;
            look.Paints = PaintsOf(kind.Garage, stock);
            look.Paint = new Material(Color.White, "Paint") { mainTexture = look.Paints[0] };
            foreach (var r in painted) r!.material = look.Paint;
        }
        return look;
    }

    /// <summary>Texture 0 is the stock colour, then the garage's paint jobs in item order; made once per vehicle.</summary>
    public static List<Texture> PaintsOf(string garage, Color stock)
    {
        lock (gate)
        {
            if (!paintsByKind.TryGetValue(garage, out var list))
            {
                list = [PaintScheme.Stock(stock).Texture(garage), .. PaintScheme.Sold.Select(s => s.Texture(garage))];
                paintsByKind[garage] = list;
            }
            return list;
        }
    }

    /// <summary>Stock parts the plain look lacks: the truck's cab visor and the van's toolbox.</summary>
    static void AddStockExtras(Transform t, VehicleDesign design)
    {
        var z = design.BodySize;
        switch (design.Name)
        {
            case "Truck":
                Shapes.Box(t, "Visor", new(0f, -z.Y * 0.5f + z.Y * 0.78f + 0.05f, z.Z * 0.5f - 0.35f), new(z.X * 0.9f, 0.1f, 0.6f), Color.Hex("#26262B"), new(-8f, 0f, 0f));
                break;
            case "PickupTruck":
                Shapes.Box(t, "Toolbox", new(0f, 0.12f, -z.Z * 0.1f - 0.45f), new(z.X * 0.8f, 0.22f, 0.4f), Color.Hex("#C9D1D9"));
                break;
        }
    }

    /// <summary>Moves the children named (or starting with) <paramref name="names"/> under a new group; null when there are none.</summary>
    static SceneObject? Group(Transform parent, string name, string[] names)
    {
        if (names.Length == 0) return null;
        var members = parent.Children.Where(c => names.Any(n => c.sceneObject.name.StartsWith(n, StringComparison.Ordinal))).ToList();
        var group = new SceneObject(name, parent);
        foreach (var m in members) m.SetParent(group.transform, true);
        return group;
    }
}
