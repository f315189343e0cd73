namespace Wheelhouse.Engine.Animation;

/// <summary>Steps every enabled animator once per frame, after the routines and tweens.</summary>
public sealed class AnimatorSystem : IEngineSystem
{
    // Room for the animators screens and stages switch on in play, so one starting then does not grow the list.
    readonly List<Animator?> animators = new(256);
    bool holes;

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a)
    {
        int i = animators.IndexOf(a);
        if (i < 0) return;
        animators[i] = null;
        holes = true;
    }

    public void Run(App app)
    {
        var clock = app.Clock;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a == null || !a.isActiveAndEnabled) continue;
            a.Step(a.unscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
        }
        if (holes)
        {
            animators.RemoveAll(static a => a == null);
            holes = false;
        }
    }
}
