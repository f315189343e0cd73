/*
 * Draws a truck that drives in from the left and then stays in place while the road runs past
 * beneath it. Compose has to run before Animate, since it fills the fields that Animate moves.
 * Each place follows from the seconds alone, so a call with 0 puts the truck back out of sight.
 */
using System.Numerics;

namespace Wheelhouse.Services.Platform;

/// <summary>The garage: the orange truck drives in and cruises, wheels turning, over a road whose lines run past.</summary>
public sealed class GarageCreative : HouseAdCreative
{
    const float RoadY = -170f, DashGap = 180f;
    static readonly float[] WheelX = [-200f, -20f, 215f];
    const float WheelY = -115f;

    Transform truck = null!, body = null!;
    readonly Image[] dashes = new Image[6], bolts = new Image[3];

    public override string Name => "garage_promo";
    public override Color Backdrop => OverlayUi.Sky;

    protected override void Compose(Transform t)
    {
        Words(t, "WHEELHOUSE GARAGE", "Fresh paint, big wheels, shiny cargo.", OverlayUi.Accent,
            "Visit the garage between levels", "and make every truck your own!");
        OverlayUi.Panel(t, "Road", OverlayUi.Ink.WithAlpha(0.55f), new(0f, 0.55f), new(1f, 0.55f), new(0, RoadY), new(0, 60), raycastTarget: false);
        // Anchored to Middle like the road and the truck's group, not to Box's default Centre, so
        // that RoadY means the same height for all.
        for (int i = 0; i < dashes.Length; i++) dashes[i] = Box(t, "Dash", OverlayUi.Paper.WithAlpha(0.7f), new(0, RoadY), new(70, 8), 4, Middle);

        truck = Group(t, "Truck", Vector2.Zero);
        // The body is a group of its own, so it can bounce while the wheels, children of the
        // truck, stay on the road.
        body = OverlayUi.Rect(truck, "Body", Centre, Centre, Vector2.Zero, new(720, 500)).transform;
        Box(body, "Cargo", OverlayUi.Accent, new(-70, 10), new(380, 220), 18);
        Box(body, "Stripe", OverlayUi.Paper, new(-70, 10), new(380, 26));
        Box(body, "Cab", Color.Hex("#D9534F"), new(205, -25), new(170, 150), 22);
        Box(body, "Window", Color.Hex("#BFE3F5"), new(225, 10), new(90, 60), 10);
        for (int i = 0; i < WheelX.Length; i++)
        {
            var at = new Vector2(WheelX[i], WheelY);
            Dot(truck, "Wheel", OverlayUi.Ink, at, 96);
            Dot(truck, "Hub", Color.Hex("#C9CED6"), at, 40);
            bolts[i] = Dot(truck, "Bolt", Color.Hex("#5B6572"), at, 12);
        }
    }

    public override void Animate(float seconds)
    {
        float arrive = Step(seconds, 0f, 1.4f, Ease.OutCubic);
        Place(truck, new Vector2(-900f * (1f - arrive), 0f));
        // A little bounce on the springs as it pulls up, then an easy ride.
        Place(body, new Vector2(0f, 3f * MathF.Sin(seconds * 9f) * (1f - arrive) + 2f * MathF.Abs(MathF.Sin(seconds * 5f))));
        // The extra 20 radians are spread over the drive in: on a wheel of radius 48 they cover
        // 960 units, close to the 900 driven.
        float turn = -seconds * 7f - arrive * 20f;
        for (int i = 0; i < bolts.Length; i++) Place(bolts[i], Round(new Vector2(WheelX[i], WheelY), 12f, turn + i));
        float run = seconds * 260f;
        for (int i = 0; i < dashes.Length; i++)
        {
            // The remainder keeps the sign of a negative dividend, hence the correction below. For
            // dash 0 at 1 s, -260 becomes 820, then x 280 once half of 1080 is taken off. Dashes
            // wrap at 540 from the middle, outside the 720-wide canvas.
            float x = (i * DashGap - run) % (dashes.Length * DashGap);
            if (x < 0f) x += dashes.Length * DashGap;
            Place(dashes[i], new Vector2(x - dashes.Length * DashGap / 2f, RoadY));
        }
    }
}
