using System.Numerics;

namespace Engine;

/// <summary>Measures text in a font; the desktop backend supplies real TrueType metrics.</summary>
public interface IFontMetrics
{
    /// <summary>Size in pixels of a single line of text at the given font size.</summary>
    Vector2 Measure(Font font, string text, float fontSize);

    /// <summary>Height of one line at the given font size (the distance between lines at line spacing 1).</summary>
    float LineHeight(Font font, float fontSize) => Measure(font, "A", fontSize).Y;
}

/// <summary>A TrueType font file. Headless, text is measured with a fixed average advance.</summary>
public sealed class Font(string name, string filePath)
{
    /// <summary>Name of the font.</summary>
    public string Name { get; } = name;

    /// <summary>The TTF file; empty for the default font.</summary>
    public string FilePath { get; } = filePath;

    /// <summary>Backend-owned font object.</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>Metrics of the current runtime (real TrueType metrics once a window exists; the approximation without a runtime).</summary>
    public static IFontMetrics Metrics => World.Find<IFontMetrics>() ?? ApproximateFontMetrics.Shared;

    /// <summary>The font of texts that name none; the backend draws it with its default face.</summary>
    public static Font Default { get; } = new("Default", "");

    /// <summary>Size of one line of text at the font size, through the current metrics.</summary>
    public Vector2 Measure(string text, float fontSize) => Metrics.Measure(this, text, fontSize);
}

/// <summary>Headless metrics: every character advances 0.55 of the font size; a line is 1.2 sizes tall.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    /// <summary>One instance for code that runs with no runtime current.</summary>
    internal static ApproximateFontMetrics Shared { get; } = new();

    /// <summary>Width from the character count, height 1.2 sizes.</summary>
    public Vector2 Measure(Font font, string text, float fontSize) =>
        new(text.Normalize().Length * fontSize * 0.55f, fontSize * 1.2f);

    /// <summary>1.2 font sizes.</summary>
    public float LineHeight(Font font, float fontSize) => fontSize * 1.2f;
}
