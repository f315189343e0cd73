/*
 * Builds the failure screen under one holder: a red-tinted veil, the cash counter and a card with
 * a cross, a reason and a retry button. The holder is then hidden and handed with the button to
 * UILose, and no click listener is attached here.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>The level-failed screen: what went wrong, and one big retry button.</summary>
public static class LosePiece
{
    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var h = holder.transform;
        UiKit.Veil(h, new Color(0.22f, 0.05f, 0.08f, 0.7f));
        UiKit.Counter(h, "Cash", Icons.Cash, "0", UiKit.TopLeft, new Vector2(150f, -64f), 250f, out _)
            .sceneObject.AddComponent<ProfileNumberLabel>();

        var card = Card.Build(h, "OOPS!", ToyPalette.Tomato, new Vector2(0f, 40f), new Vector2(600f, 680f));
        var sign = UiKit.Node(card, "Sign", UiKit.Center, new Vector2(0f, 90f), new Vector2(220f, 220f));
        // A corner radius of 110 is half the 220 side, which turns the square into a disc.
        sign.AddComponent<Image>(i => { i.color = ToyPalette.Tomato; i.cornerRadius = 110f; i.raycastTarget = false; });
        UiKit.Icon(sign.transform, "Cross", Icons.Close, UiKit.Center, Vector2.Zero, 170f);
        UiKit.Text(card, "Why", "Watch out for people\non the road!", 42f, ToyPalette.Ink, UiKit.Center, new Vector2(0f, -110f), new Vector2(520f, 120f));
        var retry = UiKit.Button(card, "Retry", ToyPalette.Grass, UiKit.Bottom, new Vector2(0f, 110f), new Vector2(420f, 130f), "RETRY", Icons.Restart, 56f);

        holder.SetActive(false);
        // The retry button goes into the field named btn_nextgame.
        root.AddComponent<UILose>(s => { s.holder = holder; s.btn_nextgame = retry; });
    }
}
