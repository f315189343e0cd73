using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The wrecked-vehicle screen: a countdown ring around a wrench, a free revive and, later, "no thanks".</summary>
public static class RevivePiece
{
    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = Ui.Fill(root.transform, "holder");
        var h = holder.transform;
        Ui.Veil(h);
        Ui.Counter(h, "Cash", Icons.Cash, "0", Ui.TopLeft, new Vector2(150f, -64f), 250f, out _)
            .sceneObject.AddComponent<ProfileNumberLabel>();

        var card = Card.Build(h, "WRECKED!", Palette.Orange, new Vector2(0f, 60f), new Vector2(600f, 740f));
        var dial = Ui.Node(card, "Dial", Ui.Center, new Vector2(0f, 100f), new Vector2(260f, 260f));
        dial.AddComponent<Image>(i => { i.color = Palette.SlateDark; i.cornerRadius = 130f; i.raycastTarget = false; });
        var fill = Ui.Flat(dial.transform, "Fill", Ui.Center, Vector2.Zero, new Vector2(244f, 244f), Palette.Sun, 122f);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillAmount = 0f;
        var face = Ui.Flat(dial.transform, "Face", Ui.Center, Vector2.Zero, new Vector2(196f, 196f), Palette.Cream, 98f);
        face.raycastTarget = false;
        Ui.Icon(dial.transform, "Wrench", Icons.Wrench, Ui.Center, new Vector2(54f, 54f), 80f);
        var count = Ui.Text(dial.transform, "Count", "4", 110f, Palette.Ink, Ui.Center, new Vector2(-8f, -10f), new Vector2(160f, 130f), Palette.White);
        Ui.Text(card, "Ask", "Fix it up and keep driving?", 38f, Palette.Ink, Ui.Center, new Vector2(0f, -90f), new Vector2(540f, 60f));

        var revive = Ui.Button(card, "Revive", Palette.Grass, Ui.Bottom, new Vector2(0f, 150f), new Vector2(440f, 130f), "REVIVE", Icons.Wrench, 56f);
        var giveUp = Ui.Button(h, "NoThanks", Palette.Slate, Ui.Bottom, new Vector2(0f, 150f), new Vector2(340f, 100f), "No thanks", fontSize: 40f);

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
