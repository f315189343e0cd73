
namespace Wheelhouse.UI.Screens;

public sealed partial class UIWin
{
    public const float CoinFlightClosingDelay = 1f;

    /// <summary>Set by the first payout; the screen pays once and goes on once.</summary>
    bool paid;

    /// <summary>True once continue or claim has paid out and the screen is on its way to the next level.</summary>
    public bool HasPaid => paid;

    /// <summary>Continue: the base payout.</summary>
    public void NextGame()
    {
        if (paid) return;
        btn_nextgame?.sceneObject.SetActive(false);
        Pay(ContinuePayout);
        AudioManager.instance?.PlaySfx("ClickContinue", 0.4f);
    }

    /// <summary>Claim more: the big payout, only once a rewarded ad was watched to the end.</summary>
    public void Clam2()
    {
        if (paid) return;
        AdsManager.Instance.ShowRewardedAd(addCash, AdsManager.Nothing, -1, LevelDifficulty.Normal, "", false);
    }

    public void AddCash() => Pay(ClaimPayout);

    void Pay(int amount)
    {
        if (paid) return;
        paid = true;
        if (btn_clam2 != null) btn_clam2.interactable = false;
        PayWithCoinFlight(amount);
    }

    protected override float ClosingDelay => CoinFlightClosingDelay;

    protected override void OnCoinFlightDone() => ResetNext();

    /// <summary>After the payout: the next level, or the coin game once enough coins were picked up.</summary>
    public void ResetNext()
    {
        var profile = Game.Data.Load<UserData>();
        profile.isSpawnFreeItem = false;
        profile.MapLevel += 1;
        if (profile.playerCoin < CoinGamePrice.Of(profile))
        {
            App.Current.Scenes.Reload();
            return;
        }
        profile.playCoinCurrent = profile.playerCoin;
        switch (RemoteConfig.instance.TestRewardLuckiSpin)
        {
            case 1: GameUI.Instance.Get<UIGacha>()?.CheckCoin(); break;
            case 0: GameUI.Instance.Get<UILuckySpin>()?.Show(); break;
            default:
                // No coin game is configured: go on to the next level rather than leave the player on a finished one.
                App.Current.Scenes.Reload();
                break;
        }
        Hide();
    }
}
