/*
 * Supplies add, subtract, scale and length for the value types that Tweening.To animates, one
 * stateless struct per type. Tweening passes the struct to ValueChannel as a type argument beside
 * the value type, so no instance is needed; int tweens use FloatMath and round in their setter.
 */
using System.Numerics;

namespace Engine;

/// <summary>The arithmetic a tweened value type needs, as static members so calls resolve without boxing.</summary>
internal interface ITweenMath<T>
{
    static abstract T Add(T a, T b);
    static abstract T Subtract(T a, T b);
    static abstract T Scale(T a, float factor);
    static abstract float Length(T a);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Add(float a, float b) => a + b;
    public static float Subtract(float a, float b) => a - b;
    public static float Scale(float a, float factor) => a * factor;
    /// <summary>
    /// Drops the sign, so a change of -3 measures the same as one of 3.
    /// </summary>
    public static float Length(float a) => MathF.Abs(a);
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Scale(Vector2 a, float factor) => a * factor;
    public static float Length(Vector2 a) => a.Length();
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public static Vector3 Scale(Vector3 a, float factor) => a * factor;
    public static float Length(Vector3 a) => a.Length();
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    /// <summary>
    /// Components may go negative (0.2 - 0.5 = -0.3) and are not clamped here; adding b back
    /// restores a only if that sign survives.
    /// </summary>
    public static Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color Scale(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);
    /// <summary>
    /// Alpha weighs as much as a colour component: 0.6 in R with 0.8 in A measures 1.
    /// </summary>
    public static float Length(Color a) => MathF.Sqrt(a.R * a.R + a.G * a.G + a.B * a.B + a.A * a.A);
}
