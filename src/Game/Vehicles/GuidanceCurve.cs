using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>The sampled quadratic curve the guidance line draws through its three markers.</summary>
public static class GuidanceCurve
{
    /// <summary>
    /// Fills <paramref name="points"/> with B(t) for t = 0, 1/steps, 2/steps, … while t ≤ 1. The running sum is
    /// single precision on purpose: with 24 steps it passes 1 after 24 samples, with 12 it stays just below 1 and the
    /// 13th sample lands within rounding of <paramref name="p3"/>.
    /// </summary>
    public static void Sample(Vector3 p1, Vector3 p2, Vector3 p3, float steps, List<Vector3> points)
    {
        points.Clear();
        float step = 1f / steps;
        if (!(step > 0f) || float.IsInfinity(step)) return;
        for (float t = 0f; t <= 1f; t += step)
            points.Add(Lerp(Lerp(p1, p2, t), Lerp(p2, p3, t), t));
    }

    static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
}
