namespace Wheelhouse.Engine.UI;

/// <summary>One slice of a <see cref="SpinWheel"/>: what it shows, what it is worth and how likely it is.</summary>
public sealed class WheelPiece
{
    public Sprite? Icon;
    public string Label = "";
    public int Amount;
    /// <summary>Relative weight; a piece of 0 is never chosen.</summary>
    public float Chance = 1f;
}

/// <summary>
/// A prize wheel: its pieces sit clockwise round <see cref="wheel"/>, piece 0 at the top under the pointer. A spin
/// picks a piece by the pieces' chances, turns the wheel several times round and eases out onto that piece, then
/// reports it once. A spin asked for while one is running is ignored.
/// </summary>
public sealed class SpinWheel : Behaviour
{
    public readonly List<WheelPiece> pieces = new();
    /// <summary>The object that turns; its own object when not set.</summary>
    public Transform? wheel;
    public float spinDuration = 4f;
    public int fullTurns = 5;
    /// <summary>Called each time a piece's edge passes the pointer (a tick sound).</summary>
    public Action? onTick;

    Action<WheelPiece>? onSpinEnd;
    float startAngle, endAngle, elapsed;
    int chosen = -1, lastSlice;

    public bool IsSpinning { get; private set; }

    /// <summary>Degrees one piece spans.</summary>
    public float PieceAngle => pieces.Count == 0 ? 360f : 360f / pieces.Count;

    Transform Turning => wheel ?? transform;

    /// <summary>Sets what the next spin reports when it stops, replacing any earlier notification.</summary>
    public void SetSpinEnd(Action<WheelPiece> done) => onSpinEnd = done;

    /// <summary>Starts a spin; false when one is already running or there is nothing to win.</summary>
    public bool Spin()
    {
        if (IsSpinning) return false;
        chosen = Choose();
        if (chosen < 0)
        {
            Log.Warn($"spin wheel '{name}' has no piece with a chance");
            return false;
        }
        startAngle = Turning.localEulerAngles.Z;
        // Clockwise on screen is a falling z angle; piece i rests under the pointer at i × piece angle.
        float wobble = Rand.Range(-0.35f, 0.35f) * PieceAngle;
        float rest = chosen * PieceAngle + wobble;
        float from = Normalize(startAngle);
        endAngle = startAngle - fullTurns * 360f - Normalize(from - rest);
        elapsed = 0f;
        lastSlice = SliceAt(startAngle);
        IsSpinning = true;
        return true;
    }

    /// <summary>The piece under the pointer at wheel angle <paramref name="zAngle"/>.</summary>
    public int SliceAt(float zAngle)
    {
        if (pieces.Count == 0) return -1;
        return (int)MathF.Floor(Normalize(zAngle + PieceAngle * 0.5f) / PieceAngle) % pieces.Count;
    }

    protected internal override void Update()
    {
        if (!IsSpinning) return;
        elapsed += Time.deltaTime;
        float t = spinDuration <= 0f ? 1f : Math.Clamp(elapsed / spinDuration, 0f, 1f);
        float angle = startAngle + (endAngle - startAngle) * Easing.Evaluate(Ease.OutCubic, t);
        Turning.localEulerAngles = Turning.localEulerAngles with { Z = Normalize(angle) };
        int slice = SliceAt(angle);
        if (slice != lastSlice)
        {
            lastSlice = slice;
            onTick?.Invoke();
        }
        if (t < 1f) return;
        IsSpinning = false;
        var done = onSpinEnd;
        done?.Invoke(pieces[chosen]);
    }

    int Choose()
    {
        float total = 0f;
        foreach (var p in pieces) total += MathF.Max(0f, p.Chance);
        if (total <= 0f) return -1;
        float pick = Rand.Value * total;
        for (int i = 0; i < pieces.Count; i++)
        {
            float c = MathF.Max(0f, pieces[i].Chance);
            if (pick < c) return i;
            pick -= c;
        }
        for (int i = pieces.Count - 1; i >= 0; i--)
            if (pieces[i].Chance > 0f) return i;
        return -1;
    }

    static float Normalize(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
