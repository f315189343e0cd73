
namespace Wheelhouse.Economy;

/// <summary>
/// A label that follows one number of the player profile (the cash, the level), rewritten only when it changes.
/// </summary>
public sealed class ProfileNumberLabel : Behaviour
{
    public Func<UserData, int> read = static p => p.playerCash;
    public Func<int, string> format = GameHelper.GetPrettyCurrency;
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
        label.text = format(value);
    }
}
