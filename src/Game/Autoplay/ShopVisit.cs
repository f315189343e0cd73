namespace Wheelhouse.Autoplay;

/// <summary>
/// One shop the autopilot visits with --spend, once per level, the way a player would: it opens the shop from its
/// HUD button, looks through the shop for the cheapest item it can afford (or one it can have for watching an ad),
/// taps it, taps Buy or Watch ad, and goes back to driving with the item fitted. Everything goes through the
/// screen's buttons with the same finger as the rest of the autopilot. The shops differ only in where their
/// buttons and rows are.
/// </summary>
public abstract class ShopVisit<TScreen, TRow> where TScreen : UIElement where TRow : Behaviour
{
    const float StepSeconds = 0.4f, GiveUpSeconds = 45f, AdWaitSeconds = 12f;
    /// <summary>The action button states the shops share: Buy and Watch ad.</summary>
    const int BuyState = 3, RewardState = 4;

    protected readonly PlayerView view;
    GameManager? shoppedAt;
    TRow? chosen;
    bool releaseDue, done;
    /// <summary>One ad per visit.</summary>
    protected bool adUsed;
    float nextStepAt, openedAt, adTappedAt;

    protected ShopVisit(PlayerView view) => this.view = view;

    protected static TScreen? OpenScreen()
    {
        var ui = GameUI.Existing;
        var screen = ui?.Find<TScreen>();
        return screen != null && ui!.ActiveElements.Contains(screen) ? screen : null;
    }

    /// <summary>Whether the shop is the topmost screen: then the shopping goes before any other screen work.</summary>
    protected static bool ScreenOnTop()
    {
        var screen = OpenScreen();
        var shown = GameUI.Existing?.ActiveElements;
        return screen != null && shown is { Count: > 0 } && shown[^1] == screen;
    }

    /// <summary>Whether this level's visit is over.</summary>
    public bool VisitedThisLevel => shoppedAt != null && shoppedAt == GameManager.Existing && OpenScreen() == null;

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
        var screen = OpenScreen();
        return screen == null ? OpenFromHud(finger, driving) : Shop(finger, screen);
    }

    /// <summary>Whether the level is far enough along for this shop's visit.</summary>
    protected virtual bool MayOpen(GameManager manager) => true;

    protected abstract Button? HudButton(UIInGame hud);
    protected abstract Button? BackButton(TScreen screen);
    /// <summary>The action buttons by state, and the state on show; null while the shop has nothing to offer yet.</summary>
    protected abstract (IReadOnlyList<Button?> buttons, int state)? Actions(TScreen screen);
    protected abstract bool Fitted(TRow row);
    protected abstract string Bought(TRow row);
    /// <summary>The cheapest item in view that the cash covers, else one an ad unlocks; owned ones are skipped.</summary>
    protected abstract TRow? Cheapest(TScreen screen);
    /// <summary>The next tab or page to look through, or null when the shop has been looked through.</summary>
    protected abstract Button? Onwards(TScreen screen);

    bool OpenFromHud(VirtualPointer finger, bool driving)
    {
        var manager = GameManager.Existing;
        if (!driving || manager == null || manager == shoppedAt || !MayOpen(manager)) return false;
        var hud = App.FindObjectOfType<UIInGame>();
        if (hud == null || HudButton(hud) is not { } button || !view.CanPress(button)) return false;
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

    bool Shop(VirtualPointer finger, TScreen screen)
    {
        if (Time.unscaledTime < nextStepAt) return true;
        nextStepAt = Time.unscaledTime + StepSeconds;
        if (Time.unscaledTime - openedAt > GiveUpSeconds) done = true;
        var actions = Actions(screen);
        if (done || actions == null) return TapIfShown(finger, BackButton(screen));
        if (chosen is { IsDestroyed: false })
        {
            if (Fitted(chosen))
            {
                Log.Info($"autopilot bought {Bought(chosen)}");
                done = true;
                return true;
            }
            var (buttons, state) = actions.Value;
            if (state == BuyState || state == RewardState)
            {
                if (state == RewardState)
                {
                    // Wait for the ad to come and go, then give up on the item if it did not pay.
                    if (adUsed)
                    {
                        if (Time.unscaledTime - adTappedAt > AdWaitSeconds) chosen = null;
                        return true;
                    }
                    adUsed = true;
                    adTappedAt = Time.unscaledTime;
                }
                return TapIfShown(finger, buttons.ElementAtOrDefault(state));
            }
            chosen = null;
        }
        var row = Cheapest(screen);
        if (row != null && row.GetComponent<Button>() is { } card && view.CanPress(card))
        {
            chosen = row;
            Tap(finger, card);
            return true;
        }
        if (Onwards(screen) is { } onwards && onwards.isActiveAndEnabled) return TapIfShown(finger, onwards);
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
