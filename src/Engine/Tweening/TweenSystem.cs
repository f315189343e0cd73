namespace Wheelhouse.Engine.Tweening;

/// <summary>Steps every running tween once per frame, after the routines.</summary>
public sealed class TweenSystem : IEngineSystem
{
    readonly List<Tween> running = new();
    readonly List<Tween> added = new();

    /// <summary>Tweens that are running or about to start (tweens inside sequences not counted).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in running) if (t.IsActive && !t.nested) n++;
            foreach (var t in added) if (t.IsActive && !t.nested) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.createdFrame = App.Current.Clock.FrameCount;
        added.Add(tween);
    }

    public void Run(App app)
    {
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
        var clock = app.Clock;
        int frame = clock.FrameCount;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsActive || t.nested || t.createdFrame >= frame) continue;
            if (t.TargetGone) { t.IsActive = false; continue; }
            try { t.Tick(t.unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e)
            {
                t.IsActive = false;
                app.Lifecycle.Errors.Add(e);
                Log.Error($"tween of {t.Target ?? "nothing"}: {e}");
            }
        }
        running.RemoveAll(static t => !t.IsActive || t.nested);
    }

    internal int Kill(object target, bool complete)
    {
        int count = KillIn(running, target, complete);
        return count + KillIn(added, target, complete);
    }

    static int KillIn(List<Tween> list, object target, bool complete)
    {
        int count = 0, n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.nested || !t.Animates(target)) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }
}
