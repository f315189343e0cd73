using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The "Ads in N Seconds" strip under the HUD's top bar, with a bar filling up as it counts.</summary>
public static class CountdownPiece
{
    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = Ui.Node(root.transform, "holder", Ui.Top, new Vector2(0f, -320f), new Vector2(420f, 96f));
        holder.AddComponent<Image>(i => { i.color = Palette.Ink.WithAlpha(0.85f); i.cornerRadius = 30f; i.raycastTarget = false; });
        var fill = Ui.Flat(holder.transform, "Fill", Ui.Bottom, new Vector2(0f, 12f), new Vector2(380f, 12f), Palette.Sun, 6f);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        Ui.Icon(holder.transform, "Icon", Icons.Video, Ui.Left, new Vector2(52f, 6f), 64f);
        var text = Ui.Text(holder.transform, "Text", "Ads in 5 Seconds", 36f, Palette.White, Ui.Center, new Vector2(36f, 6f), new Vector2(300f, 60f));
        holder.SetActive(false);
        root.AddComponent<UICountDownInter>(s => { s.holder = holder; s.countdownText = text; s.fillImage = fill; });
    }
}
