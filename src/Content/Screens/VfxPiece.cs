using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>The stage-cleared banner: a big praise word over a sunburst, popping in near the top.</summary>
public static class VfxPiece
{
    public static readonly string[] Praise = ["GREAT!", "AWESOME!", "NICE DRIVING!", "PERFECT!", "WELL DONE!", "SUPER!", "AMAZING!"];

    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var size = new Vector2(640f, 260f);
        var holder = UiKit.Node(root.transform, "holder", UiKit.Top, new Vector2(0f, -330f), size);
        // A wide window is short, with the vehicle near its middle, so the burst rises to stay above it.
        root.AddComponent<OrientationLayout>().Place(holder.rectTransform!, RectPlacement.At(UiKit.Top, new Vector2(0f, -200f), size));
        holder.AddComponent<PopIn>();
        UiKit.Icon(holder.transform, "Burst", Icons.Burst, UiKit.Center, Vector2.Zero, 360f).sceneObject.AddComponent<BurstSpin>();
        var text = UiKit.Text(holder.transform, "Praise", Praise[0], 84f, ToyPalette.Sun, UiKit.Center, Vector2.Zero, new Vector2(620f, 140f), ToyPalette.Ink);
        holder.SetActive(false);
        root.AddComponent<UIVfx>(s =>
        {
            s.holder = holder;
            s.listText = [.. Praise];
            s.presetText = text;
        });
    }
}
