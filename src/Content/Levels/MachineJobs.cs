namespace Wheelhouse.Content.Levels;

/// <summary>
/// Ties the work-machine jobs of a level together once every object is built: the fire truck learns its fires
/// (its hose aims at the first), a truck its trailer, a load its drop spot; a crane or hose whose stage is the
/// level's last ends the level with its job.
/// </summary>
static class MachineJobs
{
    public static void Wire(LevelFile file, Dictionary<string, SceneObject> built)
    {
        var fires = new List<SceneObject>();
        foreach (var o in file.Objects)
            if (o.Kind == ObjectKind.Fire && built.TryGetValue(o.Name, out var fire)) fires.Add(fire);
        string lastVehicle = file.Stages[^1].Vehicle;

        foreach (var o in file.Objects)
        {
            if (!built.TryGetValue(o.Name, out var placed)) continue;
            if (o.DropAt != null && built.TryGetValue(o.DropAt, out var spot))
                placed.AddComponent<ForkLoad>(l => l.dropSpot = spot);
            if (o.Kind != ObjectKind.Vehicle) continue;
            bool endsLevel = o.Name == lastVehicle;
            if (placed.GetComponent<Palma>() is { } palma)
            {
                palma.fireObjects = fires;
                palma.isEndLevel = endsLevel;
                if (placed.GetComponent<PalmaController>() is { } hose && fires.Count > 0) hose.targetObjectRotate = fires[0].transform.Find(JobPieces.AimPoint) ?? fires[0].transform;
            }
            if (placed.GetComponent<TowTruckControll>() is { } crane) crane.isEndState = endsLevel;
            if (placed.GetComponent<Truck>() is { } truck && o.Trailer != null && built.TryGetValue(o.Trailer, out var trailer))
                truck.RefrigeratorTrailer = trailer;
        }
    }
}
