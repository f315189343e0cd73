namespace Wheelhouse.Engine;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite (or a plain rounded panel when it has none) filling its rectangle, optionally only in part.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0..1 share shown when <see cref="type"/> is Filled.</summary>
    public float fillAmount = 1f;
    /// <summary>0 starts a horizontal fill at the left (a radial fill at the top); 1 at the other side.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    /// <summary>Corner radius in canvas units for panels without a sprite.</summary>
    public float cornerRadius;
    public bool preserveAspect;
}
