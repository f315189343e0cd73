/*
 * Validates a level's stages and objects against each other, only reading the file and reporting
 * problems through a fault callback. Check indexes the objects by name, passes the stages in file
 * order to Stage, which hands joystick stages to MachineStage, then lets Objects look across the
 * whole file. Stages are judged partly by their neighbours: a drive ending at a "State1b" zone may
 * look ahead to the next stage, and a machine stage looks back at the one before. Object names
 * must already be unique and stage references resolvable, because a bad one throws here instead of
 * becoming a fault.
 */
namespace Wheelhouse.Content.Levels;

/// <summary>
/// Checks that every stage can be played to its end and every job has its pieces: a title, a goal that finishes the
/// stage (and only the last one's ends the level), a route for every drive, and for the machines their fires, their
/// broken-down car and its bay, their loads and drop spots, their trailers and passengers.
/// </summary>
static class JobCheck
{
    public static void Check(LevelFile file, LevelFaults faults)
    {
        var byName = file.Objects.ToDictionary(o => o.Name, StringComparer.Ordinal);
        void Fault(string field, string problem) => faults.Add(file.FileName, field, problem);
        for (int i = 0; i < file.Stages.Count; i++)
            Stage(file, i, byName, Fault);
        Objects(file, byName, Fault);
    }

