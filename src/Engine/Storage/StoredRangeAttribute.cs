namespace Wheelhouse.Engine.Storage;

/// <summary>
/// The values a stored number may sanely hold. Reading a record treats a number outside the range as damage: the
/// field keeps the value it had (for a list of numbers, the entry is dropped).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;

    public bool Holds(double value) => value >= Min && value <= Max;
}
