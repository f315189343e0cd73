using System.Globalization;

namespace Wheelhouse.Core;

/// <summary>Local dates in the profile, written in one fixed format whatever the machine's regional settings.</summary>
public static class DateText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Now() => Write(WallClock.Current.Now);

    public static string Write(DateTime local) => local.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>False for an empty or unreadable text, which counts as no date.</summary>
    public static bool TryRead(string? text, out DateTime local) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out local);
}
