using System.Numerics;

namespace Wheelhouse.UI.Screens;

/// <summary>The reference canvas the stage title is placed on: 1280 high, or 720 wide on screens narrower than 9:16.</summary>
public static class TitlePlacement
{
    public static Vector2 ScreenFactor(float aspect)
    {
        var factor = new Vector2(aspect * 1280f, 1280f);
        return factor.X < 720f ? new Vector2(720f, 720f / aspect) : factor;
    }

    /// <summary>A window pixel as 0..1 across the whole window; the middle when there is no window.</summary>
    public static Vector2 AcrossScreen(Vector2 pixel, Vector2 screen) =>
        screen.X > 0f && screen.Y > 0f ? pixel / screen : new Vector2(0.5f);

    /// <summary>Anchored position over the viewport point <paramref name="viewport"/> (0..1 across the screen).</summary>
    public static Vector2 AnchoredPosition(Vector2 viewport, Vector2 screenFactor) =>
        (viewport - new Vector2(0.5f)) * screenFactor;
}
