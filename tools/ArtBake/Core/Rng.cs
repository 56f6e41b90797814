namespace ArtBake.Core;

/// <summary>Small deterministic random source (xorshift), seeded per drawing so output never depends on order.</summary>
public sealed class Rng
{
    private ulong _state;

    /// <summary>Seeds from a number and a text key.</summary>
    public Rng(int seed, string key = "")
    {
        ulong h = 1469598103934665603UL ^ (ulong)(uint)seed;
        foreach (var ch in key) { h ^= ch; h *= 1099511628211UL; }
        _state = h == 0 ? 0x9E3779B97F4A7C15UL : h;
        for (var i = 0; i < 4; i++) Next();
    }

    /// <summary>Next raw 64-bit value.</summary>
    public ulong Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return _state;
    }

    /// <summary>Uniform float in [0, 1).</summary>
    public float F() => (Next() >> 40) / (float)(1UL << 24);

    /// <summary>Uniform float in [a, b).</summary>
    public float F(float a, float b) => a + (b - a) * F();

    /// <summary>Uniform integer in [a, b] (both included).</summary>
    public int I(int a, int b) => a + (int)(Next() % (ulong)(b - a + 1));

    /// <summary>One entry of a list.</summary>
    public T Pick<T>(IReadOnlyList<T> list) => list[I(0, list.Count - 1)];
}
