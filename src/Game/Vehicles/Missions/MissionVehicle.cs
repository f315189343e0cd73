namespace Wheelhouse.Vehicles.Missions;

/// <summary>
/// A vehicle driven in a stage. On top of the driving physics it reacts to the level's zones: "State1b" finishes
/// the stage, "StateEnd" wins the level and "Human" loses it. Zone entries are ignored while the revive prompt is
/// open unless the vehicle says otherwise.
/// </summary>
public abstract class MissionVehicle : NewCarController
{
    public const string StageZone = "State1b", EndZone = "StateEnd", HumanZone = "Human";

    /// <summary>Whether zone entries wait while the revive prompt is open.</summary>
    protected virtual bool IgnoresZonesDuringRevive => true;
    /// <summary>Whether touching a bystander loses the level.</summary>
    protected virtual bool LosesOnHuman => true;

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (IgnoresZonesDuringRevive && LevelManager.Instance.isRevive) return;
        var zone = other.sceneObject;
        switch (zone.tag)
        {
            case StageZone: OnStageZone(zone); break;
            case EndZone: OnEndZone(zone); break;
            case HumanZone when LosesOnHuman: GameManager.Instance.ChangeStateLose(); break;
        }
    }

    /// <summary>Default: mark reached, praise, next stage.</summary>
    protected virtual void OnStageZone(SceneObject zone)
    {
        MarkReached(zone);
        ShowPraise();
        NextStage();
    }

    /// <summary>Default: mark reached, win.</summary>
    protected virtual void OnEndZone(SceneObject zone)
    {
        MarkReached(zone);
        WinAtZone();
    }

    /// <summary>Plays the zone's "reached" animation if it has one and hides it.</summary>
    public static void MarkReached(SceneObject zone)
    {
        zone.GetComponent<Animator>()?.SetBool("Active", true);
        zone.SetActive(false);
    }

    /// <summary>Holds the vehicle where it is: physics stops moving it.</summary>
    public void Freeze()
    {
        if (m_Rigidbody != null) m_Rigidbody.isKinematic = true;
    }

    public void Unfreeze()
    {
        if (m_Rigidbody != null) m_Rigidbody.isKinematic = false;
    }

    protected void WinAtZone()
    {
        Freeze();
        GameManager.Instance.ChangeStateEnd();
        DrawLineController.isActive = false;
    }

    /// <summary>
    /// Builds ahead, while the level loads, what this vehicle places in play during <paramref name="stage"/> besides its
    /// cab view (a work stage's machine panel, a passenger at the finish); nothing by default.
    /// </summary>
    public virtual void PrepareStage(State stage, bool last, GameUI ui) { }

    protected static void NextStage() => LevelManager.Instance.ChangeState(States.End);

    protected static void ShowPraise() => GameUI.Instance.Get<UIVfx>()?.Show();

    protected static void HideCabView() => LevelManager.Instance.OffSteeringWheel();

    /// <summary>Hides a screen only if it is open; a screen that was never created stays uncreated.</summary>
    protected static void HideScreen<T>() where T : UIElement
    {
        if (GameUI.Instance.Elements.TryGetValue(typeof(T), out var screen) && !screen.IsDestroyed) screen.Hide();
    }

    protected static void ShowScreen<T>() where T : UIElement => GameUI.Instance.Get<T>()?.Show();

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, unless the vehicle is destroyed first;
    /// on a pooled delay, so with an action made once it allocates nothing.
    /// </summary>
    protected internal void After(float seconds, Action action) => Tween.Delay(seconds, action).SetTarget(this);
}
