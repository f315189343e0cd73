using System.Globalization;

namespace Wheelhouse.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// Text in the UI, in canvas units. A label can also show characters written into it (<see cref="SetText(ReadOnlySpan{char})"/>)
/// or a whole number (<see cref="SetNumber"/>), kept as characters rather than a string, so a counter that changes
/// every frame allocates nothing.
/// </summary>
public sealed class Label : Graphic
{
    string shown = "";
    // Set while the label shows characters written into it: those characters (words around a number's digits
    // included), and its text once someone has asked for it. Room for a short counter is made with the label.
    char[] written = new char[16];
    int writtenCount = -1;
    bool writtenIsNumber;
    long number;
    string numberPrefix = "", numberSuffix = "";
    string? writtenText;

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
        get => writtenCount < 0 ? shown : writtenText ??= new string(Characters);
        set
        {
            shown = value ?? "";
            writtenCount = -1;
        }
    }

    /// <summary>
    /// Shows <paramref name="value"/> in plain digits between <paramref name="prefix"/> and <paramref name="suffix"/>,
    /// as <c>text = prefix + value + suffix</c> would, without making a string.
    /// </summary>
    public void SetNumber(long value, string prefix = "", string suffix = "")
    {
        if (writtenCount >= 0 && writtenIsNumber && number == value && ReferenceEquals(prefix, numberPrefix) && ReferenceEquals(suffix, numberSuffix)) return;
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out int count, default, CultureInfo.InvariantCulture);
        int length = prefix.Length + count + suffix.Length;
        var room = Room(length);
        prefix.CopyTo(room);
        digits[..count].CopyTo(room[prefix.Length..]);
        suffix.CopyTo(room[(prefix.Length + count)..]);
        Written(length, isNumber: true);
        number = value;
        numberPrefix = prefix;
        numberSuffix = suffix;
    }

    /// <summary>
    /// Shows <paramref name="characters"/>, as <c>text = new string(characters)</c> would, without making a string;
    /// the characters are copied, so the caller may write them anywhere (on the stack).
    /// </summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (writtenCount >= 0 && !writtenIsNumber && characters.SequenceEqual(Characters)) return;
        characters.CopyTo(Room(characters.Length));
        Written(characters.Length, isNumber: false);
    }

    Span<char> Room(int length)
    {
        // The old characters are not kept: what is written next replaces them all.
        if (written.Length < length) written = new char[Math.Max(length, 2 * written.Length)];
        return written;
    }

    void Written(int length, bool isNumber)
    {
        writtenCount = length;
        writtenIsNumber = isNumber;
        writtenText = null;
    }

    /// <summary>The characters shown, whether set as text, as characters or as a number.</summary>
    public ReadOnlySpan<char> Characters => writtenCount < 0 ? shown.AsSpan() : written.AsSpan(0, writtenCount);

    /// <summary>Whether the label shows characters written into it (one line, no string behind it).</summary>
    public bool ShowsWrittenCharacters => writtenCount >= 0;
}
