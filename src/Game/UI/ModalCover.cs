namespace Wheelhouse.UI;

/// <summary>
/// Marks a cover that takes the pointer away from play (a screen's veil, the backdrop, the consent dialog): while
/// any is shown, the driving and machine keys and the gamepad rest too, so nothing drives under a question. The
/// keys a cover's own screen answers to (Escape through the pause key, its buttons' clicks) are read elsewhere.
/// </summary>
public sealed class ModalCover : Behaviour
{
    /// <summary>The covers now shown, one set per app.</summary>
    sealed class Shown
    {
        public int count;
    }

    static Shown Covers => ServiceRegistry.Current.Get<Shown>();

    /// <summary>A cover is over play.</summary>
    public static bool Up => Covers.count > 0;

    protected override void OnEnable() => Covers.count++;

    protected override void OnDisable() => Covers.count--;
}
