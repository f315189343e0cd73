
namespace Wheelhouse.Economy;

// The reward screens. Those that pay out close only by their own buttons.

public sealed class UIGacha : UIElement
{
    /// <summary>The win screen's hand-over once enough coins were picked up: opens the capsule machine.</summary>
    public void CheckCoin() => Show();

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    /// <summary>Leaving the machine: on to the next level after a win, back to the level when opened from the HUD.</summary>
    public override void Hide()
    {
        base.Hide();
        var manager = GameManager.Instance;
        manager.isRewardGacha = true;
        manager.isShowButtonRewardGacha = false;
        var profile = Game.Data.Load<UserData>();
        if (!profile.isSpinHome) App.Current.Scenes.Reload();
        else OverDriving.Back();
        profile.isSpinHome = false;
        manager.TutorialLevel();
    }
}

public sealed class UIFreeGift : UIElement
{
    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}
