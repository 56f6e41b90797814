namespace Engine;

/// <summary>Seedable randomness. Integer ranges include both bounds.</summary>
public sealed class RandomSource(int seed)
{
    private Random _random = new(seed);

    public int Seed { get; private set; } = seed;

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>Uniform integer in [minInclusive, maxInclusive]; the bounds may come in either order.</summary>
    public int Range(int minInclusive, int maxInclusive)
    {
        if (maxInclusive < minInclusive) (minInclusive, maxInclusive) = (maxInclusive, minInclusive);
        return (int)_random.NextInt64(minInclusive, (long)maxInclusive + 1);
    }

    /// <summary>Uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>Uniform float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();
}

/// <summary>Static view of the current runtime's random source, for game code.</summary>
public static class Rng
{
    public static int Range(int minInclusive, int maxInclusive) => World.Get<RandomSource>().Range(minInclusive, maxInclusive);
    public static float Range(float min, float max) => World.Get<RandomSource>().Range(min, max);
    public static float Value => World.Get<RandomSource>().Value;
}
