using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Wheelhouse.Engine.Storage;

/// <summary>
/// Plain records as JSON: one object of the public instance fields, named as the fields, in declaration order
/// (base class first); nested records as objects, lists and arrays as arrays, enums as numbers. Reading overwrites
/// only the members present; missing members keep their constructor values and unknown members are ignored. A null
/// member keeps the field's value; a null list entry is dropped (a null string stays), so a hand-edited or damaged
/// text never leaves a record holding null where it expects a list or a nested record. A member that cannot be read
/// (a wrong type, a number too large or outside its <see cref="StoredRangeAttribute"/>) keeps the field's value and an
/// unreadable list entry is dropped; reading returns where that happened, so the caller can keep the text aside.
/// </summary>
public static class JsonRecord
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static string ToJson(object record)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
            WriteValue(w, record, record.GetType());
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static T FromJson<T>(string json) where T : new()
    {
        var record = new T();
        Overwrite(json, record);
        return record;
    }

    /// <summary>
    /// Overwrites <paramref name="target"/>'s fields from the members of <paramref name="json"/> and returns the paths of
    /// the members and entries that could not be read ("playerCash", "pending[2]", "garage.wheels[0]"); throws
    /// <see cref="JsonException"/> if the text is not a JSON object.
    /// </summary>
    public static IReadOnlyList<string> Overwrite(string json, object target)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("a record must be a JSON object");
        var damaged = new List<string>();
        OverwriteFields(doc.RootElement, target, "", damaged);
        return damaged;
    }

    /// <summary>The first few damaged paths for a log line: "a, b, c and 4 more".</summary>
    public static string Describe(IReadOnlyList<string> paths, int most = 6) =>
        string.Join(", ", paths.Take(most)) + (paths.Count > most ? $" and {paths.Count - most} more" : "");

    public static FieldInfo[] Fields(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var f)) return f;
            var chain = new List<Type>();
            for (var x = t; x != null && x != typeof(object); x = x.BaseType) chain.Insert(0, x);
            var list = new List<FieldInfo>();
            foreach (var x in chain)
                list.AddRange(x.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .Where(fi => !fi.IsInitOnly && !fi.IsLiteral)
                    .OrderBy(fi => fi.MetadataToken));
            return fieldCache[t] = list.ToArray();
        }
    }

    static void WriteValue(Utf8JsonWriter w, object? value, Type type)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case int i: w.WriteNumberValue(i); return;
            case long l: w.WriteNumberValue(l); return;
            case float f: w.WriteNumberValue(f); return;
            case double d: w.WriteNumberValue(d); return;
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return;
            case IList list:
                w.WriteStartArray();
                var elementType = ElementType(type);
                foreach (var item in list) WriteValue(w, item, item?.GetType() ?? elementType);
                w.WriteEndArray();
                return;
        }
        w.WriteStartObject();
        foreach (var f in Fields(value.GetType()))
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f.GetValue(value), f.FieldType);
        }
        w.WriteEndObject();
    }

    static Type ElementType(Type listType) =>
        listType.IsArray ? listType.GetElementType()! : listType.IsGenericType ? listType.GetGenericArguments()[0] : typeof(object);

    static void OverwriteFields(JsonElement obj, object target, string prefix, List<string> damaged)
    {
        var fields = Fields(target.GetType());
        foreach (var member in obj.EnumerateObject())
        {
            var f = Array.Find(fields, x => x.Name == member.Name);
            if (f == null) continue;
            var path = prefix + f.Name;
            try
            {
                f.SetValue(target, ReadValue(member.Value, f.FieldType, f.GetValue(target), f.GetCustomAttribute<StoredRangeAttribute>(), path, damaged));
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                damaged.Add(path);
            }
        }
    }

    static bool IsUnreadable(Exception e) =>
        e is JsonException or FormatException or InvalidOperationException or OverflowException or ArgumentException;

    static object? ReadValue(JsonElement e, Type type, object? existing, StoredRangeAttribute? range, string path, List<string> damaged)
    {
        if (e.ValueKind == JsonValueKind.Null) return existing;
        if (type == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : throw new JsonException("expected a string");
        if (type == typeof(bool)) return e.GetBoolean();
        if (type == typeof(int)) return InRange(e.GetInt32(), range);
        if (type == typeof(long)) return InRange(e.GetInt64(), range);
        if (type == typeof(float)) return InRange(e.GetSingle(), range);
        if (type == typeof(double)) return InRange(e.GetDouble(), range);
        if (type.IsEnum) return Enum.ToObject(type, e.GetInt64());
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            if (e.ValueKind != JsonValueKind.Array) throw new JsonException("expected an array");
            var elementType = ElementType(type);
            var items = new List<object?>();
            int index = 0;
            foreach (var item in e.EnumerateArray())
            {
                var itemPath = $"{path}[{index++}]";
                if (item.ValueKind == JsonValueKind.Null && elementType != typeof(string)) continue;
                // A record entry read only in part is another entry than the one stored: it is dropped whole.
                int damagedBefore = damaged.Count;
                bool whole;
                try
                {
                    var read = ReadValue(item, elementType, null, range, itemPath, damaged);
                    whole = damaged.Count == damagedBefore;
                    if (whole) items.Add(read);
                }
                catch (Exception x) when (IsUnreadable(x))
                {
                    whole = false;
                }
                if (whole) continue;
                damaged.RemoveRange(damagedBefore, damaged.Count - damagedBefore);
                damaged.Add(itemPath);
            }
            if (type.IsArray)
            {
                var array = Array.CreateInstance(elementType, items.Count);
                for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
                return array;
            }
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items) list.Add(item);
            return list;
        }
        if (e.ValueKind != JsonValueKind.Object) throw new JsonException($"expected an object for {type.Name}");
        var nested = existing ?? Activator.CreateInstance(type) ?? throw new JsonException($"cannot create {type.Name}");
        OverwriteFields(e, nested, path + ".", damaged);
        return nested;
    }

    static T InRange<T>(T value, StoredRangeAttribute? range) where T : System.Numerics.INumber<T>
    {
        double d = double.CreateChecked(value);
        if (!double.IsFinite(d)) throw new OverflowException("not a finite number");
        if (range != null && !range.Holds(d)) throw new OverflowException($"outside {range.Min} to {range.Max}");
        return value;
    }
}
