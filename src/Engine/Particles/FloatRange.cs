namespace Engine;

/// <summary>A closed range of floats drawn from uniformly; Min = Max gives a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range holding one value.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>A uniform draw in [Min, Max] (no draw is taken for a constant, so it costs no randomness).</summary>
    public float Sample(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => Constant(value);
}
