/*
 * Builds the revive screen under the given root in one pass, then attaches UIRevive with
 * references to the parts it works with. The countdown ring is a radially filled disc whose middle
 * is covered by a smaller cream face. The parts hang under one holder, which is switched off
 * before UIRevive is added, so the screen starts closed.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>The wrecked-vehicle screen: a countdown ring around a wrench, a free revive and, later, "no thanks".</summary>
public static class RevivePiece
{
    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var h = holder.transform;
        UiKit.Veil(h);
        UiKit.Counter(h, "Cash", Icons.Cash, "0", UiKit.TopLeft, new Vector2(150f, -64f), 250f, out _)
            .sceneObject.AddComponent<ProfileNumberLabel>();

        var card = Card.Build(h, "WRECKED!", ToyPalette.Orange, new Vector2(0f, 60f), new Vector2(600f, 740f));
        var dial = UiKit.Node(card, "Dial", UiKit.Center, new Vector2(0f, 100f), new Vector2(260f, 260f));
        dial.AddComponent<Image>(i => { i.color = ToyPalette.SlateDark; i.cornerRadius = 130f; i.raycastTarget = false; });
        // The disc is 244 across and the face 196, so a band of (244 - 196) / 2 = 24 units shows
        // as the ring. It starts empty, at fill amount 0.
        var fill = UiKit.Icon(dial.transform, "Fill", Icons.Disc, UiKit.Center, Vector2.Zero, 244f);
        fill.color = ToyPalette.Sun;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillAmount = 0f;
        var face = UiKit.Flat(dial.transform, "Face", UiKit.Center, Vector2.Zero, new Vector2(196f, 196f), ToyPalette.Cream, 98f);
        face.raycastTarget = false;
        UiKit.Icon(dial.transform, "Wrench", Icons.Wrench, UiKit.Center, new Vector2(0f, 62f), 56f);
        var count = UiKit.Text(dial.transform, "Count", "4", 110f, ToyPalette.Ink, UiKit.Center, new Vector2(0f, -14f), new Vector2(160f, 120f), ToyPalette.White);
        UiKit.Text(card, "Ask", "Fix it up and keep driving?", 38f, ToyPalette.Ink, UiKit.Center, new Vector2(0f, -90f), new Vector2(540f, 60f));

        var revive = UiKit.Button(card, "Revive", ToyPalette.Grass, UiKit.Bottom, new Vector2(0f, 150f), new Vector2(440f, 130f), "REVIVE", Icons.Wrench, 56f);
        // Parented to the holder, not the card, so its offset of 150 counts from the bottom of the
        // screen, while the revive button's equal offset counts from the bottom of the card.
        var giveUp = UiKit.Button(h, "NoThanks", ToyPalette.Slate, UiKit.Bottom, new Vector2(0f, 150f), new Vector2(340f, 100f), "No thanks", fontSize: 40f);

        holder.SetActive(false);
        root.AddComponent<UIRevive>(s =>
        {
            s.holder = holder;
            s.btn_nextgame = giveUp;
            s.btn_revive = revive;
            s.countdownText = count;
            s.fillImage = fill;
        });
    }
}
