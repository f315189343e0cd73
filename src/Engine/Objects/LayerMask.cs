namespace Wheelhouse.Engine.Objects;

/// <summary>
/// The 32 object layers by name. Layers 0, 1, 2, 4 and 5 are built in ("Default", "TransparentFX", "Ignore Raycast",
/// "Water", "UI"); the game names the others once at start-up with <see cref="SetName"/>.
/// </summary>
public static class LayerMask
{
    static readonly string?[] Names = ["Default", "TransparentFX", "Ignore Raycast", null, "Water", "UI",
        null, null, null, null, null, null, null, null, null, null,
        null, null, null, null, null, null, null, null, null, null, null, null, null, null, null, null];

    public const int Everything = ~0;

    public static void SetName(int layer, string name)
    {
        if ((uint)layer >= 32u) throw new ArgumentOutOfRangeException(nameof(layer), $"layers are 0 to 31, not {layer}");
        Names[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => (uint)layer < 32u ? Names[layer] ?? "" : "";

    /// <summary>The bit mask of the named layers; unknown names are left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
