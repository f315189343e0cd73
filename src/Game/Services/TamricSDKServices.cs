using System.Text.RegularExpressions;

namespace Wheelhouse.Services;

/// <summary>Cleans placement names that become part of event names.</summary>
public static partial class TamricSDKServices
{
    public static bool IsContainWhiteSpace(string str) => str.Contains(' ');

    /// <summary>Lower case, trimmed, inner blanks as "_"; "not_specified" when empty and "invalid_name" when anything but letters, digits and "_" remains.</summary>
    public static string ValidateEventName(string? eventName)
    {
        var name = string.IsNullOrEmpty(eventName) ? "not_specified" : eventName;
        name = name.ToLowerInvariant().Trim();
        if (IsContainWhiteSpace(name)) name = name.Replace(' ', '_');
        return NonWordCharacter().IsMatch(name) ? "invalid_name" : name;
    }

    /// <summary>Builds the name pattern and its matcher now rather than at the first ad shown.</summary>
    public static void Prepare() => NonWordCharacter().IsMatch("");

    [GeneratedRegex(@"\W")]
    private static partial Regex NonWordCharacter();
}
