namespace Wheelhouse.UI.Screens;

/// <summary>
/// The keyboard's way to work a machine's lever, in the player's own keys, written on the machine's control plate
/// when it shows: the steer keys and the drive key with S aim the lever, and the handbrake key presses its button.
/// </summary>
public sealed class LeverKeysLabel : Behaviour
{
    public Label? label;
    /// <summary>What the lever does ("aim", "sweep").</summary>
    public string leverJob = "aim";
    /// <summary>What the lever's button does, or empty for a lever without one.</summary>
    public string pressJob = "";

    protected override void OnEnable()
    {
        if (label == null) return;
        string lever = $"{First(ControlAction.SteerLeft)} {First(ControlAction.SteerRight)} {First(ControlAction.Drive)} S: {leverJob}";
        label.text = pressJob.Length == 0 ? lever : $"{lever} · {First(ControlAction.Handbrake)}: {pressJob}";
    }

    static string First(ControlAction action)
    {
        for (int slot = 0; slot < KeyMap.Slots; slot++)
            if (KeyMap.Get(action, slot) is var key && key != Key.None) return KeyMap.KeyName(key);
        return "-";
    }
}
