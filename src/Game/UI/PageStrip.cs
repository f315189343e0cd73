using System.Numerics;

namespace Wheelhouse.UI;

/// <summary>
/// Lays the pages of a page list side by side and slides them with its scrollbar. Pages away from the view fade
/// out and let presses through, so only the page in view can be tapped.
/// </summary>
public sealed class PageStrip : Behaviour, IBindAhead
{
    public Scrollbar? bar;
    public float pageWidth = 700f;

    /// <summary>Each page's fade, made with the strip rather than in its first frame.</summary>
    public void Bind()
    {
        for (int i = 0; i < transform.childCount; i++) Fade(transform.GetChild(i));
    }

    static CanvasGroup Fade(Transform page) => page.sceneObject.GetComponent<CanvasGroup>() ?? page.sceneObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        int n = transform.childCount;
        if (bar == null || n == 0) return;
        float along = n > 1 ? bar.value * (n - 1) : 0f;
        for (int i = 0; i < n; i++)
        {
            var page = transform.GetChild(i);
            if (page is RectTransform rect) rect.anchoredPosition = new Vector2((i - along) * pageWidth, rect.anchoredPosition.Y);
            var group = Fade(page);
            group.alpha = Math.Clamp(1f - MathF.Abs(i - along) * 1.6f, 0f, 1f);
            group.blocksRaycasts = group.interactable = group.alpha > 0.6f;
        }
    }
}
