
namespace Wheelhouse.UI.Screens;

/// <summary>
/// The key map on the settings screen: each action's two keys as buttons showing the current binding. Clicking one
/// waits for the next key and binds it (Escape stops waiting); a key another action has is refused with a line saying
/// so. The gamepad's controls are listed beside the keys by the content.
/// </summary>
public sealed class KeyMapPanel : Behaviour, IBindAhead
{
    bool bound;

    /// <summary>The key buttons in action order, <see cref="KeyMap.Slots"/> per action.</summary>
    public Button[] keyButtons = [];
    public Label[] keyLabels = [];
    public Label? status;
    public Button? buttonDefaults;

    public const string Hint = "Click a key to change it";
    const string Waiting = "press a key";

    int listening = -1;

    protected override void Awake() => Bind();

    /// <summary>The buttons' listeners: made with the settings screen, for one made ahead.</summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        for (int i = 0; i < keyButtons.Length; i++)
        {
            int slot = i;
            keyButtons[i].onClick.AddListener(() => Listen(slot));
        }
        buttonDefaults?.onClick.AddListener(Defaults);
    }

    protected override void OnEnable()
    {
        StopListening();
        Say(Hint);
        ShowKeys();
    }

    protected override void OnDisable() => StopListening();

    void StopListening()
    {
        listening = -1;
        KeyMap.TakeKeys(false);
    }

    public bool IsListening => listening >= 0;

    /// <summary>Waits for the key of button <paramref name="index"/> (action index × 2 + slot).</summary>
    public void Listen(int index)
    {
        ShowKeys();
        listening = index;
        keyLabels[index].text = Waiting;
        Say($"Press a key for {KeyMap.Describe(KeyMap.Actions[index / KeyMap.Slots])}; Esc keeps it");
        KeyMap.TakeKeys(true);
        ScreenCalls.Sfx("be_do2", 1f);
    }

    protected override void Update()
    {
        if (listening < 0) return;
        var key = KeyMap.PressedKey();
        if (key == Key.None) return;
        int index = listening;
        StopListening();
        if (key == Key.Escape)
        {
            Say(Hint);
            ShowKeys();
            return;
        }
        var action = KeyMap.Actions[index / KeyMap.Slots];
        var refused = KeyMap.Bind(action, index % KeyMap.Slots, key);
        Say(refused ?? $"{KeyMap.Describe(action)}: {KeyMap.KeyName(key)}");
        ShowKeys();
    }

    public void Defaults()
    {
        StopListening();
        KeyMap.ResetToDefaults();
        Say("Default keys back");
        ShowKeys();
        ScreenCalls.Sfx("be_do2", 1f);
    }

    void ShowKeys()
    {
        for (int i = 0; i < keyLabels.Length; i++)
            keyLabels[i].text = KeyMap.KeyName(KeyMap.Get(KeyMap.Actions[i / KeyMap.Slots], i % KeyMap.Slots));
    }

    void Say(string line)
    {
        if (status != null) status.text = line;
    }
}
