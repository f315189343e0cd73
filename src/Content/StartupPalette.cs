/*
 * Parses six hex strings once, when the type is first used, into read-only colours that code in
 * this assembly shares by name instead of repeating the literals.
 */
using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>Colours of the start-up and loading screens.</summary>
internal static class StartupPalette
{
    public static readonly Color Night = Color.Hex("#14213D");
    public static readonly Color Dusk = Color.Hex("#23395B");
    public static readonly Color Asphalt = Color.Hex("#2B2D31");
    public static readonly Color Amber = Color.Hex("#FCA311");
    public static readonly Color Cream = Color.Hex("#F5EFE0");
    public static readonly Color Steel = Color.Hex("#C9CED6");
}
