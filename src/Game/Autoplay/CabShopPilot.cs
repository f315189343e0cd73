namespace Wheelhouse.Autoplay;

/// <summary>
/// With --spend, after the garage the autopilot visits the cab shop once per level: from the HUD it opens the shop,
/// looks through the family tabs and their pages for the cheapest item it can afford (or one an ad unlocks), taps
/// it, taps Buy or Watch ad, and goes back to driving with the item fitted, all through the screen's buttons.
/// </summary>
public sealed class CabShopPilot
{
    const float StepSeconds = 0.4f, GiveUpSeconds = 45f, AdWaitSeconds = 12f;

    readonly PlayerView view;
    GameManager? shoppedAt;
    item? chosen;
    bool releaseDue, done, adUsed;
    float nextStepAt, openedAt, adTappedAt;

    public CabShopPilot(PlayerView view) => this.view = view;

    static UICustomizeVehicles? OpenShop()
    {
        var ui = App.FindObjectOfType<GameUI>();
        var shop = ui?.Find<UICustomizeVehicles>();
        return shop != null && ui!.ActiveElements.Contains(shop) ? shop : null;
    }

    /// <summary>Whether the cab shop is the topmost screen: then the shopping goes before any other screen work.</summary>
    public static bool ShopOnTop
    {
        get
        {
            var shop = OpenShop();
            var shown = App.FindObjectOfType<GameUI>()?.ActiveElements;
            return shop != null && shown is { Count: > 0 } && shown[^1] == shop;
        }
    }

    /// <summary>Goes on with the shopping; true while it wants the finger. <paramref name="garageDone"/>: the garage visit of this level is over.</summary>
    public bool Update(VirtualPointer finger, bool driving, bool garageDone)
    {
        if (!LaunchOptions.Current.Spend) return false;
        if (releaseDue)
        {
            finger.Release();
            releaseDue = false;
            return true;
        }
        if (App.FindObjectOfType<HouseAd>() != null) return false;
        var shop = OpenShop();
        if (shop != null) return Shop(finger, shop);
        return garageDone && OpenFromHud(finger, driving);
    }

    bool OpenFromHud(VirtualPointer finger, bool driving)
    {
        var manager = App.FindObjectOfType<GameManager>();
        if (!driving || manager == null || manager == shoppedAt) return false;
        var hud = App.FindObjectOfType<UIInGame>();
        if (hud?.btn_Customize is not { } button || !view.CanPress(button)) return false;
        if (finger.IsDown)
        {
            finger.Release();
            return true;
        }
        shoppedAt = manager;
        chosen = null;
        done = adUsed = false;
        openedAt = Time.unscaledTime;
        nextStepAt = Time.unscaledTime + StepSeconds;
        Tap(finger, button);
        return true;
    }

    bool Shop(VirtualPointer finger, UICustomizeVehicles shop)
    {
        if (Time.unscaledTime < nextStepAt) return true;
        nextStepAt = Time.unscaledTime + StepSeconds;
        if (Time.unscaledTime - openedAt > GiveUpSeconds) done = true;
        if (done) return TapIfShown(finger, shop.backButton);
        if (chosen is { IsDestroyed: false })
        {
            if (chosen.isBuy && chosen.isEquip)
            {
                Log.Info($"autopilot bought {CabItems.Of(chosen.m_indexPage).ModelName} {chosen.m_index} in the cab shop");
                done = true;
                return true;
            }
            int state = shop.shownState;
            if (state == UICustomizeVehicles.BuyState || state == UICustomizeVehicles.RewardState)
            {
                if (state == UICustomizeVehicles.RewardState)
                {
                    if (adUsed)
                    {
                        if (Time.unscaledTime - adTappedAt > AdWaitSeconds) chosen = null;
                        return true;
                    }
                    adUsed = true;
                    adTappedAt = Time.unscaledTime;
                }
                return TapIfShown(finger, shop.btnBuy[state]);
            }
            chosen = null;
        }
        var row = Cheapest(shop);
        if (row != null && row.GetComponent<Button>() is { } card && view.CanPress(card))
        {
            chosen = row;
            Tap(finger, card);
            return true;
        }
        return NextPageOrTab(finger, shop);
    }

    /// <summary>The cheapest item on the page in view that the cash covers, else one an ad unlocks; owned ones are skipped.</summary>
    item? Cheapest(UICustomizeVehicles shop)
    {
        int cash = Game.Data.Load<UserData>().playerCash;
        item? best = null, byAd = null;
        foreach (var row in shop.sceneObject.GetComponentsInChildren<item>())
        {
            if (row.isBuy || row.m_indexPage != shop.currentScrollList || !(row.GetComponent<Button>() is { } b && view.CanPress(b))) continue;
            if (row.m_itemType == ItemType.Reward) { if (!adUsed) byAd ??= row; continue; }
            if (row.m_costValue <= cash && (best == null || row.m_costValue < best.m_costValue)) best = row;
        }
        return best ?? byAd;
    }

    bool NextPageOrTab(VirtualPointer finger, UICustomizeVehicles shop)
    {
        var pages = CabItems.Of(shop.currentScrollList).Folder switch
        {
            CabItems.Steering => shop.btnSteering,
            CabItems.Trinket => shop.btnTrinket,
            CabItems.Dash => shop.btnDash,
            CabItems.Shifter => shop.btnShifter,
            _ => shop.btnStickers,
        };
        if (pages.ElementAtOrDefault(1) is { } next && next.isActiveAndEnabled) return TapIfShown(finger, next);
        var tabs = shop.holder?.GetComponent<TabControl>();
        if (tabs != null && tabs.selectedIndex + 1 < tabs.tabs.Count) return TapIfShown(finger, tabs.tabs[tabs.selectedIndex + 1]);
        done = true;
        return true;
    }

    bool TapIfShown(VirtualPointer finger, Button? button)
    {
        if (button != null && view.CanPress(button)) Tap(finger, button);
        return true;
    }

    void Tap(VirtualPointer finger, Button button)
    {
        if (finger.IsDown) finger.Release();
        finger.Press(UiLayout.ScreenCenter(button.rectTransform));
        releaseDue = true;
    }
}
