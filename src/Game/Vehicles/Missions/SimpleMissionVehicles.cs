namespace Wheelhouse.Vehicles.Missions;

/// <summary>The fork-lift: no revive guard and no bystanders; a load set down on its drop spot finishes the stage.</summary>
public sealed class Forklift : MissionVehicle
{
    protected override bool IgnoresZonesDuringRevive => false;
    protected override bool LosesOnHuman => false;

    /// <summary>A load was set down on <paramref name="spot"/>: the next stage, or the level won on the last one.</summary>
    public void Delivered(SceneObject spot)
    {
        MarkReached(spot);
        ShowPraise();
        var levels = LevelManager.Instance;
        if (levels.level != null && levels.stageCur + 1 < levels.level.states.Count) NextStage();
        else WinAtZone();
    }
}

/// <summary>The ladder truck: bystanders do not stop it.</summary>
public sealed class LadderTruck : MissionVehicle
{
    protected override bool LosesOnHuman => false;
}

/// <summary>The aeroplane: bystanders do not stop it.</summary>
public sealed class Plane : MissionVehicle
{
    protected override bool LosesOnHuman => false;
}
