namespace Wheelhouse.UI.Screens;

/// <summary>The bonus scale under the win screen's needle: 2 in the middle, 3 either side, 5 at the ends.</summary>
public static class NeedleScale
{
    public static int MultiplierAt(float x) => x switch
    {
        < -135f => 5,
        < -50f => 3,
        <= 45f => 2,
        <= 145f => 3,
        _ => 5,
    };
}
