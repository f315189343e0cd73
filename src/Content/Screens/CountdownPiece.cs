using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The "Ads in N Seconds" strip with a bar filling up as it counts. Upright it sits high between the HUD's button
/// columns, where the level banner was before it slid away, above the vehicle rather than on it; in a wide window
/// beside the cash counter, over the roadside rather than the road ahead.
/// </summary>
public static class CountdownPiece
{
    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var size = new Vector2(420f, 96f);
        var holder = UiKit.Node(root.transform, "holder", UiKit.Top, new Vector2(0f, -200f), size);
        root.AddComponent<OrientationLayout>().Place(holder.rectTransform!, RectPlacement.At(UiKit.TopLeft, new Vector2(300f + size.X * 0.5f, -64f), size));
        holder.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.85f); i.cornerRadius = 30f; i.raycastTarget = false; });
        var fill = UiKit.Flat(holder.transform, "Fill", UiKit.Bottom, new Vector2(0f, 12f), new Vector2(380f, 12f), ToyPalette.Sun, 6f);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        UiKit.Icon(holder.transform, "Icon", Icons.Video, UiKit.Left, new Vector2(52f, 6f), 64f);
        var text = UiKit.Text(holder.transform, "Text", "Ads in 5 Seconds", 36f, ToyPalette.White, UiKit.Center, new Vector2(36f, 6f), new Vector2(300f, 60f));
        holder.SetActive(false);
        root.AddComponent<UICountDownInter>(s => { s.holder = holder; s.countdownText = text; s.fillImage = fill; });
    }
}
