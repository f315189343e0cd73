/*
 * Builds the loading overlay under a given root and wires its pieces into a UILoading component.
 * The visuals sit under a holder that starts inactive, while the component goes on the root, so
 * hiding the holder does not disable it.
 */
using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>The progress-bar screen "GameUI/UILoading": a bar that fills along one of three curves, with a knob at its end.</summary>
public static class LoadingScreen
{
    /// <summary>
    /// Built from the class name, so renaming UILoading also changes this path.
    /// </summary>
    public const string Path = GameUI.FolderPath + nameof(UILoading);
    const float BarWidth = 560f, KnobSize = 56f;

    public static void Build(SceneObject root)
    {
        if (root.rectTransform is { } r) r.Stretch();
        var holder = OverlayUi.Rect(root.transform, "holder", Vector2.Zero, Vector2.One);
        var t = holder.transform;
        OverlayUi.Panel(t, "Backdrop", ToyPalette.Night, Vector2.Zero, Vector2.One);
        var mid = new Vector2(0.5f, 0.45f);
        OverlayUi.Text(t, "Title", "WHEELHOUSE", 88, ToyPalette.Cream, new(0.5f, 0.62f), new(0.5f, 0.62f), Vector2.Zero, new(660, 120), bold: true);
        var bar = OverlayUi.Rect(t, "Bar", mid, mid, Vector2.Zero, new(BarWidth, 30));
        OverlayUi.Panel(bar.transform, "Track", ToyPalette.Charcoal, Vector2.Zero, Vector2.One, corner: 15, raycastTarget: false);
        var fill = OverlayUi.Panel(bar.transform, "Fill", ToyPalette.Amber, Vector2.Zero, Vector2.One, corner: 15, raycastTarget: false);
        // The fill amount has an effect only on a filled image, which is why the type is set as
        // well.
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        // Anchored to the bar's left edge, so its x counts from there; a corner of half the size
        // makes it round.
        var knob = OverlayUi.Panel(bar.transform, "Knob", ToyPalette.Cream, new(0, 0.5f), new(0, 0.5f), Vector2.Zero, new(KnobSize, KnobSize), corner: KnobSize / 2, raycastTarget: false);
        holder.SetActive(false);
        // The three curves run from 0 to 1; the last rises quickly to 0.85 at time 0.6, then
        // slows.
        root.AddComponent<UILoading>(u =>
        {
            u.holder = holder;
            u.fillBar = fill;
            u.knob = knob.rectTransform;
            u.sizeX = BarWidth;
            u.minPosX = KnobSize / 2;
            u.duration = 2.5f;
            u.curves =
            [
                AnimationCurve.Linear(0f, 0f, 1f, 1f),
                AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
                new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(0.6f, 0.85f, 0.6f, 0.6f), new Keyframe(1f, 1f)),
            ];
        });
    }
}
