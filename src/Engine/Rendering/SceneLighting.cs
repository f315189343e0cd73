namespace Wheelhouse.Engine.Rendering;

/// <summary>The ambient light, sky and fog of one running app; read and set through <see cref="RenderSettings"/>.</summary>
public sealed class SceneLighting
{
    public Color ambientLight = Color.Bytes(150, 165, 190);
    public Color ambientGroundColor = Color.Bytes(110, 100, 90);
    public Color skyColor = Color.Bytes(70, 150, 230);
    public Color skyHorizonColor = Color.Bytes(200, 228, 245);
    public bool fog = true;
    public Color fogColor = Color.Bytes(200, 228, 245);
    public float fogStartDistance = 40f;
    public float fogEndDistance = 160f;
}
