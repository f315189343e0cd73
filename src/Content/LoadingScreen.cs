using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The progress-bar screen "GameUI/UILoading": a bar that fills along one of three curves, with a knob at its end.</summary>
public static class LoadingScreen
{
    public const string Path = "GameUI/UILoading";
    const float BarWidth = 560f, KnobSize = 56f;

    public static void Build(SceneObject root)
    {
        var t = root.transform;
        if (root.rectTransform is { } r) r.Stretch();
        Ui.Panel(t, "Backdrop", Palette.Night, Vector2.Zero, Vector2.One).raycastTarget = true;
        var mid = new Vector2(0.5f, 0.45f);
        Ui.Text(t, "Title", "WHEELHOUSE", 88, Palette.Cream, new(0.5f, 0.62f), new(0.5f, 0.62f), Vector2.Zero, new(660, 120), bold: true);
        var bar = Ui.Rect(t, "Bar", mid, mid, Vector2.Zero, new(BarWidth, 30));
        Ui.Panel(bar.transform, "Track", Palette.Asphalt, Vector2.Zero, Vector2.One, corner: 15);
        var fill = Ui.Panel(bar.transform, "Fill", Palette.Amber, Vector2.Zero, Vector2.One, corner: 15);
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        var knob = Ui.Panel(bar.transform, "Knob", Palette.Cream, new(0, 0.5f), new(0, 0.5f), Vector2.Zero, new(KnobSize, KnobSize), corner: KnobSize / 2);
        root.AddComponent<UILoading>(u =>
        {
            u.fillBar = fill;
            u.knob = knob.rectTransform;
            u.sizeX = BarWidth;
            u.minPosX = KnobSize / 2;
            u.duration = 2.5f;
            u.curves =
            [
                x => x,
                x => x * x * (3f - 2f * x),
                x => 1f - (1f - x) * (1f - x),
            ];
        });
    }
}
