
namespace Wheelhouse.UI.Screens;

/// <summary>The fire-fight truck's hose lever; at level 10 a hint shows how to aim until the lever is first held.</summary>
public sealed class UIControllPalma : UIElement
{
    const int TutorialMapLevel = 9;

    public Joystick? m_Joystick;
    public Animator? m_animator;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    static int MapLevel => Game.Data.Load<UserData>().MapLevel;

    /// <summary>Builds the panel ahead for its work stage, with its hint where it teaches.</summary>
    public static void Prepare(GameUI ui)
    {
        ui.Prepare<UIControllPalma>();
        if (MapLevel == TutorialMapLevel) ui.Prepare<UITutorialLevel5>();
    }

    protected override void Start()
    {
        if (MapLevel != TutorialMapLevel) return;
        if (m_animator != null) m_animator.enabled = false;
        GameUI.Instance.Get<UITutorialLevel5>()?.Show();
    }

    protected override void Update()
    {
        if (m_Joystick is { joystickHeld: true } && MapLevel == TutorialMapLevel) ScreenCalls.HideIfOpen<UITutorialLevel5>();
    }
}
