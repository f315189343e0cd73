namespace Wheelhouse.Garage;

/// <summary>
/// The item list of one family of one garage vehicle: at start it makes one row per catalog entry, from the
/// catalog variant the remote settings choose. The rows are made ahead with the screen, as many as the longer variant has.
/// </summary>
public sealed class SpawnItemCustomize : Behaviour, IBindAhead
{
    bool bound;

    public enum ItemVehicles { Bus = 0, Container = 1, Crane = 2, FireFight = 3, Van = 4 }

    public enum TypeVehicles { colorItem = 0, bodyItem = 1, attachmentsItem = 2, cargoItem = 3, wheelsItem = 4 }

    public CustomizeVehiclesItem? customizeVehiclesItem;
    public CustomizeVehiclesItem? customizeVehiclesItemNormal;
    public CustomizeVehiclesItem? customizeVehiclesItemReward;
    public ItemVehicles itemVehicles;
    public TypeVehicles typeVehicles;
    /// <summary>The list's content container the rows go under.</summary>
    public Transform? spawnPoint;
    /// <summary>The row template.</summary>
    public Prefab? m_item;

    public void Bind()
    {
        if (bound || m_item == null) return;
        bound = true;
        int most = 0;
        foreach (var catalog in (ReadOnlySpan<CustomizeVehiclesItem?>)[customizeVehiclesItemNormal, customizeVehiclesItemReward, customizeVehiclesItem])
            if (catalog?.Family(itemVehicles, typeVehicles) is { } family) most = Math.Max(most, family.Count);
        m_item.Prepare(spawnPoint ?? transform, most);
    }

    protected override void Start()
    {
        if (customizeVehiclesItemNormal != null && customizeVehiclesItemReward != null)
            customizeVehiclesItem = CatalogVariant.Choose(customizeVehiclesItemNormal, customizeVehiclesItemReward);
        var list = customizeVehiclesItem?.Family(itemVehicles, typeVehicles);
        if (list == null || m_item == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var row = m_item.Instantiate(spawnPoint ?? transform).GetComponent<global::Wheelhouse.Garage.itemVehicles>();
            var entry = list[i];
            row?.SetUp(entry.itemType, entry.icon, entry.costItem, i, itemVehicles, typeVehicles);
        }
    }
}
