using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The stage-cleared banner: a big praise word over a sunburst, popping in near the top.</summary>
public static class VfxPiece
{
    public static readonly string[] Praise = ["GREAT!", "AWESOME!", "NICE DRIVING!", "PERFECT!", "WELL DONE!", "SUPER!", "AMAZING!"];

    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = Ui.Node(root.transform, "holder", Ui.Top, new Vector2(0f, -330f), new Vector2(640f, 260f));
        holder.AddComponent<PopIn>();
        Ui.Icon(holder.transform, "Burst", Icons.Burst, Ui.Center, Vector2.Zero, 360f).sceneObject.AddComponent<Spinner>();
        var text = Ui.Text(holder.transform, "Praise", Praise[0], 84f, Palette.Sun, Ui.Center, Vector2.Zero, new Vector2(620f, 140f), Palette.Ink);
        holder.SetActive(false);
        root.AddComponent<UIVfx>(s =>
        {
            s.holder = holder;
            s.listText = [.. Praise];
            s.presetText = text;
        });
    }
}
