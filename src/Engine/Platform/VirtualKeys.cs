namespace Wheelhouse.Engine.Platform;

/// <summary>
/// Scripted keys held down on top of the device's keyboard: the game sees them as ordinary key presses and releases
/// (the autopilot's keyboard driver plays through it).
/// </summary>
public sealed class VirtualKeys
{
    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    /// <summary>Keys this script holds in the input, so letting go of one lets go of it there too.</summary>
    readonly bool[] applied = new bool[Enum.GetValues<Key>().Length];

    public bool IsHeld(Key k) => held[(int)k];

    public void Set(Key k, bool down) => held[(int)k] = down;

    public void ReleaseAll() => Array.Clear(held);

    internal void Apply(InputState input)
    {
        for (int i = 0; i < held.Length; i++)
        {
            if (held[i] == applied[i]) { if (held[i]) input.SetKey((Key)i, true); continue; }
            input.SetKey((Key)i, held[i]);
            applied[i] = held[i];
        }
    }
}
