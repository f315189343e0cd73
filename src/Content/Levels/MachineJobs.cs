namespace Wheelhouse.Content.Levels;

/// <summary>
/// Ties the work-machine jobs of a level together once every object is built: the fire truck learns its fires
/// (its hose aims at the first), a truck its trailer, a load its drop spot; a crane or hose whose stage is the
/// level's last ends the level with its job, and a tow truck that another vehicle takes over from stays parked.
/// </summary>
static class MachineJobs
{
    /// <summary>Whether the stage after <paramref name="vehicle"/>'s last machine stage drives another vehicle.</summary>
    static bool HandsOver(LevelFile file, string vehicle)
    {
        int last = -1;
        for (int i = 0; i < file.Stages.Count; i++)
            if (file.Stages[i].Vehicle == vehicle && file.Stages[i].IsJoystick) last = i;
        return last >= 0 && last + 1 < file.Stages.Count && file.Stages[last + 1].Vehicle != vehicle;
    }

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
            if (placed.GetComponent<TowTruckControll>() is { } crane)
            {
                crane.isEndState = endsLevel;
                crane.isEndVehicles = HandsOver(file, o.Name);
            }
            if (placed.GetComponent<Truck>() is { } truck && o.Trailer != null && built.TryGetValue(o.Trailer, out var trailer))
                truck.RefrigeratorTrailer = trailer;
        }
    }
}
