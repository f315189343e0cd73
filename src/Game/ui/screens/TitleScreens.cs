namespace Wheelhouse;

public sealed class UITitleStart : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

/// <summary>Kept when hidden; sits on the backdrop, and a backdrop click closes it.</summary>
public sealed class UISetting : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => false;
    public override bool UseBehindPanel => true;
}
