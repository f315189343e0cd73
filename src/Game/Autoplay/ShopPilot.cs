namespace Wheelhouse.Autoplay;

/// <summary>
/// With --spend, the autopilot shops the way a player would: once per level, before driving off, it opens the garage
/// from the HUD, looks through the tabs and pages for the cheapest part it can afford (or one it can have for
/// watching an ad), taps it, taps Buy or Watch ad, and goes back to driving with the part fitted. Everything goes
/// through the screen's buttons with the same finger as the rest of the autopilot.
/// </summary>
public sealed class ShopPilot
{
    const float StepSeconds = 0.4f, GiveUpSeconds = 45f, AdWaitSeconds = 12f;
    /// <summary>How long a new level runs before the shopping starts, so the level's own screens (a free gift) come first.</summary>
    const float SettleSeconds = 2.5f;

    readonly PlayerView view;
    GameManager? shoppedAt, seen;
    float seenAt;
    itemVehicles? chosen;
    bool releaseDue, done, adUsed;
    float nextStepAt, openedAt, adTappedAt;

    public ShopPilot(PlayerView view) => this.view = view;

    static UIGarageCustomize? OpenGarage()
    {
        var ui = App.FindObjectOfType<GameUI>();
        if (ui == null || !ui.Elements.TryGetValue(typeof(UIGarageCustomize), out var screen) || screen.IsDestroyed) return null;
        return ui.ActiveElements.Contains(screen) ? (UIGarageCustomize)screen : null;
    }

    /// <summary>Whether the garage is the topmost screen: then the shopping goes before any other screen work.</summary>
    public static bool GarageOnTop
    {
        get
        {
            var garage = OpenGarage();
            var shown = App.FindObjectOfType<GameUI>()?.ActiveElements;
            return garage != null && shown is { Count: > 0 } && shown[^1] == garage;
        }
    }

    /// <summary>Whether this level's garage visit is over.</summary>
    public bool VisitedThisLevel => shoppedAt != null && shoppedAt == App.FindObjectOfType<GameManager>() && OpenGarage() == null;

    /// <summary>Goes on with the shopping; true while it wants the finger.</summary>
    public bool Update(VirtualPointer finger, bool driving)
    {
        if (!LaunchOptions.Current.Spend) return false;
        if (releaseDue)
        {
            finger.Release();
            releaseDue = false;
            return true;
        }
        if (App.FindObjectOfType<HouseAd>() != null) return false;
        var garage = OpenGarage();
        return garage == null ? OpenFromHud(finger, driving) : Shop(finger, garage);
    }

    bool OpenFromHud(VirtualPointer finger, bool driving)
    {
        var manager = App.FindObjectOfType<GameManager>();
        if (manager != seen)
        {
            seen = manager;
            seenAt = Time.unscaledTime;
        }
        if (!driving || manager == null || manager == shoppedAt || Time.unscaledTime - seenAt < SettleSeconds) return false;
        var hud = App.FindObjectOfType<UIInGame>();
        if (hud?.btn_Garage is not { } button || !view.CanPress(button)) return false;
        if (finger.IsDown)
        {
            // Let go of the wheel first, so the tap is a fresh press.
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

    bool Shop(VirtualPointer finger, UIGarageCustomize garage)
    {
        if (Time.unscaledTime < nextStepAt) return true;
        nextStepAt = Time.unscaledTime + StepSeconds;
        if (Time.unscaledTime - openedAt > GiveUpSeconds) done = true;
        var stand = garage.PointModel.ElementAtOrDefault(garage.currentScrollList)?.GetComponent<SpawnPointGarage>();
        if (done || stand == null) return TapIfShown(finger, garage.btn_back);
        if (chosen is { IsDestroyed: false })
        {
            if (chosen.isBuy && chosen.isEquip)
            {
                Log.Info($"autopilot bought {GarageRecords.VehicleName((int)chosen.m_itemVehicles)} {chosen.m_typeVehicles} {chosen.m_index} in the garage");
                done = true;
                return true;
            }
            int state = stand.m_activeStt;
            if (state == SpawnPointGarage.BuyState || state == SpawnPointGarage.RewardState)
            {
                if (state == SpawnPointGarage.RewardState)
                {
                    // One ad per visit: wait for it to come and go, then give up on the item if it did not pay.
                    if (adUsed)
                    {
                        if (Time.unscaledTime - adTappedAt > AdWaitSeconds) chosen = null;
                        return true;
                    }
                    adUsed = true;
                    adTappedAt = Time.unscaledTime;
                }
                return TapIfShown(finger, stand.btnBuy[state]);
            }
            chosen = null;
        }
        var row = Cheapest(garage);
        if (row != null && row.GetComponent<Button>() is { } card && view.CanPress(card))
        {
            chosen = row;
            Tap(finger, card);
            return true;
        }
        return NextTabOrPage(finger, garage);
    }

    /// <summary>The cheapest part on show that the cash covers, else one an ad unlocks; owned ones are skipped.</summary>
    itemVehicles? Cheapest(UIGarageCustomize garage)
    {
        int cash = Game.Data.Load<UserData>().playerCash;
        itemVehicles? best = null, byAd = null;
        var page = garage.Page.ElementAtOrDefault(garage.currentScrollList);
        if (page == null) return null;
        foreach (var row in page.GetComponentsInChildren<itemVehicles>())
        {
            if (row.isBuy) continue;
            if (row.isReward) { if (!adUsed) byAd ??= row; continue; }
            if (row.m_costValue <= cash && (best == null || row.m_costValue < best.m_costValue)) best = row;
        }
        return best ?? byAd;
    }

    bool NextTabOrPage(VirtualPointer finger, UIGarageCustomize garage)
    {
        var tabs = garage.Page.ElementAtOrDefault(garage.currentScrollList)?.GetComponent<TabControl>();
        if (tabs != null && tabs.selectedIndex + 1 < tabs.tabs.Count) return TapIfShown(finger, tabs.tabs[tabs.selectedIndex + 1]);
        if (garage.btn_next is { } next && next.isActiveAndEnabled) return TapIfShown(finger, next);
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
