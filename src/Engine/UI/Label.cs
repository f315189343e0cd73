using System.Globalization;

namespace Wheelhouse.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// Text in the UI, in canvas units. A label can also show a whole number set with <see cref="SetNumber"/>, kept
/// as characters rather than a string, so a counter that changes every frame allocates nothing.
/// </summary>
public sealed class Label : Graphic
{
    string shown = "";
    // Set while the label shows a number: its characters (words around the digits included), and its text once
    // someone has asked for it.
    char[]? digits;
    int digitCount = -1;
    long number;
    string numberPrefix = "", numberSuffix = "";
    string? numberText;

    public float fontSize = 36f;
    public TextAlign alignment = TextAlign.Center;
    public bool bold;
    /// <summary>Outline colour around the glyphs; clear for none.</summary>
    public Color outlineColor = Color.Clear;
    /// <summary>Shrink the font until the text fits the rectangle's width.</summary>
    public bool autoSize = true;

    public Label() => raycastTarget = false;

    public string text
    {
        get => digitCount < 0 ? shown : numberText ??= new string(Characters);
        set
        {
            shown = value ?? "";
            digitCount = -1;
        }
    }

    /// <summary>
    /// Shows <paramref name="value"/> in plain digits between <paramref name="prefix"/> and <paramref name="suffix"/>,
    /// as <c>text = prefix + value + suffix</c> would, without making a string.
    /// </summary>
    public void SetNumber(long value, string prefix = "", string suffix = "")
    {
        if (digitCount >= 0 && number == value && ReferenceEquals(prefix, numberPrefix) && ReferenceEquals(suffix, numberSuffix)) return;
        int room = prefix.Length + 20 + suffix.Length;
        if (digits == null || digits.Length < room) digits = new char[room];
        prefix.CopyTo(digits);
        value.TryFormat(digits.AsSpan(prefix.Length), out int written, default, CultureInfo.InvariantCulture);
        suffix.CopyTo(digits.AsSpan(prefix.Length + written));
        digitCount = prefix.Length + written + suffix.Length;
        number = value;
        numberPrefix = prefix;
        numberSuffix = suffix;
        numberText = null;
    }

    /// <summary>The characters shown, whether set as text or as a number.</summary>
    public ReadOnlySpan<char> Characters => digitCount < 0 ? shown.AsSpan() : digits.AsSpan(0, digitCount);

    /// <summary>Whether the label shows a number set with <see cref="SetNumber"/> (one line, no string behind it).</summary>
    public bool ShowsNumber => digitCount >= 0;
}
