namespace Wheelhouse;

/// <summary>The loading overlay; only its own code closes it.</summary>
public sealed class UILoading : UIElement
{
    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}
