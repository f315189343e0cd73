/*
 * Builds the start flag and its arrow as one banner and gives it an animator that hides, pops and
 * shrinks it. UITitleStart receives the holder, the banner, the animator and the label, and the
 * animator's bool StateStart selects between the shown and gone clips.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>The stage title: a "START" flag with an arrow down to where the stage begins, popping up for a moment.</summary>
public static class TitlePiece
{
    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var banner = UiKit.Node(holder.transform, "TitleStartStage", UiKit.Center, Vector2.Zero, new Vector2(300f, 200f));
        // The pivot is at the bottom centre, so the scale clips grow and shrink the banner from
        // the arrow's end, and the banner's position marks that lower edge.
        banner.rectTransform!.pivot = new Vector2(0.5f, 0f);
        var flag = UiKit.Panel(banner.transform, "Flag", UiKit.Top, new Vector2(0f, -50f), new Vector2(280f, 100f), ToyPalette.Sun, 34f);
        var title = UiKit.Text(flag.transform, "Title", "START", 56f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(250f, 84f), ToyPalette.SunDark);
        var arrow = UiKit.Icon(banner.transform, "Arrow", Icons.Arrow, UiKit.Bottom, new Vector2(0f, 46f), 90f);
        arrow.rectTransform.localEulerAngles = new Vector3(0f, 0f, 270f);
        holder.SetActive(false);

        var animator = banner.AddComponent<Animator>(a => a.controller = Popping());
        root.AddComponent<UITitleStart>(s =>
        {
            s.holder = holder;
            s.titleStartStage = banner.rectTransform;
            s._animTitle = animator;
            s.titleStage = title;
        });
    }

    /// <summary>Hidden until "StateStart"; then it pops and bobs, and shrinks away when the flag clears.</summary>
    static AnimatorController Popping()
    {
        var hidden = new AnimationClip("Hidden").Scale(Anim.Hold(0f, 0.01f));
        // The bob begins at 0.4, as the pop ends, and peaks at 14 at 0.9 and 1.9 before resting at
        // 2.4. It moves the child named "Arrow", so that name must match the one given in Build.
        var shown = new AnimationClip("Shown").Scale(Anim.Pop(0f, 0.4f))
            .Track(AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0.4f, 0f), new Keyframe(0.9f, 14f), new Keyframe(1.4f, 0f),
                new Keyframe(1.9f, 14f), new Keyframe(2.4f, 0f)), "Arrow");
        var gone = new AnimationClip("Gone").Scale(Anim.Linear(1f, 0f, 0.25f));
        return new AnimatorController().Add(hidden, isDefault: true).Add(shown).Add(gone)
            .WhenBool(UITitleStart.StateStart, true, "Shown").WhenBool(UITitleStart.StateStart, false, "Gone");
    }
}
