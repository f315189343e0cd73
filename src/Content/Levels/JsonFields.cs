/*
 * Reads the members of a JSON object as checked values, keeping the file name and the path walked
 * so far beside the element so that a failure can say where it happened. Root starts with an empty
 * path, and Object and Objects hand out child readers whose path extends their parent's. Typed
 * reads go through Get, which refuses missing, null and wrongly typed members; reads with a
 * fallback ask Has first. The elements belong to a JsonDocument, so values must be read before it
 * is disposed.
 */
using System.Numerics;
using System.Text.Json;

namespace Wheelhouse.Content.Levels;

/// <summary>
/// Typed reads of one JSON object's members. Every failure throws a <see cref="LevelFormatException"/> that names
/// the file and the member's path ("level-1.json: objects[2].size: …").
/// </summary>
readonly struct JsonFields(string file, string path, JsonElement element)
{
    public string Path => path;

    public LevelFormatException Error(string member, string problem) =>
        new($"{file}: {Join(member)}: {problem}");

    /// <summary>
    /// With path "objects[2]" and member "size" this gives "objects[2].size"; at the root, where
    /// the path is empty, "ground" stays "ground". An empty member names the object itself.
    /// </summary>
    string Join(string member) => member.Length == 0 ? path : path.Length == 0 ? member : $"{path}.{member}";

    public static JsonFields Root(string file, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new LevelFormatException($"{file}: the level must be a JSON object");
        return new JsonFields(file, "", root);
    }

    /// <summary>
    /// An explicit null counts as absent, so a member written as null takes its fallback.
    /// </summary>
    public bool Has(string member) =>
        element.TryGetProperty(member, out var v) && v.ValueKind != JsonValueKind.Null;

    JsonElement Get(string member, JsonValueKind kind, string expected)
    {
        if (!element.TryGetProperty(member, out var v) || v.ValueKind == JsonValueKind.Null)
            throw Error(member, "missing");
        // JSON has separate kinds for true and false, so a caller that asks for True must be given
        // False as well.
        if (v.ValueKind != kind && !(kind == JsonValueKind.True && v.ValueKind == JsonValueKind.False))
            throw Error(member, $"expected {expected}");
        return v;
    }

    public string String(string member) => Get(member, JsonValueKind.String, "a string").GetString()!;
    public string String(string member, string fallback) => Has(member) ? String(member) : fallback;
    public string? OptionalString(string member) => Has(member) ? String(member) : null;

    public float Number(string member)
    {
        var v = Get(member, JsonValueKind.Number, "a number").GetDouble();
        // The limit is inclusive: 1000000 passes. It is tested on the double, before narrowing to
        // float can round the value.
        if (!double.IsFinite(v) || Math.Abs(v) > 1e6) throw Error(member, "expected a number within ±1000000");
        return (float)v;
    }

    /// <summary>
    /// Only absence selects the fallback; a member that is present but wrong still throws. The
    /// fallback itself is not range-checked.
    /// </summary>
    public float Number(string member, float fallback) => Has(member) ? Number(member) : fallback;

    public bool Bool(string member, bool fallback) =>
        Has(member) ? Get(member, JsonValueKind.True, "true or false").GetBoolean() : fallback;

    public Vector3 Vector3(string member, Vector3 fallback) => Has(member) ? Vector3(member) : fallback;

    public Vector3 Vector3(string member)
    {
        var n = Numbers(member, 3);
        return new Vector3(n[0], n[1], n[2]);
    }

    public Vector2 Vector2(string member)
    {
        var n = Numbers(member, 2);
        return new Vector2(n[0], n[1]);
    }

    float[] Numbers(string member, int count)
    {
        var v = Get(member, JsonValueKind.Array, $"an array of {count} numbers");
        return NumbersOf(v, member, count);
    }

    float[] NumbersOf(JsonElement v, string member, int count)
    {
        // Points passes its inner items straight here without Get, so the kind is tested again,
        // and before GetArrayLength, which throws its own exception on anything but an array.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count)
            throw Error(member, $"expected an array of {count} numbers");
        var result = new float[count];
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // The kind test must come first, because GetDouble throws InvalidOperationException on
            // a value that is not a number.
            if (item.ValueKind != JsonValueKind.Number || !double.IsFinite(item.GetDouble()) || Math.Abs(item.GetDouble()) > 1e6)
                throw Error(member, $"expected an array of {count} numbers");
            result[i++] = (float)item.GetDouble();
        }
        return result;
    }

    public Color Color(string member, Color fallback)
    {
        if (!Has(member)) return fallback;
        // The type is written in full because this method's own name hides it. A wrong JSON type
        // raises LevelFormatException inside String, which is not a FormatException and so passes
        // the catch unchanged.
        try { return Engine.Drawing.Color.Hex(String(member)); }
        catch (FormatException) { throw Error(member, "expected a colour like \"#RRGGBB\""); }
    }

    public IReadOnlyList<Vector2> Points(string member)
    {
        var v = Get(member, JsonValueKind.Array, "an array of [x, z] points");
        var list = new List<Vector2>();
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // The index goes into the member name, so a bad third point of "route" is reported as
            // "route[2]".
            var n = NumbersOf(item, $"{member}[{i++}]", 2);
            list.Add(new Vector2(n[0], n[1]));
        }
        return list;
    }

    public IReadOnlyList<string> Strings(string member)
    {
        // Unlike Points, an absent list is allowed and reads as empty.
        if (!Has(member)) return [];
        var v = Get(member, JsonValueKind.Array, "an array of names");
        var list = new List<string>();
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String) throw Error($"{member}[{i}]", "expected a name");
            list.Add(item.GetString()!);
            i++;
        }
        return list;
    }

    /// <summary>The objects of an array member, each with its own path for errors.</summary>
    public List<JsonFields> Objects(string member)
    {
        var v = Get(member, JsonValueKind.Array, "an array");
        var list = new List<JsonFields>();
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            var itemPath = $"{Join(member)}[{i++}]";
            if (item.ValueKind != JsonValueKind.Object) throw new LevelFormatException($"{file}: {itemPath}: expected an object");
            list.Add(new JsonFields(file, itemPath, item));
        }
        return list;
    }

    public JsonFields Object(string member) => new(file, Join(member), Get(member, JsonValueKind.Object, "an object"));

    /// <summary>Members that this reader does not know, reported so a typo does not pass silently.</summary>
    public void RejectUnknown(params string[] known)
    {
        // Names are compared exactly, so "Size" is unknown where "size" is listed. The first
        // unknown member ends the read.
        foreach (var p in element.EnumerateObject())
            if (Array.IndexOf(known, p.Name) < 0) throw Error(p.Name, "unknown field");
    }
}
