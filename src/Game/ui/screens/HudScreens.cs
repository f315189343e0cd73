namespace Wheelhouse;

// Screens of the in-game HUD. They are destroyed when hidden and never close on a backdrop click.

public sealed class UIInGame : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UICountDownInter : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UIControllPalma : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UIControllTowTruck : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}
