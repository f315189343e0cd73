/*
 * Registers two card prefabs, one for the garage lists and one for the cab shop. Both builders
 * call Card, which makes the shared visuals and returns the pieces that change at run time as a
 * CardParts. The builder then assigns those pieces to its own row component, itemVehicles or item,
 * and binds the card's button to that row's OnClick. Card sets just the starting state; which tag,
 * lock, tick or frame shows afterwards is up to the row.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The item cards of the garage and the cab shop: the item's picture on a cream tile, a price tag or an ad badge
/// along the bottom, a lock until it is owned, a green tick while fitted, and a sunny frame while it is the one
/// under preview.
/// </summary>
public static class GarageRowPiece
{
    /// <summary>
    /// These are lookup keys: GaragePiece loads the garage card with Path, so registration and
    /// loading must use the same constant.
    /// </summary>
    public const string Path = "GameUI/UIGarageCustomize/ItemRow", CabPath = "GameUI/UICustomizeVehicles/ItemRow";
    /// <summary>
    /// The garage grid uses this as its cell size too. Four columns with gaps of 8 need 648 of the
    /// list's 656 width, so there is room for barely 2 more per card.
    /// </summary>
    public static readonly Vector2 Size = new(156f, 156f);

    /// <summary>
    /// Has to run before a screen loads either path.
    /// </summary>
    public static void Register()
    {
        Assets.RegisterPrefab(Path, root =>
        {
            var card = Card(root);
            var row = root.AddComponent<itemVehicles>(r =>
            {
                r.m_Image = card.Icon;
                r.m_cost = card.Cost;
                r.selectButton = card.Selected;
                r.lockButton = card.Lock;
                r.euipButton = card.Equipped;
                r.normalItem = card.Price;
                r.rewardItem = card.Ad;
                r.limitedItem = card.Limited;
            });
            card.Press.onClick.AddListener(row.OnClick);
        });
        Assets.RegisterPrefab(CabPath, root =>
        {
            var card = Card(root);
            // The cab row is a different component with its own field names, such as noramalItem.
            // It is not given card.Limited, so that tag stays as built, inactive.
            var row = root.AddComponent<item>(r =>
            {
                r.m_Image = card.Icon;
                r.m_cost = card.Cost;
                r.selectButton = card.Selected;
                r.lockButton = card.Lock;
                r.euipButton = card.Equipped;
                r.noramalItem = card.Price;
                r.rewardItem = card.Ad;
            });
            card.Press.onClick.AddListener(row.OnClick);
        });
    }

    /// <summary>
    /// Carries the pieces a row needs out of Card, so the builders need not search the tree by
    /// name.
    /// </summary>
    sealed record CardParts(Image Icon, Label Cost, SceneObject Selected, SceneObject Lock, SceneObject Equipped, SceneObject Price, SceneObject Ad, SceneObject Limited, Button Press);

    static CardParts Card(SceneObject root)
    {
        var t = root.transform;
        root.rectTransform!.Anchor(UiKit.TopLeft, Vector2.Zero, Size);
        // Created before the tile so that it draws behind it. It is 170 across against the tile's
        // 156, so a band 7 wide shows as a frame on each side.
        var select = UiKit.Flat(t, "Selected", UiKit.Center, Vector2.Zero, Size + new Vector2(14f, 14f), ToyPalette.Sun, 34f);
        select.raycastTarget = false;
        select.sceneObject.SetActive(false);
        var tile = UiKit.Panel(t, "Tile", UiKit.Center, Vector2.Zero, Size, ToyPalette.Cream, 28f, 8f);
        var icon = UiKit.Icon(tile.transform, "Icon", Icons.Wheel, UiKit.Center, new Vector2(0f, 10f), 112f);

        // Price, Ad and Limited occupy the same 136 by 36 spot at the bottom and all start hidden,
        // so the row should show one at most. The corner radius of 18 is half the height, which
        // gives rounded ends.
        var price = UiKit.Node(tile.transform, "Price", UiKit.Bottom, new Vector2(0f, 18f), new Vector2(136f, 36f));
        price.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.85f); i.cornerRadius = 18f; i.raycastTarget = false; });
        UiKit.Icon(price.transform, "Cash", Icons.Cash, UiKit.Left, new Vector2(20f, 0f), 40f);
        var cost = UiKit.Text(price.transform, "Cost", "0", 26f, ToyPalette.White, UiKit.Center, new Vector2(14f, 0f), new Vector2(96f, 34f));
        price.SetActive(false);

        var ad = UiKit.Node(tile.transform, "Ad", UiKit.Bottom, new Vector2(0f, 18f), new Vector2(136f, 36f));
        ad.AddComponent<Image>(i => { i.color = ToyPalette.Grape; i.cornerRadius = 18f; i.raycastTarget = false; });
        UiKit.Icon(ad.transform, "Video", Icons.Video, UiKit.Left, new Vector2(22f, 0f), 40f);
        UiKit.Text(ad.transform, "Free", "FREE", 26f, ToyPalette.White, UiKit.Center, new Vector2(14f, 0f), new Vector2(96f, 34f));
        ad.SetActive(false);

        var limited = UiKit.Node(tile.transform, "Limited", UiKit.Bottom, new Vector2(0f, 18f), new Vector2(136f, 36f));
        limited.AddComponent<Image>(i => { i.color = ToyPalette.Sun; i.cornerRadius = 18f; i.raycastTarget = false; });
        UiKit.Text(limited.transform, "Label", "LIMITED", 24f, ToyPalette.Ink, UiKit.Center, Vector2.Zero, new Vector2(130f, 34f));
        limited.SetActive(false);

        // Unlike the tags, the tick and the frame, the lock starts visible, so a card reads as
        // locked until its row hides it. A radius of 19 on a 38 square makes a circle.
        var lockBadge = UiKit.Node(tile.transform, "Lock", UiKit.TopRight, new Vector2(-22f, -20f), new Vector2(38f, 38f));
        lockBadge.AddComponent<Image>(i => { i.color = ToyPalette.SlateDark; i.cornerRadius = 19f; i.raycastTarget = false; });
        UiKit.Icon(lockBadge.transform, "Padlock", Icons.Padlock, UiKit.Center, Vector2.Zero, 30f);

        var equipped = UiKit.Node(tile.transform, "Equipped", UiKit.TopLeft, new Vector2(24f, -22f), new Vector2(44f, 44f));
        // Here and on the other badges raycastTarget is off, so the badge does not catch a tap
        // meant for the card beneath.
        equipped.AddComponent<Image>(i => { i.color = ToyPalette.Grass; i.cornerRadius = 22f; i.raycastTarget = false; });
        UiKit.Icon(equipped.transform, "Tick", Icons.Check, UiKit.Center, Vector2.Zero, 36f);
        equipped.SetActive(false);

        // The tile's base takes the press, so a tap anywhere on the card counts.
        tile.transform.parent!.sceneObject.GetComponent<Image>()!.raycastTarget = true;
        // The button sits on the root, an ancestor of the base that receives the tap, while its
        // press feedback goes to the tile's face.
        var press = root.AddComponent<Button>(b => b.targetGraphic = tile);
        return new CardParts(icon, cost, select.sceneObject, lockBadge, equipped, price, ad, limited, press);
    }
}
