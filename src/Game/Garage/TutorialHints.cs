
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

    /// <summary>
    /// Opening the screen a hint points at puts that hint away for good, whether it was showing or not: one showing is
    /// hidden, else the profile just notes it, without making a hint to hide.
    /// </summary>
    public static void PutAway<T>() where T : UITutorialHint, IHintMark
    {
        if (GameUI.Instance.Find<T>() is { } hint) hint.Hide();
        else T.Done(Game.Data.Load<UserData>());
    }
}

/// <summary>How a hint class notes in the profile that its hint is done.</summary>
public interface IHintMark
{
    static abstract void Done(UserData profile);
}

public sealed class UITutorailCustomize : UITutorialHint, IHintMark
{
    public static void Done(UserData profile) => profile.isTutorailCustomize = true;
    protected override void MarkDone(UserData profile) => Done(profile);
}

public sealed class UITutorailGarages : UITutorialHint, IHintMark
{
    public static void Done(UserData profile) => profile.isTutorailGaragas = true;
    protected override void MarkDone(UserData profile) => Done(profile);
}
