
namespace Wheelhouse.UI.Screens;

/// <summary>Debug aid: logs a line whenever the pointer goes down on this object's image.</summary>
public sealed class ImageClickDetector : Behaviour
{
    Image? image;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Update()
    {
        if (image == null || !Input.GetMouseButtonDown(0) || sceneObject.rectTransform is not { } rect) return;
        var (size, toScreen) = UiLayout.ScreenSpace(rect);
        if (UiLayout.Contains(toScreen, size, rect.pivot, Input.mousePosition))
            Log.Info("Người dùng click vào hình ảnh " + sceneObject.name + ".");
    }
}
