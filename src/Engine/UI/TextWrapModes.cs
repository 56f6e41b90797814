namespace Engine;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Break lines at spaces (or inside a word too long for a line).</summary>
    Wrap,
    /// <summary>Let lines run past the rectangle.</summary>
    Overflow,
}

/// <summary>What a text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Drop the lines that do not fit (the first line is always kept).</summary>
    Truncate,
    /// <summary>Let lines run past the rectangle.</summary>
    Overflow,
}
