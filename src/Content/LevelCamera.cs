using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The camera and the daylight of the game scene: the camera follows the stage vehicle from above and behind.</summary>
static class LevelCamera
{
    public static CameraNew Build()
    {
        Daylight.Apply();
        var o = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        o.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 55f;
            c.farClipPlane = 400f;
            // The cab's dashboard covers the lower part of the portrait screen: frame the road above it.
            c.rect = new Rect(0f, 0.3f, 1f, 0.7f);
        });
        var follow = o.AddComponent<CameraNew>(c =>
        {
            c.currentRotation = EulerMath.FromEuler(42f, 0f, 0f);
            c.smothcam = 1f;
        });
        o.AddComponent<CameraOccluders>(c => c.follow = follow);
        return follow;
    }
}
