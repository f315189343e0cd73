/*
 * Works the version out once, from the assembly's informational version or else its numeric one.
 */
using System.Reflection;

namespace Wheelhouse.Services.Platform;

/// <summary>The game's version string, as the build stamps it.</summary>
public static class AppVersion
{
    public static string Current { get; } = Read();

    static string Read()
    {
        var assembly = typeof(AppVersion).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // Drops what follows a plus sign: "1.4.2+abc" gives "1.4.2".
        if (!string.IsNullOrEmpty(informational)) return informational.Split('+')[0];
        return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
