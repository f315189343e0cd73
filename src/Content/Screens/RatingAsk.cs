namespace Wheelhouse.Content.Screens;

/// <summary>
/// Puts the rating prompt over the level-complete screen once, from the third level won on, when the continue
/// button has come up; a player who has seen it is not asked again. A player who has already collected the payout
/// is on the way to the next level and is asked on a later win instead.
/// </summary>
public sealed class RatingAsk : Behaviour, IBindAhead
{
    public const int FromLevelsWon = 3;
    public const float Delay = UIWin.PanelDelay + UIWin.NextButtonDelay;

    bool bound;
    readonly Action ask;

    public RatingAsk() => ask = Ask;

    static bool Due => Game.Data.Load<UserData>().MapLevel + 1 >= FromLevelsWon && KeyValueStore.Shared.GetInt(GameDefine.is_show_rate) != 1;

    /// <summary>For a win screen made while the scene loads: the prompt it may ask with is made then too.</summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        if (Due) Assets.Prepare(PromptPieces.RatePath, transform);
    }

    protected override void Start()
    {
        if (!Due) return;
        Tween.Delay(Delay, ask).SetTarget(this);
    }

    void Ask()
    {
        if (GetComponent<UIWin>() is { HasPaid: true }) return;
        Assets.Instantiate(PromptPieces.RatePath, transform);
    }
}
