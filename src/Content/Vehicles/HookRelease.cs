using System.Numerics;

namespace Wheelhouse.Content.Vehicles;

/// <summary>
/// Part of the crane's "Done" animation: at the bottom of the hook's dip the hooked vehicle is set down where it
/// hangs and let go, so the crane swings home empty.
/// </summary>
sealed class HookRelease : Behaviour
{
    const float DipSeconds = 0.5f;

    public Animator? crane;
    float doneFor = -1f;

    protected override void Update()
    {
        if (crane == null || !crane.GetBool("Done") || doneFor >= DipSeconds) return;
        doneFor = MathF.Max(doneFor, 0f) + Time.deltaTime;
        if (doneFor < DipSeconds) return;
        var level = transform.root;
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var load = transform.GetChild(i);
            if (load.sceneObject.GetComponent<TrigerVehiError>() == null) continue;
            load.SetParent(level.parent ?? level);
            var p = load.position;
            load.position = new Vector3(p.X, Levels.BrokenDownCar.RoofHeight, p.Z);
            load.rotation = EulerMath.FromEuler(0f, EulerMath.ToEuler(load.rotation).Y, 0f);
        }
    }
}
