using System.Numerics;

namespace Wheelhouse.Engine.Rendering;

/// <summary>One live particle, in world space. <see cref="previousPosition"/> is where it was before the last step.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 previousPosition;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    /// <summary>This particle's share of the system's size (around 1).</summary>
    public float sizeScale;

    public readonly float normalizedAge => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
