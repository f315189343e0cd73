
namespace Wheelhouse.Garage;

// The customization tutorials.

/// <summary>A hint pointing at a HUD button; its pointer appears a second after the hint, and hiding it marks it done.</summary>
public abstract class UITutorialHint : UIElement
{
    public const float PointerDelay = 1f;

    public SceneObject? active;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    protected override void Start() => StartRoutine(ShowPointerLater());

    System.Collections.IEnumerator ShowPointerLater()
    {
        yield return Wait.Seconds(PointerDelay);
        active?.SetActive(true);
    }

    public override void Hide()
    {
        base.Hide();
        MarkDone(Game.Data.Load<UserData>());
    }

    protected abstract void MarkDone(UserData profile);

    /// <summary>Opening the screen a hint points at puts that hint away for good, whether it was showing or not.</summary>
    public static void PutAway<T>() where T : UITutorialHint => GameUI.Instance.Get<T>()?.Hide();
}

public sealed class UITutorailCustomize : UITutorialHint
{
    protected override void MarkDone(UserData profile) => profile.isTutorailCustomize = true;
}

public sealed class UITutorailGarages : UITutorialHint
{
    protected override void MarkDone(UserData profile) => profile.isTutorailGaragas = true;
}
