
namespace Wheelhouse.UI.Screens;

/// <summary>
/// The wrecked-vehicle screen: a free revive puts the player back in the same stage; after a short countdown a
/// give-up button also appears, which plays the level again. The countdown starts at its full count when the screen
/// is shown and runs only while the player can see it, never behind an ad.
/// </summary>
public sealed class UIRevive : UIElement
{
    public Button? btn_nextgame;
    public Button? btn_revive;
    public Label? countdownText;
    public Image? fillImage;
    public float countdownDuration = 4f;
    public float currentTime;
    int shownSeconds = -1;
    bool shown;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    protected override void OnBind()
    {
        btn_nextgame?.onClick.AddListener(Reset);
        btn_revive?.onClick.AddListener(Revive);
    }

    protected override void Start()
    {
        btn_nextgame?.sceneObject.SetActive(false);
        if (!shown) currentTime = countdownDuration;
    }

    public override void Show()
    {
        base.Show();
        shown = true;
        currentTime = countdownDuration;
        btn_nextgame?.sceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!shown || App.FindObjectOfType<HouseAd>() != null) return;
        currentTime -= Time.deltaTime;
        if (fillImage != null) fillImage.fillAmount = Math.Clamp(1f - currentTime / countdownDuration, 0f, 1f);
        int seconds = Countdown.SecondsLeft(Math.Max(0f, currentTime));
        if (countdownText != null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdownText.SetNumber(seconds);
        }
        if (currentTime <= 0f)
        {
            currentTime = 0f;
            btn_nextgame?.sceneObject.SetActive(true);
        }
    }

    public void Reset() => App.Current.Scenes.Reload();

    /// <summary>Back to driving the same stage with the vehicle repaired; no ad is asked for.</summary>
    public void Revive()
    {
        var level = LevelManager.Instance;
        level.ResetRevive();
        Hide();
        level.SpawnSteeringWheel();
        GameManager.Instance.ChangeStateStart();
    }
}
