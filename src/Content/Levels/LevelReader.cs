/*
 * Turns the JSON text of a level into a LevelFile, or throws a LevelFormatException at the first
 * fault. Read takes the objects before the stages, because stages refer to objects by name.
 * Objects are checked in two passes: ReadObject judges an entry by itself, then ReadObjects checks
 * the names that entries use for each other. The values are copied out as strings, numbers and
 * lists before the JsonDocument is disposed, so the result can outlive it.
 */
using System.Numerics;
using System.Text.Json;

namespace Wheelhouse.Content.Levels;

/// <summary>Reads and checks a level file; the format is described in content/levels/README.md.</summary>
public static class LevelReader
{
    /// <summary>The vehicle pieces a level can place.</summary>
    public static readonly IReadOnlyList<string> VehicleNames =
        ["Truck", "Bus", "Taxi", "Police", "Forklift", "LadderTruck", "Palma", "PickupTruck", "Plane", "TowTruck"];

    /// <summary>
    /// One list serves every kind; ReadObject decides which fields suit which kind. A new field
    /// must be added here as well as read there, or RejectUnknown refuses it. "vehicle" is the
    /// field that fills LevelObject.BrokenDown.
    /// </summary>
    static readonly string[] ObjectFields =
        ["name", "kind", "position", "rotation", "active", "tag", "size", "color", "collider", "points", "width", "kerbs", "piece", "isImportCarbin", "isExportCarbin",
         "cameraDistance", "cameraAngle", "passenger", "walkTo", "vehicle", "outlined", "setup", "dropAt", "trailer"];
    static readonly string[] StageFields =
        ["vehicle", "titlePoint", "title", "cameraDistance", "cameraAngle", "joystick", "isJoystick", "driveForward", "goal", "outline", "show", "hide", "route", "backUp"];

    public static LevelFile Read(string fileName, string json)
    {
        JsonDocument doc;
        // Level files may hold comments and trailing commas, which strict JSON forbids.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new LevelFormatException($"{fileName}: not valid JSON (line {e.LineNumber + 1}): {e.Message}"); }
        using (doc)
        {
            var root = JsonFields.Root(fileName, doc.RootElement);
            root.RejectUnknown("pointStart", "ground", "objects", "stages");
            var objects = ReadObjects(root);
            var byName = new Dictionary<string, LevelObject>(StringComparer.Ordinal);
            // ReadObjects has already refused duplicates, so no entry replaces another here.
            foreach (var o in objects) byName[o.Name] = o;
            // ToList runs the reads now; a lazy Select would postpone the checks and could touch
            // the document after its disposal.
            var stages = root.Objects("stages").Select(s => ReadStage(s, byName)).ToList();
            // A missing "stages" member has already thrown in Objects; this catches an empty
            // array.
            if (stages.Count == 0) throw root.Error("stages", "a level needs at least one stage");
            return new LevelFile
            {
                FileName = fileName,
                PointStart = ReadPlacement(root.Object("pointStart")),
                Ground = ReadGround(root.Object("ground")),
                Objects = objects,
                Stages = stages,
            };
        }
    }

    static Placement ReadPlacement(JsonFields f)
    {
        // Both members are optional and default to zero, though the "pointStart" object itself
        // must be present.
        f.RejectUnknown("position", "rotation");
        return new Placement(f.Vector3("position", Vector3.Zero), f.Vector3("rotation", Vector3.Zero));
    }

    static GroundData ReadGround(JsonFields f)
    {
        f.RejectUnknown("size", "color");
        var size = f.Vector2("size");
        if (size.X <= 0 || size.Y <= 0) throw f.Error("size", "must be positive");
        return new GroundData(size, f.Color("color", Color.Hex("#8CCB5E")));
    }

