/*
 * Draws and animates a house ad showing a road that runs to the horizon. Compose builds the whole
 * scene and keeps only the images that move: the sun, the road dashes and the flag's checks.
 * Animate then places those from the elapsed seconds alone, with no state carried between frames,
 * so Compose must have run first.
 */
using System.Numerics;

namespace Wheelhouse.Services.Platform;

/// <summary>The next level: a road runs to the horizon under a rising sun, its centre line rushing by, a flag waving where it ends.</summary>
public sealed class NewRoadsCreative : HouseAdCreative
{
    /// <summary>
    /// Vertical positions are measured from Horizon, so changing it moves the scenery together,
    /// apart from the cones, which have fixed heights.
    /// </summary>
    const float Horizon = 20f, RoadDepth = 260f;
    const int Strips = 40;

    readonly Image[] lines = new Image[6], checks = new Image[4];
    Image sun = null!;

    /// <summary>
    /// LocalAdNetwork passes this name on as the impression's instance name.
    /// </summary>
    public override string Name => "new_roads_promo";
    public override Color Backdrop { get; } = Color.Hex("#3B4A8F");

    protected override void Compose(Transform t)
    {
        Words(t, "NEW ROADS AHEAD", "Every level is a new job to do.", Color.Hex("#FFD166"),
            "Finish this level and", "a new road is waiting for you!");
        var g = Group(t, "Land", Vector2.Zero);
        sun = Dot(g, "Sun", OverlayUi.Accent, new(0, Horizon), 190);
        // The ground runs the width of the screen, however wide.
        OverlayUi.Panel(t, "Ground", Color.Hex("#5FA85A"), new(0f, 0.55f), new(1f, 0.55f), new(0, Horizon - RoadDepth / 2f), new(0, RoadDepth), raycastTarget: false);
        g = Group(t, "Road", Vector2.Zero);
        // The road narrows into the distance, strip by strip.
        for (int i = 0; i < Strips; i++)
        {
            // Depth at the strip's middle, from 0 at the horizon to 1 nearest the viewer. The
            // first strip has 0.0125 and is 67 wide; the last has 0.9875 and is 613. Strips lie
            // 6.5 apart but are 7.5 high, and the overlap hides seams.
            float d = (i + 0.5f) / Strips;
            Box(g, "Road", Color.Hex("#2E3440"), new(0, Horizon - d * RoadDepth), new(60f + 560f * d, RoadDepth / Strips + 1f));
        }
        // Made with no size; Animate gives each dash its size and place.
        for (int i = 0; i < lines.Length; i++) lines[i] = Box(g, "Line", OverlayUi.Paper, new(0, Horizon), Vector2.Zero, 3);
        Box(g, "Cone", OverlayUi.Accent, new(-300, -170), new(40, 60), 10);
        Box(g, "ConeStripe", OverlayUi.Paper, new(-300, -170), new(40, 10));
        Box(g, "Cone", OverlayUi.Accent, new(290, -130), new(34, 50), 9);
        Box(g, "ConeStripe", OverlayUi.Paper, new(290, -130), new(34, 8));
        Box(g, "Pole", OverlayUi.Paper, new(40, Horizon + 40), new(5, 80));
        // Checks 0 and 3 are light, 1 and 2 dark, which makes a chequered square in Animate's two
        // columns and two rows.
        for (int i = 0; i < checks.Length; i++) checks[i] = Box(g, "Check", i % 3 == 0 ? OverlayUi.Paper : OverlayUi.Ink, Vector2.Zero, new(18, 18));
        Box(g, "Sign", OverlayUi.Accent, new(-220, Horizon + 70), new(180, 64), 14);
        OverlayUi.Text(g, "SignWords", "NEXT LEVEL", 26, OverlayUi.Ink, Centre, Centre, new(-220, Horizon + 70), new(180, 64), bold: true);
        Box(g, "SignPost", OverlayUi.Paper, new(-220, Horizon + 8), new(8, 60));
    }

    public override void Animate(float seconds)
    {
        // The sun's centre goes from 40 below the horizon, when Step gives 0, to 70 above it, when
        // Step gives 1.
        Place(sun, new Vector2(0f, Horizon - 40f + 110f * Step(seconds, 0f, 6f, Ease.OutQuad)));
        for (int i = 0; i < lines.Length; i++)
        {
            // Each dash comes from the horizon towards the viewer, growing and speeding up as it nears.
            float d = (seconds * 0.45f + i / (float)lines.Length) % 1f;
            // Squaring makes the dash slow far away and fast up close. At 0 seconds dash 3 has d
            // 0.5 and near 0.25, so it sits 65 below the horizon and measures 6.75 by 13.
            float near = d * d;
            Place(lines[i], new Vector2(0f, Horizon - near * RoadDepth));
            Size(lines[i], new Vector2(3f + 15f * near, 4f + 36f * near));
        }
        for (int i = 0; i < checks.Length; i++)
        {
            int column = i % 2, row = i / 2;
            // The second column trails the first by 0.2 seconds (1.2 / 6), which gives the ripple;
            // both rows of a column move together.
            float wave = 4f * MathF.Sin(seconds * 6f - column * 1.2f);
            // 51.5 is the pole's right edge, 42.5, plus half a check; 71 puts the top row level
            // with the pole's top before the wave is added.
            Place(checks[i], new Vector2(51.5f + column * 18f, Horizon + 71f - row * 18f + wave));
        }
    }
}
