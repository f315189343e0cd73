namespace Wheelhouse.Engine.UI;

/// <summary>A control the player can press; a non-interactable one takes no input and draws dimmed.</summary>
public abstract class Selectable : Behaviour
{
    public bool interactable = true;
    /// <summary>The graphic that shows the control's state (tinted while pressed or disabled).</summary>
    public Graphic? targetGraphic;
    /// <summary>None keeps <see cref="targetGraphic"/> its own colour in every state.</summary>
    public SelectableTransition transition = SelectableTransition.ColorTint;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down by the pointer, which is still over the control.</summary>
    public bool IsPressed { get; internal set; }
    /// <summary>The pointer is over the control.</summary>
    public bool IsHighlighted { get; internal set; }

    /// <summary>Interactable itself and not inside a canvas group that switches interaction off.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(sceneObject);

    /// <summary>The colour multiplied into <see cref="targetGraphic"/> for the current state.</summary>
    public Color StateTint()
    {
        if (transition == SelectableTransition.None) return Color.White;
        if (!IsInteractable()) return disabledColor;
        if (IsPressed) return pressedColor;
        return IsHighlighted ? highlightedColor : Color.White;
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHighlighted = false;
    }
}

public enum SelectableTransition { None, ColorTint }

/// <summary>Calls <see cref="onClick"/> when pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly UiEvent onClick = new();

    public void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Clicks the button as a key does; false when it is hidden or cannot be clicked now.</summary>
    public bool Press()
    {
        if (!IsInteractable() || !isActiveAndEnabled) return false;
        onClick.Invoke();
        return true;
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
        if (IsInteractable() && isActiveAndEnabled) isOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        if (graphic != null) graphic.enabled = on;
    }
}
