
namespace Wheelhouse.UI.Screens;

/// <summary>
/// Music, sound and vibration switches and the desktop key map. Kept when hidden; closing hands control back to
/// driving and the HUD.
/// </summary>
public sealed class UISetting : UIElement
{
    public Toggle? toggleMusic;
    public Toggle? toggleSound;
    public Toggle? toggleVibrate;
    public Button? buttonClose;
    public Image? imageMusic;
    public Image? imageSound;
    public Image? imageVibrate;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => false;
    public override bool UseBehindPanel => true;

    static UserData Profile => Game.Data.Load<UserData>();

    protected override void OnBind()
    {
        toggleMusic?.onValueChanged.AddListener(ToggleMusic);
        toggleSound?.onValueChanged.AddListener(ToggleSound);
        toggleVibrate?.onValueChanged.AddListener(ToggleVibrate);
        buttonClose?.onClick.AddListener(Hide);
    }

    /// <summary>The screen the settings were opened over (the pause screen): closing them goes back to it.</summary>
    UIElement? openedOver;

    public override void Show()
    {
        LevelManager.Instance.OffSteeringWheel();
        openedOver = null;
        ShowSwitches();
        base.Show();
    }

    /// <summary>Opens the settings over <paramref name="screen"/>, leaving driving beneath as it is; closing comes back to it.</summary>
    public void ShowOver(UIElement screen)
    {
        openedOver = screen;
        ShowSwitches();
        base.Show();
    }

    void ShowSwitches()
    {
        var profile = Profile;
        if (toggleMusic != null) toggleMusic.isOn = profile.musicOn;
        if (toggleSound != null) toggleSound.isOn = profile.soundOn;
        if (toggleVibrate != null) toggleVibrate.isOn = profile.vibrateOn;
        Refresh(imageMusic, toggleMusic);
        Refresh(imageSound, toggleSound);
        Refresh(imageVibrate, toggleVibrate);
    }

    public override void Hide()
    {
        if (openedOver != null)
        {
            openedOver = null;
            base.Hide();
            ScreenCalls.Sfx("CloseBtn", 1f);
            return;
        }
        LevelManager.Instance.SpawnSteeringWheel();
        base.Hide();
        ScreenCalls.Sfx("CloseBtn", 1f);
        GameUI.Instance.Get<UIInGame>()?.Show();
        GameManager.Instance.TutorialLevel();
    }

    public void ToggleMusic(bool value)
    {
        Profile.musicOn = toggleMusic?.isOn ?? value;
        AudioManager.ChangeBGSound(Profile.musicOn);
        Refresh(imageMusic, toggleMusic);
    }

    public void ToggleSound(bool value)
    {
        Profile.soundOn = toggleSound?.isOn ?? value;
        AudioManager.ChangeSFXSound(Profile.soundOn);
        Refresh(imageSound, toggleSound);
    }

    public void ToggleVibrate(bool value)
    {
        Profile.vibrateOn = value;
        Refresh(imageVibrate, toggleVibrate);
    }

    /// <summary>The "off" overlay shows while its switch is off.</summary>
    static void Refresh(Image? overlay, Toggle? toggle)
    {
        if (overlay != null && toggle != null) overlay.color = overlay.color with { a = toggle.isOn ? 0f : 1f };
        ScreenCalls.Sfx("be_do2", 1f);
    }
}
