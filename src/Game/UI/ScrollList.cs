
/*
 * Spaces the child pages evenly over the scrollbar's 0 to 1 range. While the pointer is held,
 * Update records the bar's value in scrollPos. After release that value stays put and the bar
 * eases toward the page nearest it, while scrollPos also picks the arrows.
 */
namespace Wheelhouse.UI;

/// <summary>A horizontal page list that eases onto the nearest page, with previous and next arrows.</summary>
public sealed class ScrollList : Behaviour, IBindAhead
{
    public SceneObject? scrollBar;
    public float scrollPos;
    public float[] pos = [];
    public SceneObject? prev;
    public SceneObject? next;
    Scrollbar? bar;

    /// <summary>The page positions' room, made with the list.</summary>
    public void Bind()
    {
        if (pos.Length != transform.childCount) pos = new float[transform.childCount];
    }

    protected override void Update()
    {
        int n = transform.childCount;
        bar ??= scrollBar?.GetComponent<Scrollbar>();
        // A single page would make the spacing below divide by zero.
        if (n < 2 || bar == null) return;
        if (pos.Length != n) pos = new float[n];
        float spacing = 1f / (n - 1);
        for (int i = 0; i < n; i++) pos[i] = i * spacing;

        // With three pages, a release at 0.6 falls between 0.25 and 0.75, so the bar settles on
        // 0.5.
        if (Input.GetMouseButton(0)) scrollPos = bar.value;
        else
            foreach (float p in pos)
                if (scrollPos < p + spacing / 2f && scrollPos > p - spacing / 2f)
                    bar.value += (p - bar.value) * 0.1f;

        switch (n)
        {
            case 2: Arrows(0.45f, 0.55f, bothInBetween: false); break;
            case 3: Arrows(0.25f, 0.75f, bothInBetween: true); break;
            case 5: Arrows(0.15f, 0.85f, bothInBetween: true); break;
        }
    }

    /// <summary>
    /// Without bothInBetween, a position between the limits leaves the arrows as they were.
    /// </summary>
    void Arrows(float low, float high, bool bothInBetween)
    {
        if (scrollPos <= low) Show(prevOn: false, nextOn: true);
        else if (scrollPos >= high) Show(prevOn: true, nextOn: false);
        else if (bothInBetween) Show(prevOn: true, nextOn: true);
    }

    void Show(bool prevOn, bool nextOn)
    {
        prev?.SetActive(prevOn);
        next?.SetActive(nextOn);
    }
}
