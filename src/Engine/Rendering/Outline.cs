namespace Wheelhouse.Engine.Rendering;

/// <summary>A coloured rim drawn around every mesh of its object and the object's children.</summary>
public sealed class Outline : Behaviour
{
    public Color OutlineColor = Color.White;
    /// <summary>Rim width in window pixels.</summary>
    public float OutlineWidth = 4f;

    protected internal override void OnEnable() => App.Current.Rendering.Add(this);
    protected internal override void OnDisable() => App.Current.Rendering.Remove(this);
}
