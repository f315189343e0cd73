namespace Wheelhouse.Engine;

/// <summary>A control the player can press; a non-interactable one takes no input and draws dimmed.</summary>
public abstract class Selectable : Behaviour
{
    public bool interactable = true;
    /// <summary>The graphic that shows the control's state (tinted while pressed or disabled).</summary>
    public Graphic? targetGraphic;
    public bool IsPressed { get; internal set; }
}

/// <summary>Calls <see cref="onClick"/> when pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly UiEvent onClick = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable && isActiveAndEnabled) onClick.Invoke();
    }
}

/// <summary>An on/off switch; <see cref="graphic"/> shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool on;
    public Graphic? graphic;
    public readonly UiEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            if (graphic != null) graphic.enabled = on;
            onValueChanged.Invoke(on);
        }
    }

    /// <summary>Sets the state without telling listeners (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        if (graphic != null) graphic.enabled = on;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable && isActiveAndEnabled) isOn = !isOn;
    }
}

public enum ScrollDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A bar whose handle position is <see cref="value"/> in 0..1.</summary>
public sealed class Scrollbar : Selectable
{
    float v;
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
            onValueChanged.Invoke(v);
        }
    }
}
