
namespace Wheelhouse.Vehicles.Triggers;

/// <summary>
/// A target spot of the tow job: its marker turns green, outline too, while the broken-down vehicle stands in it.
/// <see cref="isDone"/> is shared by every spot, so the last arrival or departure decides it.
/// </summary>
public class PlayerTrigger : Behaviour
{
    public const string BrokenDownTag = "VehicleError";

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public bool isDone;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static bool isDone { get => PerApp.isDone; set => PerApp.isDone = value; }

    public Material? normaterial;
    public Outline? m_outline;

    protected override void Start()
    {
        isDone = false;
        normaterial?.SetColor("_Color", Color.White);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BrokenDownTag)) Light(Color.Green, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(BrokenDownTag)) Light(Color.White, false);
    }

    protected virtual void Light(Color color, bool done)
    {
        normaterial?.SetColor("_Color", color);
        if (m_outline != null) m_outline.OutlineColor = color;
        isDone = done;
    }
}

/// <summary>A target spot without an outline.</summary>
public sealed class PlayTriggerState1b : PlayerTrigger
{
    protected override void Light(Color color, bool done)
    {
        normaterial?.SetColor("_Color", color);
        isDone = done;
    }
}
