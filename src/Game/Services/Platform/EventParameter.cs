using System.Globalization;
using System.Runtime.CompilerServices;

namespace Wheelhouse.Services.Platform;

/// <summary>
/// One parameter of a recorded event: its key and its value, either text or a number that is written as text only
/// into the record, so recording an event with a level or a revenue in it makes no strings.
/// </summary>
public readonly struct EventParameter
{
    public readonly string Key;
    readonly string? text;
    readonly double number;
    readonly bool whole;

    public EventParameter(string key, string value) => (Key, text) = (key, value);

    /// <summary>A whole number, written in plain digits.</summary>
    public EventParameter(string key, long value) => (Key, number, whole) = (key, value, true);

    /// <summary>A number written so that reading it back gives the same value.</summary>
    public EventParameter(string key, double value) => (Key, number) = (key, value);

    /// <summary>Room on the stack for the parameters of one event.</summary>
    [InlineArray(Size)]
    public struct Room
    {
        public const int Size = 8;
        EventParameter first;
    }

    /// <summary>The value's characters, in <paramref name="room"/> when it is a number.</summary>
    public ReadOnlySpan<char> Write(Span<char> room)
    {
        if (text != null) return text;
        int written;
        bool fits = whole
            ? ((long)number).TryFormat(room, out written, default, CultureInfo.InvariantCulture)
            : number.TryFormat(room, out written, "R", CultureInfo.InvariantCulture);
        return fits ? room[..written] : "";
    }
}
