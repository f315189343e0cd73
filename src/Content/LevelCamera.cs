using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>The camera and the daylight of the game scene: the camera follows the stage vehicle from above and behind.</summary>
static class LevelCamera
{
    /// <summary>The driving view starts this far up a portrait window; the cab's dashboard fills the band below it.</summary>
    public const float ViewBottom = 0.3f;
    /// <summary>In a wide window the view starts just above the banner band; the cab's pods sit in its bottom corners.</summary>
    public const float LandscapeViewBottom = CabPieces.BannerBand / Canvas.ReferenceHeight;

    public static CameraNew Build()
    {
        Daylight.Apply();
        var o = new SceneObject("Main Camera") { tag = SceneCamera.MainCameraTag };
        o.AddComponent<SceneCamera>(c =>
        {
            c.fieldOfView = 55f;
            c.farClipPlane = 400f;
            c.cullingMask = LayerMask.Everything & ~(1 << ObjectLayers.Preview);
            // The cab's dashboard covers the lower part of the portrait screen: frame the road above it.
            c.rect = new Rect(0f, ViewBottom, 1f, 1f - ViewBottom);
        });
        o.AddComponent<OrientationViewport>(v => v.landscape = new Rect(0f, LandscapeViewBottom, 1f, 1f - LandscapeViewBottom));
        var follow = o.AddComponent<CameraNew>(c =>
        {
            c.currentRotation = EulerMath.FromEuler(42f, 0f, 0f);
            c.smothcam = 1f;
        });
        o.AddComponent<CameraOccluders>(c => c.follow = follow);
        return follow;
    }
}
