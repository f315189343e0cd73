
namespace Wheelhouse.Vehicles.Missions;

/// <summary>
/// The container truck: its stage zones hand a trailer over. On import the trailer slides in behind the truck; on
/// export the truck lets go of its trailer. Without either flag a stage zone does nothing.
/// </summary>
public sealed class Truck : GarageVehicle
{
    static readonly string[] Pages = ["Wheel", "Attachments", "Body"];

    public SceneObject? RefrigeratorTrailer;
    public bool isImportCarbin;
    public bool isExportCarbin;

    protected override string GarageKind => "Container";
    protected override string[] PageNames => Pages;
    protected override PlayerGaragesData GarageRecord(UserData profile) => profile.playerGaragesContainerrData;
    protected override bool TakesAttachments => true;
    protected override bool TakesBody => true;
    protected override int WheelMeshCount => 6;

    protected override void OnStageZone(SceneObject zone)
    {
        if (isImportCarbin) Import(zone);
        if (isExportCarbin) Export(zone);
    }

    void Import(SceneObject zone)
    {
        MarkReached(zone);
        ShowPraise();
        if (RefrigeratorTrailer == null)
        {
            After(1.5f, goOn);
            return;
        }
        RefrigeratorTrailer.transform.DOLocalMoveX(transform.position.X, 1f).SetEase(Ease.OutQuad).OnComplete(pullTrailerIn);
    }

    void Export(SceneObject zone)
    {
        MarkReached(zone);
        ShowPraise();
        var hinge = RefrigeratorTrailer?.GetComponent<HingeJoint>();
        if (hinge != null) hinge.connectedBody = null;
        Freeze();
        HideCabView();
        After(1f, goOn);
    }

    // Made once with the truck, so handing a trailer over makes no callbacks.
    readonly Action goOn, pullTrailerIn;

    public Truck()
    {
        goOn = GoOn;
        pullTrailerIn = PullTrailerIn;
    }

    void PullTrailerIn()
    {
        RefrigeratorTrailer?.transform.DOLocalMoveZ(transform.position.Z + 4f, 1f);
        After(1.5f, goOn);
    }

    void GoOn()
    {
        Unfreeze();
        NextStage();
    }
}
