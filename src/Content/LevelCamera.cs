using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The camera and the daylight of the game scene: the camera follows the stage vehicle from above and behind.</summary>
static class LevelCamera
{
    public static CameraNew Build()
    {
        Daylight();
        var o = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        o.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 55f;
            c.farClipPlane = 400f;
            // The cab's dashboard covers the lower part of the portrait screen: frame the road above it.
            c.rect = new Rect(0f, 0.3f, 1f, 0.7f);
        });
        return o.AddComponent<CameraNew>(c =>
        {
            c.currentRotation = EulerMath.FromEuler(42f, 0f, 0f);
            c.smothcam = 1f;
        });
    }

    static void Daylight()
    {
        RenderSettings.ambientLight = Color.Bytes(122, 132, 156);
        RenderSettings.ambientGroundColor = Color.Bytes(92, 86, 78);
        RenderSettings.skyColor = Color.Bytes(84, 162, 236);
        RenderSettings.skyHorizonColor = Color.Bytes(210, 234, 250);
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.Bytes(210, 234, 250);
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 190f;
        var sun = new SceneObject("Sun");
        sun.transform.eulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.color = Color.Bytes(255, 246, 226); l.intensity = 1.05f; l.shadowStrength = 0.45f; });
    }
}
