using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>A soft drop shadow drawn under the graphic on the same object (a panel's rounded shape, or a label's text).</summary>
public sealed class Shadow : Behaviour
{
    public Color effectColor = new(0f, 0f, 0f, 0.3f);
    /// <summary>Offset in canvas units (y up: negative drops the shadow below).</summary>
    public Vector2 effectDistance = new(0f, -8f);
    /// <summary>How far the shadow's edge fades out, in canvas units (panels only).</summary>
    public float softness = 14f;
}
