using System.Numerics;

namespace Wheelhouse.Engine.UI;

public enum ScrollDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A bar whose handle position is <see cref="value"/> in 0..1. Pressing the track moves the handle under the pointer;
/// dragging moves it along. The handle's anchors follow the value and <see cref="size"/>.
/// </summary>
public sealed class Scrollbar : Selectable, IPointerDownHandler, IDragHandler
{
    float v;
    float grabOffset;
    public float size = 0.2f;
    public ScrollDirection direction = ScrollDirection.BottomToTop;
    public RectTransform? handleRect;
    public readonly UiEvent<float> onValueChanged = new();

    public float value
    {
        get => v;
        set
        {
            float c = Math.Clamp(value, 0f, 1f);
            if (c == v) return;
            v = c;
            UpdateHandle();
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without telling listeners.</summary>
    public void SetValueWithoutNotify(float value)
    {
        v = Math.Clamp(value, 0f, 1f);
        UpdateHandle();
    }

    bool Vertical => direction is ScrollDirection.BottomToTop or ScrollDirection.TopToBottom;
    bool Reversed => direction is ScrollDirection.RightToLeft or ScrollDirection.TopToBottom;

    /// <summary>The rectangle the handle slides in: the handle's parent, else the bar itself.</summary>
    RectTransform Track => handleRect?.parent as RectTransform ?? rectTransform;

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable() || !TrackPoint(e.position, out float along, out float length)) return;
        float handleLength = Math.Clamp(size, 0f, 1f) * length;
        float handleStart = Position * (length - handleLength);
        bool onHandle = along >= handleStart && along <= handleStart + handleLength;
        grabOffset = onHandle ? along - (handleStart + handleLength * 0.5f) : 0f;
        MoveTo(along - grabOffset, length, handleLength);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsInteractable() || !TrackPoint(e.position, out float along, out float length)) return;
        MoveTo(along - grabOffset, length, Math.Clamp(size, 0f, 1f) * length);
    }

    /// <summary>0 at the start of the travel, 1 at its end, in track space (left or bottom first).</summary>
    float Position => Reversed ? 1f - v : v;

    void MoveTo(float handleCentre, float length, float handleLength)
    {
        float travel = length - handleLength;
        if (travel <= 1e-4f) return;
        float p = Math.Clamp((handleCentre - handleLength * 0.5f) / travel, 0f, 1f);
        value = Reversed ? 1f - p : p;
    }

    bool TrackPoint(Vector2 screenPoint, out float along, out float length)
    {
        var track = Track;
        var (trackSize, toScreen) = UiLayout.ScreenSpace(track);
        along = 0f;
        length = Vertical ? trackSize.Y : trackSize.X;
        if (!UiLayout.ScreenToLocal(toScreen, screenPoint, out var local)) return false;
        var fromMin = local + track.pivot * trackSize;
        along = Vertical ? fromMin.Y : fromMin.X;
        return length > 0f;
    }

    void UpdateHandle()
    {
        if (handleRect == null) return;
        float s = Math.Clamp(size, 0f, 1f);
        float start = Position * (1f - s);
        if (Vertical)
        {
            handleRect.anchorMin = new Vector2(0f, start);
            handleRect.anchorMax = new Vector2(1f, start + s);
        }
        else
        {
            handleRect.anchorMin = new Vector2(start, 0f);
            handleRect.anchorMax = new Vector2(start + s, 1f);
        }
    }

    protected internal override void OnEnable() => UpdateHandle();

    protected internal override void LateUpdate() => UpdateHandle();
}
