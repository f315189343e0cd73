/*
 * Weighs the process at one moment: Take settles the garbage collector, then counts what the app
 * still holds, and ToString lays the figures out in fixed-width columns so that successive samples
 * line up.
 */
namespace Wheelhouse.Soak;

/// <summary>What lives in the process a moment after a won level's next scene has started.</summary>
public readonly record struct LevelSample(int Level, long ManagedBytes, int Objects, int Components, int Bodies, int Tweens, int Routines)
{
    public static LevelSample Take(App app, int level)
    {
        // Objects with finalizers outlive the first collection; once those have run, the second
        // can free them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var components = App.FindObjectsOfType<Component>(includeInactive: true);
        var objects = new HashSet<SceneObject>();
        // Many components share one object, so the set counts each object once.
        foreach (var c in components) objects.Add(c.sceneObject);
        return new LevelSample(level, GC.GetTotalMemory(forceFullCollection: true), objects.Count, components.Count,
            App.FindObjectsOfType<Rigidbody>(includeInactive: true).Count, app.Tweens.Count, app.Routines.Count);
    }

    public override string ToString() =>
        $"level {Level,4}: {ManagedBytes / 1048576.0,6:F1} MB managed, {Objects,5} objects, {Components,5} components, {Bodies,3} bodies, {Tweens,3} tweens, {Routines,3} routines";
}
