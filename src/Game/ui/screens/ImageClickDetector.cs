/*
 * Polls the pointer each frame, converts a press into the image's own canvas units and logs it if
 * it falls inside the rectangle.
 */
using Wheelhouse.Engine;

namespace Wheelhouse;

/// <summary>Debug aid: logs a line whenever the pointer goes down on this object's image.</summary>
public sealed class ImageClickDetector : Behaviour
{
    Image? image;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Update()
    {
        if (image == null || !Input.GetMouseButtonDown(0) || sceneObject.rectTransform is not { } rect) return;
        var local = CanvasSpace.ScreenToLocal(rect, Input.mousePosition);
        var (_, size) = rect.CanvasRect(CanvasSpace.CanvasSize(rect));
        // Moves the origin from pivot to minimum corner: for a 200 by 100 image with a centred
        // pivot, (-100, -50) becomes (0, 0).
        var fromCorner = local + size * rect.pivot;
        if (fromCorner.X >= 0 && fromCorner.Y >= 0 && fromCorner.X <= size.X && fromCorner.Y <= size.Y)
            Log.Info("Người dùng click vào hình ảnh " + sceneObject.name + ".");
    }
}
