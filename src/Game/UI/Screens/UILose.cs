
/*
 * Requests an interstitial and plays the losing sound as it starts, then waits for its button,
 * which reloads the scene.
 */
namespace Wheelhouse.UI.Screens;

/// <summary>The level-failed screen: one button plays the level again.</summary>
public sealed class UILose : UIElement
{
    public Button? btn_nextgame;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    protected override void OnBind() => btn_nextgame?.onClick.AddListener(Reset);

    protected override void Start()
    {
        AdsManager.Instance.RequestInterstitialAd(AdsManager.Nothing, AdsManager.Nothing, 1, LevelDifficulty.Normal, "");
        AudioManager.instance?.PlaySfx("Lose", 0.8f);
    }

    /// <summary>
    /// Unlike UIInGame.RestartLevel, this leaves isSpawnFreeItem as it is and plays no sounds.
    /// </summary>
    public void Reset() => App.Current.Scenes.Reload();
}
