
/*
 * Counts down by Time.deltaTime, filling an image and updating a label, then hides itself and asks
 * for one interstitial.
 */
namespace Wheelhouse.UI.Screens;

/// <summary>A banner counting down to an interstitial; when it runs out it closes and asks for the ad.</summary>
public sealed class UICountDownInter : UIElement
{
    public Label? countdownText;
    public Image? fillImage;
    public float countdownDuration = 5f;
    public float currentTime;
    bool fired;
    /// <summary>
    /// Starts at -1 so the first count differs and gets written; after that the label changes only
    /// with the count.
    /// </summary>
    int shownSeconds = -1;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    protected override void Start() => currentTime = countdownDuration;

    protected override void Update()
    {
        if (fired) return;
        currentTime -= Time.deltaTime;
        // Fills as time runs out: with 5 seconds set and 2 left, 1 - 2/5 gives 0.6. The clamp
        // absorbs the last frame's overshoot.
        if (fillImage != null) fillImage.fillAmount = Math.Clamp(1f - currentTime / countdownDuration, 0f, 1f);
        int seconds = Countdown.SecondsLeft(Math.Max(0f, currentTime));
        if (countdownText != null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            Countdown.WriteAdsIn(countdownText, seconds);
        }
        if (currentTime > 0f) return;
        currentTime = 0f;
        // Keeps a further update from asking for a second ad.
        fired = true;
        Hide();
        ScreenCalls.Interstitial();
    }
}
