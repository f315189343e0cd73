
namespace Wheelhouse.UI.Screens;

/// <summary>
/// The pause screen over play: the game clock stands still and the music waits until the player resumes. From here
/// the player opens the settings (closing them comes back here), restarts the level or quits the game.
/// </summary>
public sealed class UIPause : UIElement
{
    public Button? buttonResume;
    public Button? buttonSetting;
    public Button? buttonRestart;
    public Button? buttonQuit;
    /// <summary>Names the key that resumes, as the player has it in the key map.</summary>
    public Label? resumeHint;

    float savedTimeScale = 1f;
    bool musicPaused;

    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => true;

    public bool IsShown => GameUI.Instance.ActiveElements.Contains(this);

    protected override void OnBind()
    {
        buttonResume?.onClick.AddListener(Resume);
        buttonSetting?.onClick.AddListener(Setting);
        buttonRestart?.onClick.AddListener(Restart);
        buttonQuit?.onClick.AddListener(Quit);
    }

    public override void Show()
    {
        if (IsShown) return;
        savedTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        var audio = AudioManager.instance;
        musicPaused = audio?.m_BgmSource is { isPlaying: true };
        if (musicPaused) audio!.pauseBgm = true;
        if (resumeHint != null) ShowResumeHint(resumeHint);
        base.Show();
        ScreenCalls.Sfx("be_do2", 1f);
    }

    /// <summary>"Esc to resume", with the key the player has; written into the label without making a string.</summary>
    static void ShowResumeHint(Label hint)
    {
        const string rest = " to resume";
        var key = KeyMap.KeyName(KeyMap.Get(ControlAction.Pause, 0));
        Span<char> room = stackalloc char[key.Length + rest.Length];
        key.CopyTo(room);
        rest.CopyTo(room[key.Length..]);
        hint.SetText(room);
    }

    public override void Hide()
    {
        Time.timeScale = savedTimeScale;
        if (musicPaused && AudioManager.instance is { } audio) audio.pauseBgm = false;
        musicPaused = false;
        base.Hide();
    }

    public void Resume()
    {
        Hide();
        ScreenCalls.Sfx("CloseBtn", 1f);
    }

    public void Setting()
    {
        GameUI.Instance.Get<UISetting>()?.ShowOver(this);
        ScreenCalls.Sfx("be_do2", 1f);
    }

    public void Restart()
    {
        Hide();
        UIInGame.RestartLevel();
    }

    public void Quit()
    {
        Hide();
        App.Current.Quit();
    }
}
