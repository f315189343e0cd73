namespace Wheelhouse.Engine.Rendering;

/// <summary>A directional light (the sun) shining along its object's forward direction.</summary>
public sealed class Light : Behaviour
{
    public Color color = Color.White;
    public float intensity = 1f;
    /// <summary>How dark the shadows it casts are, 0 (none) to 1 (no direct light in shadow).</summary>
    public float shadowStrength = 0.6f;

    protected internal override void OnEnable() => App.Current.Rendering.Add(this);
    protected internal override void OnDisable() => App.Current.Rendering.Remove(this);
}
