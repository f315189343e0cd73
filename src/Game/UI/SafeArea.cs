/*
 * Fits a panel to the screen's safe area through its anchors, or moves the children of scrolling
 * content down by the top inset. Refresh runs on waking and every frame, but does work only when
 * the area differs from the last one handled.
 */
using System.Numerics;

namespace Wheelhouse.UI;

/// <summary>Keeps a panel inside the screen's safe area, or shifts scrolling content down once by the top inset.</summary>
public sealed class SafeArea : Behaviour
{
    public RectTransform? safeAreaRect;
    public Canvas? canvas;
    public bool isScrollingContent;
    public bool isUpdatedScrolling;
    public (Vector2 position, Vector2 size) lastSafeArea;

    protected override void Awake()
    {
        safeAreaRect = sceneObject.rectTransform;
        canvas = GetComponentInParent<Canvas>();
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        var area = Screen.safeArea;
        if (canvas == null || safeAreaRect == null || area == lastSafeArea) return;
        var screen = new Vector2(Screen.width, Screen.height);
        if (isScrollingContent)
        {
            // The shift is subtracted from the children's current positions, so repeating it would
            // add up.
            if (!isUpdatedScrolling)
            {
                // Screen pixels to canvas units: height 2400, safe top 2280 and reference height
                // 1200 give 120 * 1200 / 2400 = 60.
                float inset = (screen.Y - (area.position.Y + area.size.Y)) * canvas.referenceResolution.Y / screen.Y;
                foreach (var child in transform.Children)
                    if (child is RectTransform rect) rect.anchoredPosition -= new Vector2(0f, inset);
                isUpdatedScrolling = true;
            }
        }
        else
        {
            // With offset and size delta at zero, the anchors alone set the panel's edges.
            safeAreaRect.anchoredPosition = Vector2.Zero;
            safeAreaRect.sizeDelta = Vector2.Zero;
            safeAreaRect.anchorMin = area.position / screen;
            safeAreaRect.anchorMax = (area.position + area.size) / screen;
        }
        lastSafeArea = area;
    }
}
