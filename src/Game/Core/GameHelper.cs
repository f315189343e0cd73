using System.Globalization;

namespace Wheelhouse.Core;

/// <summary>The short money text of every cash label.</summary>
public static class GameHelper
{
    public static readonly string[] suffixes = ["", "k", "M", "G"];

    /// <summary>1000 reads "1k", 1001 "1.0k", 12345 "12.3k", 1000000 "1.0M"; always with a decimal point.</summary>
    public static string GetPrettyCurrency(int cash)
    {
        int a = cash > 0 ? (int)(Math.Log10(cash) / 3) : 0;
        double p = Math.Pow(10, 3 * a);
        if (cash <= 1000) return ((int)(cash / p)).ToString(CultureInfo.InvariantCulture) + suffixes[a];
        return (cash / p).ToString("F1", CultureInfo.InvariantCulture) + suffixes[a];
    }
}
