/*
 * Declares the garage and cab customization screens as separate UIElement types that give
 * identical answers: not hidden manually, destroyed on hide, no panel behind. UICustomizeVehicles
 * alone adds behaviour, a cash label written through UpdateCash.
 */
using Wheelhouse.Engine;

namespace Wheelhouse;

// The garage and cab customization screens and their tutorials.

public sealed class UIGarageCustomize : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UICustomizeVehicles : UIElement
{
    public Label? labelCash;

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    /// <summary>
    /// Formats the amount it is given and keeps no copy, so it has to be called again whenever the
    /// cash changes. Without a label it does nothing.
    /// </summary>
    public void UpdateCash(int cash)
    {
        if (labelCash != null) labelCash.text = GameHelper.GetPrettyCurrency(cash);
    }
}

public sealed class UITutorailCustomize : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UITutorailGarages : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}
