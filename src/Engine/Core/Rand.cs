namespace Wheelhouse.Engine.Core;

/// <summary>Uniform random numbers from one seedable source per app (--seed makes a run repeatable).</summary>
public static class Rand
{
    sealed class Source { public Random random = new(); }

    static Random source => ServiceRegistry.Current.Get<Source>().random;

    public static void Seed(int seed) => ServiceRegistry.Current.Get<Source>().random = new Random(seed);

    /// <summary>An int in [min, max); max itself is never returned unless min == max.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (float)source.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)source.NextDouble();
}
