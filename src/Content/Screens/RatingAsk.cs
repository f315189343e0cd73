using System.Collections;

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
    IEnumerator? askLater;

    static bool Due => Game.Data.Load<UserData>().MapLevel + 1 >= FromLevelsWon && KeyValueStore.Shared.GetInt(GameDefine.is_show_rate) != 1;

    /// <summary>For a win screen made while the scene loads: the prompt it may ask with is made then too.</summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        askLater = AskLater();
        if (Due) Assets.Prepare(PromptPieces.RatePath, transform);
    }

    protected override void Start()
    {
        if (!Due) return;
        StartRoutine(askLater ?? AskLater());
    }

    IEnumerator AskLater()
    {
        yield return Wait.Seconds(Delay);
        if (GetComponent<UIWin>() is { HasPaid: true }) yield break;
        Assets.Instantiate(PromptPieces.RatePath, transform);
    }
}
