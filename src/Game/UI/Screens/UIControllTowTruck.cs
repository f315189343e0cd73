
namespace Wheelhouse.UI.Screens;

/// <summary>
/// The tow truck's crane lever. At level 5, and again at level 13 where the crane comes back after a long break, it teaches the lever: the hint goes away while the lever is held and
/// comes back, with its second picture, once the car is hooked and the press button is due.
/// </summary>
public sealed class UIControllTowTruck : UIElement
{
    static readonly int[] TutorialMapLevels = [4, 12];

    public Joystick? m_Joystick;
    public Animator? m_animator;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    static UserData Profile => Game.Data.Load<UserData>();
    static bool Teaches => Array.IndexOf(TutorialMapLevels, Profile.MapLevel) >= 0;

    /// <summary>Builds the panel ahead for its work stage, and where it teaches, the hint for both its showings.</summary>
    public static void Prepare(GameUI ui)
    {
        ui.Prepare<UIControllTowTruck>();
        if (Teaches) ui.Prepare<UITutorialLevel4>(2);
    }

    protected override void Start()
    {
        if (!Teaches) return;
        if (m_animator != null) m_animator.enabled = false;
        Profile.isTutorialLevel4 = false;
        GameUI.Instance.Get<UITutorialLevel4>()?.Show();
    }

    protected override void Update()
    {
        if (m_Joystick == null) return;
        m_Joystick.isDone = PlayerTrigger.isDone;
        if (!Teaches) return;
        if (m_Joystick.joystickHeld) Profile.isTutorialLevel4 = true;
        // One decision a frame: hiding and then showing in one frame would make and destroy a hint screen every frame.
        if (m_Joystick.joystickHeld || m_Joystick.isActive) ScreenCalls.HideIfOpen<UITutorialLevel4>();
        else if (m_Joystick.isDone) GameUI.Instance.Get<UITutorialLevel4>()?.Show();
    }
}
