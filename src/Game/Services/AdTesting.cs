
/*
 * Each method names its request on the label, then calls AdsManager, whose callbacks may later
 * replace that text for full-screen ads.
 */
namespace Wheelhouse.Services;

/// <summary>A test screen for the ad service: four buttons and a label that says what happened.</summary>
public sealed class AdTesting : Behaviour
{
    public Label? text;

    void Say(string message)
    {
        if (text != null) text.text = message;
    }

    public void ShowBanner()
    {
        Say("Show Banner");
        AdsManager.Instance.ShowBanner();
    }

    public void HideBanner()
    {
        Say("Hide Banner");
        AdsManager.Instance.HideBanner();
    }

    public void ShowInter()
    {
        Say("Begin Inter");
        // With no interstitial ready neither callback runs, so the label stays at "Begin Inter".
        AdsManager.Instance.ShowInterstitialAd(() => Say("Success Inter"), () => Say("Failed Inter"), 1, LevelDifficulty.Normal, "home");
    }

    public void ShowReward()
    {
        Say("Begin Reward");
        // If no video is ready even after the wait, an interstitial may show instead, and closing
        // it also gives "Success Reward".
        AdsManager.Instance.ShowRewardedAd(() => Say("Success Reward"), () => Say("Failed Reward"), 10, LevelDifficulty.Hard, "home", false);
    }
}
