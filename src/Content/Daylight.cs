using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>The toy town's daylight: a warm sun with soft shadows, a blue sky fading to a pale horizon, and distance fog.</summary>
static class Daylight
{
    public static void Apply()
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