    /// <summary>
    /// Returns early only when the goal is missing or of the wrong sort, since the later checks
    /// read its tag; other faults accumulate, so one stage can report several.
    /// </summary>
    static void Stage(LevelFile file, int i, Dictionary<string, LevelObject> byName, Action<string, string> fault)
    {
        var stage = file.Stages[i];
        string at = $"stages[{i}]";
        var vehicle = byName[stage.Vehicle];
        bool last = i == file.Stages.Count - 1;
        if (stage.Title.Length == 0) fault(at + ".title", "missing: every stage shows its title");
        if (stage.Goal == null)
        {
            fault(at + ".goal", "missing: every stage needs a goal");
            return;
        }
        var goal = byName[stage.Goal];
        if (stage.IsJoystick)
        {
            MachineStage(file, i, vehicle, goal, fault);
            return;
        }
        // The comparison with zero binds tighter than the inequality, so DriveForward must equal
        // "Route has points". With DriveForward true, an empty Route and three BackUp points, true
        // differs from false and the stage is faulted.
        if (stage.Route.Count + stage.BackUp.Count == 0) fault(at + ".route", "missing: the autopilot needs a way to the goal");
        else if (stage.DriveForward != stage.Route.Count > 0)
            fault(at + ".driveForward", stage.DriveForward
                ? "the stage starts in drive, but its way begins by backing up"
                : "the stage starts in reverse, but its way begins forward: start in drive, and the reverse hint shows where it backs up");
        // A drop spot counts as a goal only for the fork-lift; any other vehicle sent to one falls
        // into the fault below.
        bool forkDrop = goal.Tag == "DropSpot" && vehicle.Piece == "Forklift";
        if (goal.Kind != ObjectKind.Zone || !(goal.Tag is "State1b" or "StateEnd" || forkDrop))
        {
            fault(at + ".goal", $"'{goal.Name}' is not a \"State1b\" or \"StateEnd\" zone{(vehicle.Piece == "Forklift" ? " or a load's drop spot" : "")}");
            return;
        }
        if (goal.Active) fault(at + ".goal", $"'{goal.Name}' is shown from the start: hide it (active: false) until its stage shows it");
        if (goal.Tag == "StateEnd" && !last) fault(at + ".goal", $"'{goal.Name}' wins the level before the stages after it are played");
        if (goal.Tag == "State1b")
        {
            // Null on the last stage. The first case below matches null through its "is not"
            // pattern before next.Vehicle is read, so the order of its two conditions matters.
            var next = last ? null : file.Stages[i + 1];
            switch (vehicle.Piece)
            {
                case "TowTruck" or "Palma" when next is not { IsJoystick: true } || next.Vehicle != stage.Vehicle:
                    fault(at + ".goal", $"the {vehicle.Piece} starts its machine at '{goal.Name}', but the next stage is not its machine stage");
                    break;
                case "Truck" when !vehicle.IsImportCarbin && !vehicle.IsExportCarbin:
                    fault(at + ".goal", $"the Truck hands no trailer over, so nothing happens at '{goal.Name}'");
                    break;
                case "Bus" or "Taxi" when vehicle.Passenger == null:
                    fault(at + ".goal", $"the {vehicle.Piece} stops at '{goal.Name}' for a passenger, but has none");
                    break;
                // Reached by vehicles whose own case found nothing wrong, such as a Bus that has
                // its passenger. A tow truck on the last stage never gets here: its own case has
                // already reported the missing machine stage.
                default:
                    if (last) fault(at + ".goal", $"'{goal.Name}' finishes a stage, but this is the last one: the level never ends");
                    break;
            }
        }
        if (goal.Tag == "StateEnd" && vehicle.Piece is "Bus" or "Taxi" && vehicle.Passenger != null && !file.Objects.Any(o => o.Tag == "PointEndBus"))
            fault(at + ".goal", "the passenger steps out here but there is no \"PointEndBus\" marker to walk to");
    }

    static void MachineStage(LevelFile file, int i, LevelObject vehicle, LevelObject goal, Action<string, string> fault)
    {
        string at = $"stages[{i}]";
        string? joystick = null;
        // A stage without its own Joystick inherits the nearest earlier one: if stage 2 has null
        // and stage 1 has "TowTruck", stage 2 is checked as "TowTruck". If none is found, the null
        // ends in the default case.
        for (int k = i; k >= 0 && joystick == null; k--) joystick = file.Stages[k].Joystick;
        var before = i > 0 ? file.Stages[i - 1] : null;
        // False for the first stage, which has no drive before it, and when the previous stage
        // used another vehicle.
        bool arrived = before != null && before.Vehicle == vehicle.Name && before.Goal != null
            && file.Objects.First(o => o.Name == before.Goal).Tag == "State1b";
        switch (joystick)
        {
            // Must stay ahead of the two plain cases, which would otherwise accept a control on
            // the wrong vehicle.
            case "TowTruck" or "Palma" when vehicle.Piece != joystick:
                fault(at + ".vehicle", $"the {joystick} control works only the {joystick}, not the {vehicle.Piece}");
                return;
            case "TowTruck":
                if (goal.Kind != ObjectKind.TargetSpot) fault(at + ".goal", $"the crane sets its car down on a target spot, and '{goal.Name}' is not one");
                break;
            case "Palma":
                if (goal.Kind != ObjectKind.Fire) fault(at + ".goal", $"the hose's goal is the first fire, and '{goal.Name}' is not a fire");
                break;
            default:
                fault(at + ".joystick", $"'{joystick}' is not a machine control (TowTruck, Palma)");
                return;
        }
        if (!arrived) fault(at, $"a machine stage starts once its {vehicle.Piece} reaches a \"State1b\" zone, so the stage before must drive it to one");
    }

    static void Objects(LevelFile file, Dictionary<string, LevelObject> byName, Action<string, string> fault)
    {
        var driven = file.Stages.Select(s => byName[s.Vehicle].Piece).ToHashSet(StringComparer.Ordinal);
        // Goals count as shown along with the Show lists, so a hidden drop spot that is some
        // stage's goal passes the load check below.
        var shown = file.Stages.SelectMany(s => s.Show.Append(s.Goal ?? "")).ToHashSet(StringComparer.Ordinal);
        for (int k = 0; k < file.Objects.Count; k++)
        {
            var o = file.Objects[k];
            string at = $"objects[{k}]";
            if (o.Kind == ObjectKind.Piece && !Assets.Exists(o.Piece)) fault(at + ".piece", $"no content '{o.Piece}'");
            if (o.Kind == ObjectKind.Vehicle && (o.IsImportCarbin || o.IsExportCarbin) && o.Trailer == null)
                fault(at + ".trailer", "missing: a truck that hands a trailer over needs its trailer");
            // Loads are checked only if some stage drives a fork-lift; then DropAt must name an
            // existing object, or the lookup throws.
            if (o.Kind == ObjectKind.Load && driven.Contains("Forklift"))
            {
                var spot = byName[o.DropAt!];
                if (spot.Kind != ObjectKind.Zone || spot.Tag != "DropSpot") fault(at + ".dropAt", $"'{spot.Name}' is not a zone tagged \"DropSpot\"");
                else if (!spot.Active && !shown.Contains(spot.Name)) fault(at + ".dropAt", $"'{spot.Name}' is never shown, so the load cannot be set down on it");
            }
        }
        if (driven.Contains("Palma") && !file.Objects.Any(o => o.Kind == ObjectKind.Fire)) fault("objects", "the fire truck has no fire to put out");
        if (driven.Contains("Forklift") && !file.Objects.Any(o => o.Kind == ObjectKind.Load)) fault("objects", "the fork-lift has no load to carry");
    }
}
