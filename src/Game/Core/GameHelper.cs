using System.Globalization;

namespace Wheelhouse.Core;

/// <summary>The short money text of every cash label.</summary>
public static class GameHelper
{
    public static readonly string[] suffixes = ["", "k", "M", "G"];

    /// <summary>1000 reads "1k", 1001 "1.0k", 12345 "12.3k", 1000000 "1.0M"; always with a decimal point.</summary>
    public static string GetPrettyCurrency(int cash)
    {
        Span<char> room = stackalloc char[32];
        return new string(room[..WritePrettyCurrency(cash, room)]);
    }

    /// <summary>Shows <see cref="GetPrettyCurrency"/>'s text, after <paramref name="prefix"/>, in <paramref name="label"/> without making a string.</summary>
    public static void ShowPrettyCurrency(Label label, int cash, string prefix = "")
    {
        Span<char> room = stackalloc char[32 + prefix.Length];
        prefix.CopyTo(room);
        label.SetText(room[..(prefix.Length + WritePrettyCurrency(cash, room[prefix.Length..]))]);
    }

    /// <summary>Writes <see cref="GetPrettyCurrency"/>'s text into <paramref name="room"/> (32 characters are always enough) and gives its length.</summary>
    public static int WritePrettyCurrency(int cash, Span<char> room)
    {
        int a = cash > 0 ? (int)(Math.Log10(cash) / 3) : 0;
        double p = Math.Pow(10, 3 * a);
        int written;
        if (cash <= 1000) ((int)(cash / p)).TryFormat(room, out written, default, CultureInfo.InvariantCulture);
        else (cash / p).TryFormat(room, out written, "F1", CultureInfo.InvariantCulture);
        suffixes[a].CopyTo(room[written..]);
        return written + suffixes[a].Length;
    }
}
