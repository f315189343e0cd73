/*
 * Fills in the cab shop's side of a ShopVisit: when it may open, which buttons it uses and how a
 * row counts as fitted. Cheapest picks from the page on show, and Onwards names the button that
 * leads to more rows. Both answer null when they have nothing to offer.
 */
namespace Wheelhouse.Autoplay;

/// <summary>
/// With --spend, the autopilot's cab shop visit, after the garage's: through each family's pages, then the next
/// family tab, for the cheapest item.
/// </summary>
public sealed class CabShopPilot(PlayerView view, ShopPilot garage) : ShopVisit<UICustomizeVehicles, item>(view)
{
    public static bool ShopOnTop => ScreenOnTop();

    protected override bool MayOpen(GameManager manager) => garage.VisitedThisLevel;

    protected override Button? HudButton(UIInGame hud) => hud.btn_Customize;

    protected override Button? BackButton(UICustomizeVehicles shop) => shop.backButton;

    protected override (IReadOnlyList<Button?> buttons, int state)? Actions(UICustomizeVehicles shop) => (shop.btnBuy, shop.shownState);

    protected override bool Fitted(item row) => row.isBuy && row.isEquip;

    protected override string Bought(item row) => $"{CabItems.Of(row.m_indexPage).ModelName} {row.m_index} in the cab shop";

    protected override item? Cheapest(UICustomizeVehicles shop)
    {
        int cash = Game.Data.Load<UserData>().playerCash;
        item? best = null, byAd = null;
        foreach (var row in shop.sceneObject.GetComponentsInChildren<item>())
        {
            // The search covers the whole shop, so rows of other pages are dropped here, as are
            // owned ones and cards a press would not reach.
            if (row.isBuy || row.m_indexPage != shop.currentScrollList || !(row.GetComponent<Button>() is { } card && view.CanPress(card))) continue;
            if (row.m_itemType == ItemType.Reward) { if (!adUsed) byAd ??= row; continue; }
            // A price equal to the cash still qualifies, and the first of equal prices stays: with
            // 500 cash, rows at 700, 300 and 300 give the first 300.
            if (row.m_costValue <= cash && (best == null || row.m_costValue < best.m_costValue)) best = row;
        }
        // A reward row is taken only when no row is affordable.
        return best ?? byAd;
    }

    protected override Button? Onwards(UICustomizeVehicles shop)
    {
        var pages = shop.currentScrollList switch
        {
            0 => shop.btnSteering,
            1 => shop.btnTrinket,
            2 => shop.btnDash,
            3 => shop.btnShifter,
            _ => shop.btnStickers,
        };
        // Only the second button of the list is tried; if it is missing or inactive, the tabs take
        // over.
        if (pages.ElementAtOrDefault(1) is { isActiveAndEnabled: true } next) return next;
        var tabs = shop.holder?.GetComponent<TabControl>();
        // With five tabs, index 3 leads to the last one and index 4 gives null.
        return tabs != null && tabs.selectedIndex + 1 < tabs.tabs.Count ? tabs.tabs[tabs.selectedIndex + 1] : null;
    }
}
