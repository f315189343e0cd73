/*
 * Draws and moves a looping capsule machine for the house ad. Compose builds the shapes once and
 * keeps the moving ones in fields, so it has to run before Animate. Animate works out every place
 * from the seconds alone and remembers nothing between calls, so a call with 0 puts the scene back
 * at its start. Each round lasts Drop seconds: the coin and the shaking come first, then the prize
 * falls and rolls.
 */
using System.Numerics;

namespace Wheelhouse.Services.Platform;

/// <summary>The capsule machine: capsules jiggle in the dome while the crank turns, and one rolls out of the chute every few seconds.</summary>
public sealed class CapsuleMachineCreative : HouseAdCreative
{
    /// <summary>
    /// Needs at least as many colours as InDome has places, seven here, because Compose picks one
    /// by capsule number.
    /// </summary>
    static readonly Color[] CapsuleColors =
        [Color.Hex("#F2A33A"), Color.Hex("#4CC9F0"), Color.Hex("#F15BB5"), Color.Hex("#9BE564"), Color.Hex("#FFD166"), Color.Hex("#7B61FF"), Color.Hex("#FF6B6B")];
    static readonly Vector2[] InDome = [new(-72, -5), new(0, -22), new(72, -3), new(-36, 58), new(40, 54), new(-90, 62), new(4, 112)];
    static readonly Vector2 Crank = new(-70, -170), Chute = new(70, -185);
    const float Drop = 2.5f, Floor = -245f;

    readonly Image[] capsules = new Image[InDome.Length];
    Image handle = null!, falling = null!, coin = null!;

    public override string Name => "capsule_machine_promo";
    public override Color Backdrop { get; } = Color.Hex("#B8436B");

    protected override void Compose(Transform t)
    {
        Words(t, "CAPSULE MACHINE", "Coins in, surprises out!", Color.Hex("#FFD166"),
            "Pick up the coins on the road", "and turn them into prizes!");
        var g = Group(t, "Machine", Vector2.Zero);
        Box(g, "Shadow", OverlayUi.Ink.WithAlpha(0.25f), new(0, Floor - 12), new(420, 20), 10);
        Dot(g, "Dome", Color.Hex("#E4F4FB"), new(0, 45), 300);
        for (int i = 0; i < capsules.Length; i++) capsules[i] = Dot(g, "Capsule", CapsuleColors[i], InDome[i], 56);
        Dot(g, "Shine", Color.White.WithAlpha(0.6f), new(-80, 140), 40);
        Box(g, "Collar", OverlayUi.Ink, new(0, -95), new(300, 26), 12);
        Box(g, "Base", Color.Hex("#D64545"), new(0, -168), new(260, 140), 24);
        Box(g, "Slot", OverlayUi.Ink, new(70, -128), new(56, 14), 7);
        Box(g, "Chute", OverlayUi.Ink, Chute, new(80, 54), 14);
        Dot(g, "Crank", OverlayUi.Paper, Crank, 60);
        handle = Dot(g, "Handle", OverlayUi.Ink, Crank, 18);
        falling = Dot(g, "Prize", CapsuleColors[0], Chute, 52);
        coin = Dot(g, "Coin", Color.Hex("#FFD166"), new(70, -50), 40);
    }

    public override void Animate(float seconds)
    {
        float cycle = seconds % Drop;
        int round = (int)(seconds / Drop);
        // The crank turns and the capsules shake for the first second of each round.
        float shake = cycle < 1f ? 1f - cycle : 0f;
        Place(handle, Round(Crank, 18f, -seconds * 2f - shake * 6f));
        // The phase differs with i, so the capsules move out of step. The absolute value lets them
        // hop up but not sink below their InDome places, where a shake of 0 leaves them.
        for (int i = 0; i < capsules.Length; i++)
            Place(capsules[i], InDome[i] + new Vector2(5f * MathF.Sin(seconds * 23f + i * 1.7f), 7f * MathF.Abs(MathF.Sin(seconds * 17f + i))) * shake);

        // The coin slides from y -50 to -128, the height of the slot, then has size zero until the
        // next round.
        float coinIn = Step(cycle, 0f, 0.45f, Ease.InQuad);
        Size(coin, new Vector2(coinIn < 1f ? 40f : 0f, coinIn < 1f ? 40f : 0f));
        Place(coin, new Vector2(70f, -50f - 78f * coinIn));

        // Out of the chute, a bounce on the floor, and a roll to the right.
        float fall = Bounce(Math.Clamp((cycle - 1f) / 0.6f, 0f, 1f));
        // Starts at 1.6 because the fall takes 0.6 s from 1. The prize lands at 1.36, is highest
        // in its hop at 1.48, rolls from x 70 to 180 by 2.3, and rests until 2.5.
        float roll = Step(cycle, 1.6f, 0.7f, Ease.OutQuad);
        bool shown = cycle >= 1f;
        // The round number changes when cycle returns to 0, while the prize is hidden, so the
        // colour does not switch in view. Round 0 takes index 2 and round 5 wraps to 0.
        falling.color = CapsuleColors[(round + 2) % CapsuleColors.Length];
        Size(falling, shown ? new Vector2(52f, 52f) : Vector2.Zero);
        Place(falling, new Vector2(Chute.X + 110f * roll, Chute.Y + (Floor + 14f - Chute.Y) * fall));
    }

    /// <summary>A drop that lands at 1, hops once and settles.</summary>
    static float Bounce(float p) => p < 0.6f ? p * p / 0.36f : 1f - 0.12f * MathF.Sin(MathF.PI * (p - 0.6f) / 0.4f);
}
