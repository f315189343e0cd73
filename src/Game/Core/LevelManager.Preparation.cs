namespace Wheelhouse.Core;

public sealed partial class LevelManager
{
    /// <summary>
    /// Builds, while the scene loads, the screens the level's stages will open: each stage's cab view dressed with the
    /// fitted cab items, each work stage's machine panel and hints, the level's hint, the praise banner and what the stage
    /// vehicles place (see <see cref="MissionVehicle.PrepareStage"/>), so that a stage change in
    /// play builds nothing. The copies sleep until shown, and each showing still starts from the profile.
    /// </summary>
    void PrepareStages()
    {
        level ??= GetComponentInChildren<Level>();
        if (level == null) return;
        // The goal zones and whatever else a stage switches on: their physics shapes and bodies, and room to be drawn.
        Physics.PrepareColliders(level.sceneObject);
        App.Current.Rendering.Reserve(level.sceneObject);
        // And the parts that bind ahead, animators among them, so a stage piece's first frame allocates nothing.
        Prefab.BindParts(level.sceneObject);
        // No broken-down car stands on a tow spot yet (the spots' shared flag is made now, not when a crane stage starts).
        PlayerTrigger.isDone = false;
        var ui = GameUI.Instance;
        if (ui.Find<UIVfx>() == null) ui.Prepare<UIVfx>();
        GameManager.Instance.PrepareLevelHints(ui);
        var states = level.states;
        var cabs = new HashSet<Type>();
        for (int i = 0; i < states.Count; i++)
        {
            var vehicle = states[i].VehiclesListLocal;
            if (vehicle == null) continue;
            (vehicle as MissionVehicle)?.PrepareStage(states[i], i == states.Count - 1, ui);
            // A work stage keeps the cab of the drive before it open (its panel then takes over), so needs no copy of its own.
            bool keepsCab = states[i].isJoystick && i > 0 && states[i - 1].VehiclesListLocal == vehicle;
            if (!keepsCab) PrepareDressedCab(vehicle.name, ui);
            // Two more of each cab, kept across loads, for driving handed back after a revive or a screen over the level,
            // which opens it anew: a load builds only those the last level used.
            if (CabViewType(vehicle.name) is { } cab && cabs.Add(cab)) Dress(KeepCabView(vehicle.name, ui, HandBacks));
        }
    }

    const int HandBacks = 2;

    static void PrepareDressedCab(string vehicleName, GameUI ui) => Dress(PrepareCabView(vehicleName, ui));

    static void Dress(IReadOnlyList<SceneObject> cabs)
    {
        foreach (var copy in cabs) copy.GetComponent<UIVehiclesDressed>()?.PrepareDressing();
    }
}
