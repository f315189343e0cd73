/*
 * Declares the end-of-level screens as UIElement types that differ in one answer: UIWin, UILose
 * and UIRevive are destroyed on hide, while UIVfx stays. UIWin also carries a cash label.
 */
using Wheelhouse.Engine;

namespace Wheelhouse;

// The end-of-level screens. Only the effects overlay is kept when hidden.

public sealed class UIWin : UIElement
{
    public Label? labelCash;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    /// <summary>
    /// Shows exactly the amount passed in, formatted as currency; it neither reads nor changes the
    /// player's balance. Without a label the call has no effect.
    /// </summary>
    public void UpdateCash(int cash)
    {
        if (labelCash != null) labelCash.text = GameHelper.GetPrettyCurrency(cash);
    }
}

public sealed class UILose : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UIRevive : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UIVfx : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => false;
    public override bool UseBehindPanel => false;
}
