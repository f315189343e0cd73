using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;

namespace Wheelhouse.Garage;

/// <summary>
/// One cab item family: its tab index, content folder, model name in the draws, catalog list, owned list and
/// equipped field, and where the shop's scroller stands for each of its pages of eight.
/// </summary>
public sealed record CabFamily(
    int Index,
    string Folder,
    string ModelName,
    float[] PagePositions,
    Func<CustomizeVehiclesItemParamList, IReadOnlyList<CharacterItem>> Catalog,
    Func<UserData, List<int>> Owned,
    Func<UserData, int> Equipped,
    Action<UserData, int> Equip)
{
    public const int PageSize = 8;

    public int LastPage => PagePositions.Length - 1;

    /// <summary>The catalog positions on page <paramref name="page"/>, from and to (exclusive): eight a page, the last page running to the end.</summary>
    public (int from, int to) PositionsOn(int page, int count)
    {
        int from = page * PageSize;
        return (from, page == LastPage ? count : Math.Min(count, from + PageSize));
    }
}

/// <summary>The five cab item families in tab order, and how a piece is placed on its anchor.</summary>
public static class CabItems
{
    public const string Steering = "Steering", Trinket = "Trinket", Dash = "Dash", Shifter = "Shifter", Sticker = "Sticker";

    public static readonly IReadOnlyList<CabFamily> Families =
    [
        new(0, Steering, "Steering Item", [0f, 0.5f, 1f], c => c.SteeringItemList, p => p.customizeVehicles.listSteering,
            p => p.currentItemSteerings, (p, n) => p.currentItemSteerings = n),
        new(1, Trinket, "Trinket Item", [0f, 1f], c => c.TrinketItemList, p => p.customizeVehicles.listTrinket,
            p => p.currentItemTrinkets, (p, n) => p.currentItemTrinkets = n),
        new(2, Dash, "Dash Item", [0f, 0.25f, 0.5f, 0.75f, 1f], c => c.DashItemList, p => p.customizeVehicles.listDash,
            p => p.currentItemDash, (p, n) => p.currentItemDash = n),
        new(3, Shifter, "Shifter Item", [0f, 1f], c => c.ShifterItemList, p => p.customizeVehicles.listShifter,
            p => p.currentItemShifters, (p, n) => p.currentItemShifters = n),
        new(4, Sticker, "Sticker Item", [0f, 0.5f, 1f], c => c.StickerItemList, p => p.customizeVehicles.listSticker,
            p => p.currentItemStickers, (p, n) => p.currentItemStickers = n),
    ];

    /// <summary>The family of a tab index, clamped into the five.</summary>
    public static CabFamily Of(int index) => Families[Math.Clamp(index, 0, Families.Count - 1)];

    static readonly ConcurrentDictionary<(string family, int item), string> Paths = new();

    /// <summary>The content path of one item; made once per item, so placing a piece while driving formats nothing.</summary>
    public static string PathOf(string family, int item) =>
        Paths.GetOrAdd((family, item), static key => string.Format(CultureInfo.InvariantCulture, "Item/{0}/{1}", key.family, key.item));

    /// <summary>Places the piece at <paramref name="path"/> (see <see cref="PathOf"/>) on its anchor; null without one.</summary>
    public static SceneObject? Place(string path, Transform? anchor)
    {
        if (anchor == null) return null;
        var piece = Assets.Instantiate(path, anchor);
        if (piece == null) return null;
        piece.transform.localScale = Vector3.One;
        piece.transform.localRotation = Quaternion.Identity;
        piece.transform.localPosition = Vector3.Zero;
        return piece;
    }
}