    static List<LevelObject> ReadObjects(JsonFields root)
    {
        var list = new List<LevelObject>();
        // Each reader is kept beside its object so that the second pass can still report the
        // entry's path, such as "objects[2].passenger".
        var read = new List<(JsonFields f, LevelObject o)>();
        var byName = new Dictionary<string, LevelObject>(StringComparer.Ordinal);
        foreach (var f in root.Objects("objects"))
        {
            f.RejectUnknown(ObjectFields);
            var o = ReadObject(f);
            // Names are compared exactly, so "Car" and "car" are two different objects.
            if (!byName.TryAdd(o.Name, o)) throw f.Error("name", $"'{o.Name}' is used by an earlier object");
            list.Add(o);
            read.Add((f, o));
        }
        // Objects name each other only once all are known.
        foreach (var (f, o) in read)
        {
            // The name must exist and also be of the right kind, as with the broken-down vehicle
            // and the trailer below. "walkTo" and "dropAt" accept an object of any kind.
            if (o.Passenger != null && (!byName.TryGetValue(o.Passenger, out var p) || p.Kind != ObjectKind.Passenger))
                throw f.Error("passenger", $"no passenger named '{o.Passenger}'");
            if (o.WalkTo != null && !byName.ContainsKey(o.WalkTo))
                throw f.Error("walkTo", $"no object named '{o.WalkTo}'");
            if (o.BrokenDown != null && (!byName.TryGetValue(o.BrokenDown, out var car) || car.Kind != ObjectKind.BrokenDown))
                throw f.Error("vehicle", $"no broken-down vehicle named '{o.BrokenDown}'");
            if (o.DropAt != null && !byName.ContainsKey(o.DropAt))
                throw f.Error("dropAt", $"no object named '{o.DropAt}'");
            if (o.Trailer != null && (!byName.TryGetValue(o.Trailer, out var trailer) || trailer.Kind != ObjectKind.Trailer))
                throw f.Error("trailer", $"no trailer named '{o.Trailer}'");
        }
        return list;
    }

    static LevelObject ReadObject(JsonFields f)
    {
        var name = f.String("name");
        if (name.Length == 0) throw f.Error("name", "must not be empty");
        var kindText = f.String("kind");
        // Enum.TryParse also accepts numbers, so "3" would pass as a kind; the letter test refuses
        // it. An empty text fails TryParse first, so kindText[0] is not reached.
        if (!Enum.TryParse<ObjectKind>(kindText, ignoreCase: true, out var kind) || !char.IsLetter(kindText[0]))
            throw f.Error("kind", $"'{kindText}' is not one of {string.Join(", ", Enum.GetNames<ObjectKind>().Select(n => n.ToLowerInvariant()))}");
        // Checked for every kind, including those that make no use of a size; an absent size is
        // (1, 1, 1) and passes.
        var size = f.Vector3("size", Vector3.One);
        if (size.X <= 0 || size.Y <= 0 || size.Z <= 0) throw f.Error("size", "must be positive");
        // A field that its kind requires is read with the overload that throws when it is missing.
        // For other kinds, points, width, piece and the camera values are not read and take a
        // neutral value, whereas passenger, walkTo, vehicle, dropAt and trailer are still read, so
        // that the checks below can refuse them where they do not belong.
        var o = new LevelObject
        {
            Name = name,
            Kind = kind,
            Place = new Placement(f.Vector3("position", Vector3.Zero), f.Vector3("rotation", Vector3.Zero)),
            Active = f.Bool("active", true),
            Tag = f.String("tag", "Untagged"),
            Size = size,
            Color = f.Color("color", Color.White),
            Collider = f.Bool("collider", kind != ObjectKind.Marker),
            Points = kind == ObjectKind.Road ? f.Points("points") : [],
            Width = kind == ObjectKind.Road ? f.Number("width") : 0f,
            Kerbs = f.Bool("kerbs", false),
            Piece = kind is ObjectKind.Vehicle or ObjectKind.Piece ? f.String("piece") : "",
            IsImportCarbin = f.Bool("isImportCarbin", false),
            IsExportCarbin = f.Bool("isExportCarbin", false),
            CameraDistance = kind == ObjectKind.CameraZone ? f.Number("cameraDistance") : 0f,
            CameraAngle = kind == ObjectKind.CameraZone ? f.Vector3("cameraAngle") : Vector3.Zero,
            Passenger = f.OptionalString("passenger"),
            WalkTo = kind == ObjectKind.Passenger ? f.String("walkTo") : f.OptionalString("walkTo"),
            BrokenDown = kind == ObjectKind.TargetSpot ? f.String("vehicle") : f.OptionalString("vehicle"),
            Outlined = f.Bool("outlined", true),
            Setup = f.Vector3("setup", Vector3.Zero),
            DropAt = kind == ObjectKind.Load ? f.String("dropAt") : f.OptionalString("dropAt"),
            Trailer = f.OptionalString("trailer"),
        };
        if (o.BrokenDown != null && kind != ObjectKind.TargetSpot) throw f.Error("vehicle", "only a target spot waits for a broken-down vehicle");
        if (o.DropAt != null && kind != ObjectKind.Load) throw f.Error("dropAt", "only a load has a drop spot");
        // Piece is empty for every kind but vehicle and piece, so this also refuses a trailer on,
        // say, a box.
        if (o.Trailer != null && o.Piece != "Truck") throw f.Error("trailer", "only a Truck tows a trailer");
        // The default tag is "Untagged", so a fire must spell its tag out.
        if (kind == ObjectKind.Fire && o.Tag != "Fire") throw f.Error("tag", "a fire must be tagged \"Fire\", which the hose's water puts out");
        if (o.Passenger != null && !(kind == ObjectKind.Vehicle && o.Piece is ("Bus" or "Taxi")))
            throw f.Error("passenger", "only a Bus or a Taxi picks a passenger up");
        if (o.WalkTo != null && kind != ObjectKind.Passenger)
            throw f.Error("walkTo", "only a passenger walks");
        // The kind is tested first because other kinds hold a distance of 0, which would fail
        // here.
        if (kind == ObjectKind.CameraZone && o.CameraDistance <= 0) throw f.Error("cameraDistance", "must be positive");
        if (kind == ObjectKind.Road)
        {
            if (o.Points.Count < 2) throw f.Error("points", "a road needs at least two points");
            if (o.Width <= 0) throw f.Error("width", "must be positive");
        }
        // The match is exact, so "bus" is refused although a kind may be written in any case.
        if (kind == ObjectKind.Vehicle && !VehicleNames.Contains(o.Piece))
            throw f.Error("piece", $"'{o.Piece}' is not a vehicle ({string.Join(", ", VehicleNames)})");
        // When both flags are set on something else, the error names the import one.
        if ((o.IsImportCarbin || o.IsExportCarbin) && o.Piece != "Truck")
            throw f.Error(o.IsImportCarbin ? "isImportCarbin" : "isExportCarbin", "only a Truck hands a trailer over");
        // Leaving the tag out and writing "Untagged" look the same here, and both are refused.
        if (kind == ObjectKind.Zone && o.Tag == "Untagged")
            throw f.Error("tag", "a zone needs a tag (\"State1b\", \"StateEnd\", \"Human\", …)");
        return o;
    }

