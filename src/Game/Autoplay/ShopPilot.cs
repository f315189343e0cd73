namespace Wheelhouse.Autoplay;

/// <summary>
/// With --spend, the autopilot's garage visit: through the vehicle pages and their family tabs for the cheapest
/// part, bought or watched for on the page's stand.
/// </summary>
public sealed class ShopPilot(PlayerView view) : ShopVisit<UIGarageCustomize, itemVehicles>(view)
{
    /// <summary>How long a new level runs before the shopping starts, so the level's own screens (a free gift) come first.</summary>
    const float SettleSeconds = 2.5f;

    GameManager? seen;
    float seenAt;

    public static bool GarageOnTop => ScreenOnTop();

    protected override bool MayOpen(GameManager manager)
    {
        if (manager != seen)
        {
            seen = manager;
            seenAt = Time.unscaledTime;
        }
        return Time.unscaledTime - seenAt >= SettleSeconds;
    }

    protected override Button? HudButton(UIInGame hud) => hud.btn_Garage;

    protected override Button? BackButton(UIGarageCustomize garage) => garage.btn_back;

    static SpawnPointGarage? Stand(UIGarageCustomize garage) =>
        garage.PointModel.ElementAtOrDefault(garage.currentScrollList)?.GetComponent<SpawnPointGarage>();

    protected override (IReadOnlyList<Button?> buttons, int state)? Actions(UIGarageCustomize garage) =>
        Stand(garage) is { } stand ? (stand.btnBuy, stand.m_activeStt) : null;

    protected override bool Fitted(itemVehicles row) => row.isBuy && row.isEquip;

    protected override string Bought(itemVehicles row) =>
        $"{GarageRecords.VehicleName((int)row.m_itemVehicles)} {row.m_typeVehicles} {row.m_index} in the garage";

    protected override itemVehicles? Cheapest(UIGarageCustomize garage)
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

    protected override Button? Onwards(UIGarageCustomize garage)
    {
        var tabs = garage.Page.ElementAtOrDefault(garage.currentScrollList)?.GetComponent<TabControl>();
        if (tabs != null && tabs.selectedIndex + 1 < tabs.tabs.Count) return tabs.tabs[tabs.selectedIndex + 1];
        return garage.btn_next;
    }
}
