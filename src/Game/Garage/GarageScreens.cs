
namespace Wheelhouse.Garage;

// The garage and cab customization screens and their tutorials.

public sealed class UIGarageCustomize : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    /// <summary>Leaving the garage hands the level its tutorial back.</summary>
    public override void Hide()
    {
        base.Hide();
        GameManager.Instance.TutorialLevel();
    }

    /// <summary>Back to driving: the cab view, the title and the HUD return, and the vehicles put on what was equipped.</summary>
    public void BackPage()
    {
        ScreenCalls.BackToDriving();
        Observer.Instance.Notify(GarageVehicle.GarageChangedTopic);
        Hide();
    }
}

public sealed class UICustomizeVehicles : UIElement
{
    public Label? labelCash;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    /// <summary>Back to driving: the HUD, the title and the cab view return.</summary>
    public void BackButton()
    {
        ScreenCalls.BackToDriving();
        Hide();
    }

    public void UpdateCash(int cash)
    {
        if (labelCash != null) labelCash.text = GameHelper.GetPrettyCurrency(cash);
    }
}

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
}

public sealed class UITutorailCustomize : UITutorialHint
{
    protected override void MarkDone(UserData profile) => profile.isTutorailCustomize = true;
}

public sealed class UITutorailGarages : UITutorialHint
{
    protected override void MarkDone(UserData profile) => profile.isTutorailGaragas = true;
}
