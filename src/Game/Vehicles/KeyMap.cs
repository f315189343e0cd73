namespace Wheelhouse.Vehicles;

/// <summary>What the player does with a key of the desktop controls.</summary>
public enum ControlAction { Drive, SteerLeft, SteerRight, DriveReverse, Handbrake, Pause }

/// <summary>The keys of the desktop controls as the profile stores them: each action's key names, at most two.</summary>
public sealed class KeyBindings
{
    public List<string> drive = ["Up", "W"];
    public List<string> steerLeft = ["Left", "A"];
    public List<string> steerRight = ["Right", "D"];
    public List<string> driveReverse = ["R"];
    public List<string> handbrake = ["Space"];
    public List<string> pause = ["Escape", "P"];

    public List<string> this[ControlAction action]
    {
        get => action switch
        {
            ControlAction.Drive => drive,
            ControlAction.SteerLeft => steerLeft,
            ControlAction.SteerRight => steerRight,
            ControlAction.DriveReverse => driveReverse,
            ControlAction.Handbrake => handbrake,
            _ => pause,
        };
        set
        {
            switch (action)
            {
                case ControlAction.Drive: drive = value; break;
                case ControlAction.SteerLeft: steerLeft = value; break;
                case ControlAction.SteerRight: steerRight = value; break;
                case ControlAction.DriveReverse: driveReverse = value; break;
                case ControlAction.Handbrake: handbrake = value; break;
                default: pause = value; break;
            }
        }
    }
}

/// <summary>
/// The player's keys for each <see cref="ControlAction"/>, two per action, kept in the profile's
/// <see cref="UserData.keyBindings"/>. A key serves one action only: binding a key another action has is refused, and
/// F11 stays the full-screen switch. A stored map that names unknown keys or gives one key twice keeps what it can
/// and says what it dropped in one log line; an action left with no key gets its default keys back.
/// </summary>
public static class KeyMap
{
    public const int Slots = 2;
    public static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly KeyBindings Defaults = new();

    sealed class PerAppValues
    {
        public readonly Key[] keys = new Key[Actions.Length * Slots];
        public KeyBindings? readFrom;
        /// <summary>The settings screen is waiting for a key to bind, and the frame it stopped, so that key does nothing else.</summary>
        public bool takingKeys;
        public int releasedFrame = -1;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    static UserData Profile => Game.Data.Load<UserData>();

    /// <summary>The keys in action order, two slots each (<see cref="Key.None"/> for an empty slot), read from the profile.</summary>
    static Key[] Keys
    {
        get
        {
            var values = PerApp;
            var stored = Profile.keyBindings;
            if (values.readFrom != stored) Read(values, stored);
            return values.keys;
        }
    }

    public static Key Get(ControlAction action, int slot) => Keys[(int)action * Slots + slot];

    public static bool Held(ControlAction action)
    {
        var keys = Keys;
        for (int s = 0; s < Slots; s++)
            if (keys[(int)action * Slots + s] is var k && k != Key.None && Input.GetKey(k)) return true;
        return false;
    }

    public static bool Pressed(ControlAction action)
    {
        var keys = Keys;
        for (int s = 0; s < Slots; s++)
            if (keys[(int)action * Slots + s] is var k && k != Key.None && Input.GetKeyDown(k)) return true;
        return false;
    }

    /// <summary>The action <paramref name="key"/> is bound to, if any.</summary>
    public static ControlAction? ActionOf(Key key)
    {
        var keys = Keys;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] == key) return Actions[i / Slots];
        return null;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> in <paramref name="slot"/> and stores the map in the
    /// profile; returns null when done, or why the key was refused. A key moved between the two slots of one action swaps them.
    /// </summary>
    public static string? Bind(ControlAction action, int slot, Key key)
    {
        if (key == Key.None) return "no key";
        if (key == Key.F11) return "F11 switches full screen";
        var keys = Keys;
        int at = (int)action * Slots + slot;
        if (ActionOf(key) is ControlAction holder)
        {
            if (holder != action) return $"{KeyName(key)} is already {Describe(holder)}";
            int other = Array.IndexOf(keys, key);
            keys[other] = keys[at];
        }
        keys[at] = key;
        Store(action);
        return null;
    }

