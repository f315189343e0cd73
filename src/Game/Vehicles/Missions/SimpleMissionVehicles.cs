namespace Wheelhouse.Vehicles.Missions;

/// <summary>The fork-lift: no revive guard and no bystanders.</summary>
public sealed class Forklift : MissionVehicle
{
    protected override bool IgnoresZonesDuringRevive => false;
    protected override bool LosesOnHuman => false;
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
