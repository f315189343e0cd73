namespace Wheelhouse.UI.Screens;

/// <summary>
/// The keyboard's way to work a machine's lever, in the player's own keys, written on the machine's control plate
/// when it shows: the steer keys and the drive key with S aim the lever, and the handbrake key presses its button.
/// The plate is written when built and again only when the keys have changed since, so showing it writes nothing new.
/// </summary>
public sealed class LeverKeysLabel : Behaviour
{
    public Label? label;
    /// <summary>What the lever does ("aim", "sweep").</summary>
    public string leverJob = "aim";
    /// <summary>What the lever's button does, or empty for a lever without one.</summary>
    public string pressJob = "";
    (Key left, Key right, Key drive, Key press)? written;

    protected override void OnEnable() => WriteKeys();

    /// <summary>Writes the player's current keys on the plate, unless they are the ones written already.</summary>
    public void WriteKeys()
    {
        if (label == null) return;
        var keys = (First(ControlAction.SteerLeft), First(ControlAction.SteerRight), First(ControlAction.Drive), First(ControlAction.Handbrake));
        if (written == keys) return;
        written = keys;
        string lever = $"{KeyMap.KeyName(keys.Item1)} {KeyMap.KeyName(keys.Item2)} {KeyMap.KeyName(keys.Item3)} S: {leverJob}";
        label.text = pressJob.Length == 0 ? lever : $"{lever} · {KeyMap.KeyName(keys.Item4)}: {pressJob}";
    }

    static Key First(ControlAction action)
    {
        for (int slot = 0; slot < KeyMap.Slots; slot++)
            if (KeyMap.Get(action, slot) is var key && key != Key.None) return key;
        return Key.None;
    }
}
