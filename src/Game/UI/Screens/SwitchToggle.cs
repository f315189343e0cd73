using System.Numerics;

namespace Wheelhouse.UI.Screens;

/// <summary>Slides a toggle's handle across and tints it when the toggle turns on or off.</summary>
public sealed class SwitchToggle : Behaviour, IBindAhead
{
    readonly Action<bool> onSwitch;
    bool bound;

    public SwitchToggle() => onSwitch = OnSwitch;

    public RectTransform? uiHandleRectTransform;
    public Color backgroundActiveColor;
    public Color handleActiveColor;
    public Image? backgroundImage;
    public Image? handleImage;
    public Color backgroundDefaultColor;
    public Color handleDefaultColor;
    public Toggle? toggle;
    public Vector2 handlePosition;

    /// <summary>Listens to its toggle from when it is made, for a screen made ahead.</summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        toggle = GetComponent<Toggle>();
        toggle?.onValueChanged.AddListener(onSwitch);
    }

    protected override void Awake()
    {
        Bind();
        if (uiHandleRectTransform != null)
        {
            handlePosition = uiHandleRectTransform.anchoredPosition;
            handleImage = uiHandleRectTransform.sceneObject.GetComponent<Image>();
            backgroundImage = uiHandleRectTransform.parent?.sceneObject.GetComponent<Image>();
        }
        if (backgroundImage != null) backgroundDefaultColor = backgroundImage.color;
        if (handleImage != null) handleDefaultColor = handleImage.color;
        if (toggle is { isOn: true }) OnSwitch(true);
    }

    void OnSwitch(bool on)
    {
        // On the real clock, so the switches still slide in the settings opened from the pause screen.
        uiHandleRectTransform?.DOAnchorPos(on ? -handlePosition : handlePosition, 0.4f).SetEase(Ease.InOutBack).SetUnscaledTime();
        backgroundImage?.DOColor(on ? backgroundActiveColor : backgroundDefaultColor, 0.6f).SetUnscaledTime();
        handleImage?.DOColor(on ? handleActiveColor : handleDefaultColor, 0.6f).SetUnscaledTime();
    }

    protected override void OnDestroy() => toggle?.onValueChanged.RemoveListener(onSwitch);
}
