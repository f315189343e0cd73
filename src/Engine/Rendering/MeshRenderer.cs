namespace Wheelhouse.Engine.Rendering;

/// <summary>Draws a primitive <see cref="Mesh"/> with a <see cref="Material"/> at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh mesh = Mesh.Box;
    public Material material = new();
    public bool castShadows = true;

    protected internal override void OnEnable() => App.Current.Rendering.Add(this);
    protected internal override void OnDisable() => App.Current.Rendering.Remove(this);
}
