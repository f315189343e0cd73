
namespace Wheelhouse.Garage;

// The cab customization screen and the customization tutorials.

public sealed class UICustomizeVehicles : UIElement
{
    public Label? labelCash;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    /// <summary>Back to driving: the HUD, the title and the cab view return.</summary>
    public void BackButton()
    {
        OverDriving.Back();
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
