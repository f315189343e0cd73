using System.Globalization;

namespace Wheelhouse.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// Text in the UI, in canvas units. A label can also show a whole number set with <see cref="SetNumber"/>, kept
/// as digits rather than a string, so a counter that changes every frame allocates nothing.
/// </summary>
public sealed class Label : Graphic
{
    string shown = "";
    // Set while the label shows a number: its digits, and its text once someone has asked for it.
    char[]? digits;
    int digitCount = -1;
    long number;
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
        get => digitCount < 0 ? shown : numberText ??= number.ToString(CultureInfo.InvariantCulture);
        set
        {
            shown = value ?? "";
            digitCount = -1;
        }
    }

    /// <summary>Shows <paramref name="value"/> in plain digits, as <c>text = value.ToString()</c> would, without making a string.</summary>
    public void SetNumber(long value)
    {
        if (digitCount >= 0 && number == value) return;
        digits ??= new char[20];
        value.TryFormat(digits, out digitCount, default, CultureInfo.InvariantCulture);
        number = value;
        numberText = null;
    }

    /// <summary>The characters shown, whether set as text or as a number.</summary>
    public ReadOnlySpan<char> Characters => digitCount < 0 ? shown.AsSpan() : digits.AsSpan(0, digitCount);

    /// <summary>Whether the label shows a number set with <see cref="SetNumber"/> (one line, no string behind it).</summary>
    public bool ShowsNumber => digitCount >= 0;
}
