namespace Wheelhouse;

// The reward screens. Those that pay out close only by their own buttons.

public sealed class UIGacha : UIElement
{
    /// <summary>The win screen's hand-over once enough coins were picked up: opens the capsule machine.</summary>
    public void CheckCoin() => Show();

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UILuckySpin : UIElement
{
    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => true;
}

public sealed class UIDailyReward : UIElement
{
    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => true;
}

public sealed class UIFreeGift : UIElement
{
    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}