    static StageData ReadStage(JsonFields f, Dictionary<string, LevelObject> byName)
    {
        f.RejectUnknown(StageFields);
        // Returns the name, not the object: it proves that the name exists, and LevelBuilder looks
        // up the built object later.
        string Ref(string member)
        {
            var n = f.String(member);
            if (!byName.ContainsKey(n)) throw f.Error(member, $"no object named '{n}'");
            return n;
        }
        // Absent or null gives null, but a name that is present and unknown still throws.
        string? OptionalRef(string member) => f.Has(member) ? Ref(member) : null;
        IReadOnlyList<string> Refs(string member)
        {
            var names = f.Strings(member);
            // The index goes into the error, so an unknown second name in "show" is reported at
            // "show[1]".
            for (int i = 0; i < names.Count; i++)
                if (!byName.ContainsKey(names[i])) throw f.Error($"{member}[{i}]", $"no object named '{names[i]}'");
            return names;
        }

        var vehicle = Ref("vehicle");
        // Ref has just proved that the key exists, so the indexer cannot fail.
        if (byName[vehicle].Kind != ObjectKind.Vehicle) throw f.Error("vehicle", $"'{vehicle}' is not a vehicle");
        float distance = f.Number("cameraDistance", 8f);
        if (distance <= 0) throw f.Error("cameraDistance", "must be positive");
        // Points demands its member, so the two optional lists "route" and "backUp" ask Has first;
        // "show" and "hide" need no such test, because Strings turns an absent member into an
        // empty list.
        return new StageData
        {
            Vehicle = vehicle,
            TitlePoint = Ref("titlePoint"),
            Title = f.String("title", ""),
            CameraDistance = distance,
            CameraAngle = f.Vector3("cameraAngle", new Vector3(45f, 0f, 0f)),
            Joystick = f.OptionalString("joystick"),
            IsJoystick = f.Bool("isJoystick", false),
            DriveForward = f.Bool("driveForward", true),
            Goal = OptionalRef("goal"),
            Outline = OptionalRef("outline"),
            Show = Refs("show"),
            Hide = Refs("hide"),
            Route = f.Has("route") ? f.Points("route") : [],
            BackUp = f.Has("backUp") ? f.Points("backUp") : [],
        };
    }
}
