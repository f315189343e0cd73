/*
 * Two walkers step straight towards a goal each frame, sharing MoveTowards so that a step cannot
 * overshoot. The first waits until isMoving and target are both set, stops within ArriveDistance,
 * shows its effect and hides after a delay. The second looks its goal up by tag once in Start and
 * stops by zeroing its own speed.
 */
using System.Numerics;

namespace Wheelhouse.Vehicles.Missions;

/// <summary>A waiting passenger: once told to move it walks to its target, then sparkles and disappears.</summary>
public sealed class WomanBusInput : Behaviour
{
    const float ArriveDistance = 1f, HideDelay = 0.4f;
    static readonly Vector3 EffectOffset = new(1.2f, 1f, -1f);

    public Transform? target;
    public float speed = 5f;
    public bool isMoving;
    public Animator? animator;
    public ParticleSystem? vfx_active;

    public void SetupIsMoving(bool value) => isMoving = value;

    protected override void Update()
    {
        if (!isMoving || target == null) return;
        animator?.SetFloat("speed", speed * 0.8f);
        var goal = target.position;
        transform.position = MoveTowards(transform.position, goal, speed * Time.deltaTime);
        if (Vector3.Distance(transform.position, goal) >= ArriveDistance) return;
        if (vfx_active != null)
        {
            vfx_active.transform.position = goal + EffectOffset;
            vfx_active.sceneObject.SetActive(true);
        }
        // Clearing isMoving makes the next Update return early, so one arrival schedules one hide.
        speed = 0f;
        isMoving = false;
        Tween.Delay(HideDelay, hide).SetTarget(this);
    }

    readonly Action hide;

    public WomanBusInput() => hide = () => sceneObject.SetActive(false);

    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        // At speed 5 and a 0.02 s frame the step is 0.1, and a remaining 0.06 lands exactly on the
        // goal. The tiny-length test keeps a zero length out of the division.
        return len <= maxStep || len < 1e-6f ? to : from + d / len * maxStep;
    }
}

/// <summary>A dropped-off passenger walking to the object tagged "PointEndBus".</summary>
public sealed class WomanBus : Behaviour
{
    public float speed = 5f;
    public SceneObject? objWithTag;
    public Animator? animator;

    protected override void Start()
    {
        objWithTag = SceneObject.FindFirstWithTag("PointEndBus");
    }

    protected override void Update()
    {
        animator?.SetFloat("speed", speed * 0.8f);
        if (objWithTag == null) return;
        var goal = objWithTag.transform.position;
        transform.position = WomanBusInput.MoveTowards(transform.position, goal, speed * Time.deltaTime);
        transform.LookAt(goal);
        // The next frame then passes 0 to the animator.
        if (Vector3.Distance(transform.position, goal) < 0.1f) speed = 0f;
    }
}
