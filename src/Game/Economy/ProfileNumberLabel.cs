
namespace Wheelhouse.Economy;

/// <summary>Writes the text of <paramref name="value"/> into <paramref name="room"/> and gives how many characters it took.</summary>
public delegate int NumberWriter(int value, Span<char> room);

/// <summary>
/// A label that follows one number of the player profile (the cash, the level), rewritten only when it changes.
/// </summary>
public sealed class ProfileNumberLabel : Behaviour
{
    public Func<UserData, int> read = static p => p.playerCash;
    /// <summary>Writes the number's text into the room given (32 characters) and gives its length.</summary>
    public NumberWriter format = GameHelper.WritePrettyCurrency;
    Label? label;
    int shown;
    bool any;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (label == null) return;
        int value = read(Game.Data.Load<UserData>());
        if (any && value == shown) return;
        shown = value;
        any = true;
        Span<char> room = stackalloc char[32];
        label.SetText(room[..format(value, room)]);
    }
}
