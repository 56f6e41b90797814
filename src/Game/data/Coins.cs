using Engine;

namespace Corvane;

/// <summary>Coin arithmetic: whole numbers that stay between 0 and the 32-bit limit instead of wrapping.</summary>
public static class Coins
{
    /// <summary>The most coins a balance, price or reward can hold.</summary>
    public const int MAX = int.MaxValue;

    /// <summary><paramref name="balance"/> changed by <paramref name="change"/>, kept within 0..<see cref="MAX"/>.</summary>
    public static int Add(int balance, int change) => (int)Math.Clamp((long)balance + change, 0, MAX);

    /// <summary>The value a count-up from <paramref name="start"/> to <paramref name="target"/> shows at <paramref name="progress"/> (0..1): exact at both ends.</summary>
    public static int CountUpValue(int start, int target, double progress) =>
        progress >= 1 ? target : (int)(start + (long)Math.Ceiling(((long)target - start) * Math.Max(0, progress)));

    /// <summary>Lets a counter's text shrink so every balance up to <see cref="MAX"/> stays inside its chip.</summary>
    public static void FitChip(Text counter)
    {
        counter.BestFitMaxSize = counter.FontSize;
        counter.BestFitMinSize = Math.Min(counter.FontSize, 14);
        counter.BestFit = true;
    }
}
