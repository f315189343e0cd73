namespace Wheelhouse.Engine.Rendering;

/// <summary>
/// Ambient light (from the sky above and the ground below), the sky gradient behind cameras that clear to the
/// sky, and linear distance fog. Scene builders set these; they hold until changed.
/// </summary>
public static class RenderSettings
{
    static SceneLighting L => App.Current.Rendering.Lighting;

    public static Color ambientLight { get => L.ambientLight; set => L.ambientLight = value; }
    public static Color ambientGroundColor { get => L.ambientGroundColor; set => L.ambientGroundColor = value; }
    public static Color skyColor { get => L.skyColor; set => L.skyColor = value; }
    public static Color skyHorizonColor { get => L.skyHorizonColor; set => L.skyHorizonColor = value; }
    public static bool fog { get => L.fog; set => L.fog = value; }
    public static Color fogColor { get => L.fogColor; set => L.fogColor = value; }
    public static float fogStartDistance { get => L.fogStartDistance; set => L.fogStartDistance = value; }
    public static float fogEndDistance { get => L.fogEndDistance; set => L.fogEndDistance = value; }
}
