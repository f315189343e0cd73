namespace Wheelhouse.UI.Screens;

/// <summary>A short praise banner for a cleared stage; kept when hidden and shown again for the next stage.</summary>
public sealed class UIVfx : UIElement
{
    public const float ShowSeconds = 1.5f;

    public List<string> listText = new();
    public Label? presetText;
    TweenHandle hiding;
    readonly Action hide;

    public UIVfx() => hide = Hide;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => false;
    public override bool UseBehindPanel => false;

    public override void Show()
    {
        base.Show();
        AudioManager.instance?.PlaySfx("level_up4", 0.5f);
        if (presetText != null && listText.Count > 0) presetText.text = listText[Rand.Range(0, listText.Count)];
        hiding.Kill();
        hiding = Tween.Delay(ShowSeconds, hide).SetTarget(this);
    }
}
