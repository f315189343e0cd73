using System.Globalization;
using System.Text.Json;

namespace Wheelhouse.Platform;

/// <summary>
/// One remote value, read as text, number or integer. A JSON string is its text; any other JSON value is its JSON
/// text (so an object can be parsed again), with true and false counting as the integers 1 and 0.
/// </summary>
public readonly struct RemoteValue
{
    readonly bool isBoolean;

    public static readonly RemoteValue Empty = new("", false);

    public string StringValue { get; }

    RemoteValue(string text, bool isBoolean)
    {
        StringValue = text;
        this.isBoolean = isBoolean;
    }

    public static RemoteValue From(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => new RemoteValue(e.GetString() ?? "", false),
        JsonValueKind.True or JsonValueKind.False => new RemoteValue(e.GetRawText(), true),
        _ => new RemoteValue(e.GetRawText(), false),
    };

    /// <summary>The members of a JSON object, in order.</summary>
    public static List<KeyValuePair<string, RemoteValue>> Members(JsonElement obj)
    {
        var list = new List<KeyValuePair<string, RemoteValue>>();
        foreach (var m in obj.EnumerateObject()) list.Add(new(m.Name, From(m.Value)));
        return list;
    }

    /// <exception cref="FormatException">The text is not a number.</exception>
    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
            ? d : throw new FormatException("not a number");

    /// <exception cref="FormatException">The text is not a whole number.</exception>
    public long LongValue =>
        isBoolean ? (StringValue == "true" ? 1 : 0)
        : long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l
        : throw new FormatException("not a whole number");
}
