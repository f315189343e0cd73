using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>
/// A banknote of the payout effect: when enabled it flies out to a random nearby point, waits, then flies to the
/// object tagged "Target" shrinking as it goes, and goes home and off when it touches that target.
/// </summary>
#pragma warning disable CS8981 // the effect keeps the name the content knows it by
public sealed class rfmoney : Behaviour
{
    public Vector3 pos;
    public Vector3 lastpos;
    public bool findtarget;
    public SceneObject? target;
    public float xscale;
    public float yscale;
    public int currentmoney;

    const float HangSeconds = 5f;
    readonly Action seekTarget;

    public rfmoney() => seekTarget = () => findtarget = true;

    protected override void Start()
    {
        target = SceneObject.FindFirstWithTag("Target");
    }

    // The hang before the flight is a pooled delay with a callback made once, so throwing a note allocates nothing;
    // like a routine, it ends when the note goes off.
    protected override void OnEnable()
    {
        transform.localScale = Vector3.One;
        lastpos = transform.position;
        pos = lastpos + new Vector3(Rand.Range(-250, -100), Rand.Range(160, 300), 0f);
        Tween.Delay(HangSeconds, seekTarget).SetTarget(this);
    }

    protected override void OnDisable() => Tween.Kill(this);

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (!findtarget)
        {
            if (Vector3.Distance(transform.position, pos) > 0.5f)
                transform.position = Vector3.Lerp(transform.position, pos, Math.Clamp(20f * dt, 0f, 1f));
            return;
        }
        if (target != null && Vector3.Distance(transform.position, target.transform.position) > 0.5f)
            transform.position = Vector3.Lerp(transform.position, target.transform.position, Math.Clamp(10f * dt, 0f, 1f));
        xscale = xscale > 0.5f ? xscale - dt : 0.5f;
        yscale = xscale;
        transform.localScale = new Vector3(xscale, yscale, 1f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Target")) return;
        transform.position = lastpos;
        findtarget = false;
        sceneObject.SetActive(false);
    }
}
#pragma warning restore CS8981
