/*
 * Builds the daily reward card and hands its parts to a UIDailyReward component on the root. The
 * seven day tiles are not made here: the component gets two tile prefabs, an ordinary and a wide
 * one, and the empty Days node as their parent. Calendar sets the number of days, and Build turns
 * each entry into one gift record and one picture at the same index.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The daily reward: a card with the day to be paid large over its rays, the week's seven day tiles (the last one
/// wide), the claim buttons and a close button; the cash counter waits at the top left for the flying coins.
/// </summary>
public static class DailyRewardPiece
{
    /// <summary>The week of money gifts, day 1 to day 7.</summary>
    public static readonly int[] Calendar = [100, 200, 300, 500, 800, 1200, 2000];

    /// <summary>
    /// Sized so that the week fills two rows of the 600-wide Days node with gaps of 12. Four tiles
    /// take 4 * 138 + 3 * 12 = 588, and two tiles with the wide one take 2 * 138 + 288 + 2 * 12 =
    /// 588 as well. A fifth ordinary tile would not fit, so the row breaks after day 4.
    /// </summary>
    static readonly Vector2 TileSize = new(138f, 150f), LastTileSize = new(288f, 150f);

    public static void Build(SceneObject root)
    {
        var holder = UiKit.VeiledHolder(root);
        var h = holder.transform;
        var cash = UiKit.CashCounter(h, out var cashIcon);

        // Kept clear of the bottom of the screen, where the level's banner unfolds.
        var card = Card.Build(h, "DAILY REWARD", ToyPalette.Grass, new Vector2(0f, 90f), new Vector2(660f, 860f));
        var preview = UiKit.Node(card, "Preview", UiKit.Top, new Vector2(0f, -240f), new Vector2(300f, 200f));
        var rays = UiKit.Icon(preview.transform, "Rays", RewardArt.Rays, UiKit.Center, new Vector2(0f, 10f), 300f);
        rays.sceneObject.AddComponent<BurstSpin>();
        var icon = UiKit.Icon(preview.transform, "Icon", RewardArt.Day(0), UiKit.Center, new Vector2(0f, 20f), 170f);
        var amount = UiKit.Text(preview.transform, "Amount", "100", 60f, ToyPalette.White, UiKit.Bottom, new Vector2(0f, -20f), new Vector2(300f, 70f), ToyPalette.GrassDark);
        // An empty node that only marks a position, passed on as bubblePos.
        var bubble = UiKit.Node(preview.transform, "CoinBurst", UiKit.Center, Vector2.Zero, new Vector2(10f, 10f));

        var days = UiKit.Node(card, "Days", UiKit.Top, new Vector2(0f, -540f), new Vector2(600f, 320f));
        days.AddComponent<FlowLayout>(f => f.spacing = new Vector2(12f, 12f));

        var claim = UiKit.Button(card, "ClaimDay", ToyPalette.Grass, UiKit.Bottom, new Vector2(-145f, 70f), new Vector2(260f, 110f), "CLAIM", fontSize: 46f);
        var first = UiKit.Button(card, "ClaimFirst", ToyPalette.Orange, UiKit.Bottom, new Vector2(145f, 70f), new Vector2(260f, 110f), "BONUS", Icons.Gift, 40f);
        // Lies exactly over ClaimFirst and differs from it in the icon. Both are left active here,
        // so the screen has to choose which one shows.
        var byAd = UiKit.Button(card, "ClaimByAd", ToyPalette.Orange, UiKit.Bottom, new Vector2(145f, 70f), new Vector2(260f, 110f), "BONUS", Icons.Video, 40f);
        var close = UiKit.Button(card, "Leave", ToyPalette.Tomato, UiKit.TopRight, new Vector2(-30f, -30f), new Vector2(96f, 96f), icon: Icons.Close);

        var coin = UiKit.FlyingCoin();
        holder.SetActive(false);
        root.AddComponent<UIDailyReward>(s =>
        {
            s.holder = holder;
            s.btn_clam = claim;
            s.btn_clam2 = byAd;
            s.btn_normal = first;
            s.btn_notks = close;
            s.escapeButton = close;
            s.icon = icon;
            s.textLabel = amount;
            s.m_itemCollection = Tile(TileSize, ToyPalette.Cream);
            s.m_itemCollectionSpecial = Tile(LastTileSize, Color.Hex("#FFE7A3"));
            s.m_parentContainBtn = days.transform;
            s.num = Calendar.Length;
            s.userCoinTxt = cash;
            s.m_CurrencyPiece = coin;
            s.target = cashIcon;
            s.bubblePos = bubble;
            // Both lists grow together, so index d means the same day in each. For d = 6 this adds
            // a gift of 2000 with the enum value 6 and the picture of day index 6. The cast does
            // not check that EnumTypeBonus has a name for the number.
            for (int d = 0; d < Calendar.Length; d++)
            {
                s.imagesDataBonus.Add(new DataDailyBonus { enumType = (EnumTypeBonus)d, num = Calendar[d] });
                s.sprites.Add(RewardArt.Day(d));
            }
        });
    }

    /// <summary>A day tile: its day, its picture, its gift, a glowing frame on today and a tick once claimed.</summary>
    static Prefab Tile(Vector2 size, Color face) => new("Day", o =>
    {
        o.rectTransform!.Anchor(UiKit.Center, Vector2.Zero, size);
        var t = o.transform;
        // 16 larger than the tile, so 8 show on each side once the plate, created after it, covers
        // the middle. That is less than the gap of 12 between tiles.
        var today = UiKit.Flat(t, "Today", UiKit.Center, Vector2.Zero, size + new Vector2(16f, 16f), ToyPalette.Sun, 34f).sceneObject;
        today.AddComponent<Pulse>();
        today.SetActive(false);
        UiKit.Panel(t, "Plate", UiKit.Center, Vector2.Zero, size, face, 28f, 8f);
        var day = UiKit.Text(t, "DayIndex", "Day 1", 26f, ToyPalette.SlateDark, UiKit.Top, new Vector2(0f, -24f), new Vector2(size.X - 16f, 34f));
        var image = UiKit.Icon(t, "Picture", RewardArt.Day(0), UiKit.Center, new Vector2(0f, 6f), 76f);
        var total = UiKit.Text(t, "Total", "+100", 30f, ToyPalette.GrassDark, UiKit.Bottom, new Vector2(0f, 28f), new Vector2(size.X - 16f, 38f), ToyPalette.White);
        // Created after the plate, the texts and the picture, so its dark layer dims them all
        // under the tick.
        var done = UiKit.Node(t, "Claimed", UiKit.Center, Vector2.Zero, size);
        done.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.45f); i.cornerRadius = 28f; i.raycastTarget = false; });
        UiKit.Icon(done.transform, "Tick", Icons.Check, UiKit.Center, Vector2.Zero, 96f);
        done.SetActive(false);
        o.AddComponent<ItemDailyBonus>(b =>
        {
            b.activeObject = today;
            b.completeObject = done;
            b.itemImage = image;
            b.dayIndex = day;
            b.totalItem = total;
        });
    });
}