    /// <summary>Every action back to its default keys.</summary>
    public static void ResetToDefaults()
    {
        Profile.keyBindings = new KeyBindings();
        PerApp.readFrom = null;
    }

    /// <summary>The settings screen waits for a key to bind (true) or has stopped waiting (false).</summary>
    public static void TakeKeys(bool taking)
    {
        var values = PerApp;
        if (values.takingKeys && !taking) values.releasedFrame = Time.frameCount;
        values.takingKeys = taking;
    }

    /// <summary>The settings screen takes this frame's keys: the back key and the controls leave them alone.</summary>
    public static bool KeysTaken => PerApp is var v && (v.takingKeys || v.releasedFrame == Time.frameCount);

    /// <summary>The first key that went down this frame, or <see cref="Key.None"/>.</summary>
    public static Key PressedKey()
    {
        foreach (var k in AllKeys)
            if (k != Key.None && Input.GetKeyDown(k)) return k;
        return Key.None;
    }

    public static string Describe(ControlAction action) => action switch
    {
        ControlAction.Drive => "Drive",
        ControlAction.SteerLeft => "Steer left",
        ControlAction.SteerRight => "Steer right",
        ControlAction.DriveReverse => "Drive / reverse",
        ControlAction.Handbrake => "Handbrake",
        _ => "Pause",
    };

    /// <summary>The gamepad control that does the same, shown beside the keys.</summary>
    public static string PadName(ControlAction action) => action switch
    {
        ControlAction.Drive => "RT",
        ControlAction.SteerLeft => "L stick",
        ControlAction.SteerRight => "L stick",
        ControlAction.DriveReverse => "Y",
        ControlAction.Handbrake => "A",
        _ => "Start",
    };

    /// <summary>How the settings show a key; each name made once, so showing the key map in play allocates nothing.</summary>
    public static string KeyName(Key key) => (uint)key < (uint)KeyNames.Length ? KeyNames[(int)key] : NameOf(key);

    static readonly string[] KeyNames = AllKeys.Select(NameOf).ToArray();

    static string NameOf(Key key) => key switch
    {
        Key.None => "-",
        Key.Escape => "Esc",
        Key.Backspace => "Back",
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.PageUp => "Pg Up",
        Key.PageDown => "Pg Dn",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    static void Store(ControlAction action)
    {
        var keys = Keys;
        var names = new List<string>(Slots);
        for (int s = 0; s < Slots; s++)
            if (keys[(int)action * Slots + s] is var k && k != Key.None) names.Add(k.ToString());
        Profile.keyBindings[action] = names;
    }

    static void Read(PerAppValues values, KeyBindings stored)
    {
        var keys = values.keys;
        Array.Fill(keys, Key.None);
        var dropped = new List<string>();
        foreach (var action in Actions)
        {
            int filled = 0;
            foreach (var name in stored[action])
            {
                if (filled < Slots && Parse(name) is Key k && k != Key.F11 && Array.IndexOf(keys, k) < 0)
                    keys[(int)action * Slots + filled++] = k;
                else dropped.Add($"{Describe(action)} '{name}'");
            }
        }
        // An action the stored map left without a key would be out of reach: it gets back whichever defaults are free.
        foreach (var action in Actions)
        {
            int at = (int)action * Slots;
            if (keys[at] != Key.None) continue;
            int filled = 0;
            foreach (var name in Defaults[action])
                if (Parse(name) is Key k && Array.IndexOf(keys, k) < 0) keys[at + filled++] = k;
        }
        values.readFrom = stored;
        if (dropped.Count == 0) return;
        Log.Warn($"stored key map: {string.Join(", ", dropped)} could not be used (an unknown key, a key given twice or more than {Slots} keys); kept the rest");
        foreach (var action in Actions) Store(action);
    }

    /// <summary>A key by its stored name; numbers are not names.</summary>
    static Key? Parse(string name) =>
        name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse<Key>(name, ignoreCase: false, out var k) && k != Key.None ? k : null;
}
