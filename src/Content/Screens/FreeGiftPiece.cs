using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The free gift: a card that grows in with six reward tiles, each with its prize and a video badge; a tile taken
/// turns green with a tick. The way out appears under the tiles after a moment.
/// </summary>
public static class FreeGiftPiece
{
    static readonly Vector2 TileSize = new(180f, 210f);

    public static void Build(SceneObject root)
    {
        var holder = UiKit.VeiledHolder(root);
        var h = holder.transform;
        var panel = UiKit.Node(h, "Panel", UiKit.Center, new Vector2(0f, 110f), new Vector2(660f, 880f));
        panel.transform.localScale = Vector3.Zero;
        var card = Card.Build(panel.transform, "FREE GIFT", ToyPalette.Tomato, Vector2.Zero, new Vector2(640f, 860f));
        UiKit.Text(card, "Hint", "Watch a video to take a gift!", 34f, ToyPalette.Ink, UiKit.Top, new Vector2(0f, -160f), new Vector2(560f, 50f));
        var tiles = UiKit.Node(card, "Gifts", UiKit.Top, new Vector2(0f, -430f), new Vector2(600f, 440f));
        tiles.AddComponent<FlowLayout>(f => f.spacing = new Vector2(16f, 18f));
        var leave = UiKit.Button(card, "Leave", ToyPalette.Slate, UiKit.Bottom, new Vector2(0f, 80f), new Vector2(320f, 96f), "CONTINUE", fontSize: 38f);
        leave.sceneObject.SetActive(false);

        holder.SetActive(false);
        var screen = root.AddComponent<UIFreeGift>(s =>
        {
            s.holder = holder;
            s.pointSpawn = tiles.transform;
            s.notks = leave;
            s.escapeButton = leave;
            s.m_itemFreeGift = Tile();
            s.slashScreen = panel.transform;
        });
        leave.onClick.AddListener(screen.Off);
    }

    /// <summary>One tile: the prize and its name on a cream card behind a video badge; the whole tile is its button.</summary>
    static Prefab Tile() => new("TakeGift", o =>
    {
        o.rectTransform!.Anchor(UiKit.Center, Vector2.Zero, TileSize);
        var bg = o.AddComponent<Image>(i => i.sprite = GiftTileArt.Offered);
        var title = UiKit.Text(o.transform, "Title", "", 19f, ToyPalette.SlateDark, UiKit.Top, new Vector2(0f, -20f), new Vector2(172f, 28f));
        title.raycastTarget = false;
        var icon = UiKit.Icon(o.transform, "Prize", Icons.Gift, UiKit.Center, new Vector2(0f, 6f), 110f);
        var badge = UiKit.Node(o.transform, "Ads", UiKit.Bottom, new Vector2(0f, 30f), new Vector2(120f, 46f));
        badge.AddComponent<Image>(i => { i.color = ToyPalette.Tomato; i.cornerRadius = 23f; i.raycastTarget = false; });
        UiKit.Icon(badge.transform, "Video", Icons.Video, UiKit.Left, new Vector2(28f, 0f), 40f);
        UiKit.Text(badge.transform, "Free", "FREE", 26f, ToyPalette.White, UiKit.Right, new Vector2(-36f, 0f), new Vector2(64f, 40f), ToyPalette.TomatoDark);
        var button = o.AddComponent<Button>(b => { b.targetGraphic = bg; b.disabledColor = Color.White; });
        var gift = o.AddComponent<itemFreeGift>(g =>
        {
            g.m_Image = icon;
            g.m_title = title;
            g.m_bg = bg;
            g.m_btn = button;
            g.complete = GiftTileArt.Taken;
            g.ads = badge;
        });
        button.onClick.AddListener(gift.BuyReward);
    });
}
