using System.Numerics;

namespace Wheelhouse.Vehicles.Decor;

/// <summary>Scrolls the main texture of this object's first material (belts, water, arrows on the road).</summary>
public sealed class Animationtexture : Behaviour
{
    public Vector2 Animationspeed = new(-0.5f, 0f);
    public Vector2 uvOffset = Vector2.Zero;

    MeshRenderer? meshRenderer;

    protected override void Awake() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        uvOffset += Animationspeed * Time.deltaTime;
        if (meshRenderer != null && meshRenderer.enabled)
            meshRenderer.material.SetTextureOffset("_MainTex", uvOffset);
    }
}
