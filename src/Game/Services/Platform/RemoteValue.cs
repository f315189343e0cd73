using System.Globalization;
using System.Text.Json;

namespace Wheelhouse.Services.Platform;

/// <summary>
/// One remote value, read as text, number or integer. A JSON string is its text; any other JSON value is its JSON
/// text (so an object can be parsed again), with true and false counting as the integers 1 and 0. A JSON null is no
/// value at all: the setting keeps what it had.
/// </summary>
public readonly struct RemoteValue
{
    readonly JsonValueKind kind;

    public static readonly RemoteValue Empty = new("", JsonValueKind.String);

    public string StringValue { get; }

    public bool IsNull => kind == JsonValueKind.Null;

    RemoteValue(string text, JsonValueKind kind)
    {
        StringValue = text;
        this.kind = kind;
    }

    public static RemoteValue From(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => new RemoteValue(e.GetString() ?? "", e.ValueKind),
        _ => new RemoteValue(e.GetRawText(), e.ValueKind),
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
        kind == JsonValueKind.True ? 1
        : kind == JsonValueKind.False ? 0
        : long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l
        : throw new FormatException("not a whole number");
}
