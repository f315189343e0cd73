
/*
 * Ends the fire job along two routes. Update polls fireObjects each frame until none is active,
 * then either queues finishLevel or moves to the next stage, while reaching the end zone calls
 * FinishLevel directly. The isDone flag lets the polling route act only once; the zone route
 * neither reads nor sets it.
 */
namespace Wheelhouse.Vehicles.Missions;

/// <summary>
/// The fire-fight truck: at its spot it parks and hands over to the hose; once every fire is out it finishes the
/// stage, or the level when <see cref="isEndLevel"/> is set.
/// </summary>
public sealed class Palma : GarageVehicle
{
    static readonly string[] Pages = ["Wheel", "Attachments", "Body"];

    public bool isEndLevel;
    public List<SceneObject> fireObjects = new();
    public SceneObject? offObject;
    public bool isDone;

    protected override string GarageKind => "FireFight";
    protected override string[] PageNames => Pages;
    protected override PlayerGaragesData GarageRecord(UserData profile) => profile.playerGaragesFireFightData;
    protected override bool TakesPaint => false;
    protected override bool TakesAttachments => true;
    protected override bool TakesBody => true;

    public override void PrepareStage(State stage, bool last, GameUI ui)
    {
        if (stage.isJoystick) UIControllPalma.Prepare(ui);
    }

    protected override void OnStageZone(SceneObject zone)
    {
        MarkReached(zone);
        ShowPraise();
        offObject?.SetActive(false);
        Freeze();
        NextStage();
        HideScreen<UIVehiclesFireTruck>();
        ShowScreen<UIControllPalma>();
    }

    protected override void OnEndZone(SceneObject zone)
    {
        MarkReached(zone);
        FinishLevel();
    }

    readonly Action finishLevel;

    public Palma() => finishLevel = FinishLevel;

    void FinishLevel()
    {
        offObject?.SetActive(false);
        WinAtZone();
        HideScreen<UIControllPalma>();
    }

    protected override void Update()
    {
        base.Update();
        if (isDone || !AllFiresOut()) return;
        if (isEndLevel)
        {
            HideScreen<UIControllPalma>();
            // The win waits 2 seconds of game time; isDone is set below in this same frame, so
            // later frames cannot queue another.
            After(2f, finishLevel);
        }
        else
        {
            offObject?.SetActive(false);
            Freeze();
            NextStage();
            HideScreen<UIControllPalma>();
        }
        isDone = true;
        // PalmaController tests this flag each frame, so clearing it stops the water on its next
        // Update.
        LevelManager.Instance.isJoystick = false;
    }

    /// <summary>
    /// A fire counts as out when its entry is null, destroyed or inactive: one active entry among
    /// three gives false, an empty list true.
    /// </summary>
    bool AllFiresOut()
    {
        foreach (var fire in fireObjects)
            if (fire != null && !fire.IsDestroyed && fire.activeSelf) return false;
        return true;
    }
}
