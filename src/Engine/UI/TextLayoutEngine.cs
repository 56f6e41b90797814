/*
 * Turns a string, font and rectangle into positioned lines, and gives the unwrapped width and
 * wrapped height that layout asks for. Layout first settles the font size, by binary search under
 * best fit, then breaks the text, drops lines that do not fit when truncating, and aligns the
 * rest. The search, the preferred sizes and the final layout share one line breaker and one height
 * formula, so a change to either affects them together. The engine holds no state; the result
 * carries its key so that a caller can cache it.
 */
using System.Numerics;

namespace Engine;

/// <summary>Everything a text's layout depends on; equal keys give equal layouts.</summary>
internal readonly record struct TextLayoutKey(
    string Text, Font Font, IFontMetrics Metrics, int FontSize, float LineSpacing, TextAnchor Alignment,
    Vector2 RectSize, HorizontalWrapMode Horizontal, VerticalWrapMode Vertical, bool BestFit, int MinSize, int MaxSize);

/// <summary>A laid-out text: its lines, the font size used (after best fit) and its extent.</summary>
internal sealed class TextLayoutResult(TextLayoutKey key, TextLine[] lines, int fontSize, float lineHeight, float height, float width)
{
    /// <summary>
    /// Text.GetLayout compares this with a fresh key and lays out again when they differ.
    /// </summary>
    public TextLayoutKey Key { get; } = key;
    /// <summary>
    /// Only the lines kept after truncation; Height and Width cover the same lines.
    /// </summary>
    public TextLine[] Lines { get; } = lines;
    public int FontSize { get; } = fontSize;
    public float LineHeight { get; } = lineHeight;

    /// <summary>Height of all lines together.</summary>
    public float Height { get; } = height;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; } = width;
}

/// <summary>Breaks a text into lines inside a rectangle and aligns them, measuring through the font metrics.</summary>
internal static class TextLayoutEngine
{
    /// <summary>
    /// Slack for rounding, so that text exactly as large as its space still fits.
    /// </summary>
    private const float Epsilon = 0.001f;

    public static TextLayoutResult Layout(in TextLayoutKey key)
    {
        int size = key.FontSize;
        if (key.BestFit) size = BestFitSize(key);
        bool wrap = key.Horizontal == HorizontalWrapMode.Wrap;
        var raw = BreakLines(key.Text, key.Font, key.Metrics, size, wrap ? key.RectSize.X : float.PositiveInfinity, out _);
        float lineHeight = key.Metrics.LineHeight(key.Font, size);
        float advance = lineHeight * key.LineSpacing;

        int count = raw.Count;
        if (key.Vertical == VerticalWrapMode.Truncate && count > 1)
        {
            // The first line needs its full height and each further one only an advance: height 50
            // with line height and advance 20 gives 1 + floor(30 / 20) = 2 lines. A rectangle
            // lower than one line still shows one.
            int fit = key.RectSize.Y >= lineHeight ? 1 + (int)MathF.Floor((key.RectSize.Y - lineHeight) / advance + Epsilon) : 1;
            count = Math.Clamp(fit, 1, count);
        }

        float height = TotalHeight(count, lineHeight, advance);
        // Negative when the lines are taller than the rectangle and not upper-aligned: 60 units of
        // middle-aligned text in 40 start at -10 and spill equally at both ends.
        float top = (key.RectSize.Y - height) * key.Alignment.VerticalFromTop();
        float across = key.Alignment.Horizontal();
        var lines = new TextLine[count];
        float widest = 0;
        for (int i = 0; i < count; i++)
        {
            var (text, start, width) = raw[i];
            widest = MathF.Max(widest, width);
            // Offsets run right and down from the rectangle's top left corner, while canvas y runs
            // up, so Text subtracts Y from the top edge.
            lines[i] = new TextLine(text, start, new Vector2((key.RectSize.X - width) * across, top + i * advance), width);
        }
        return new TextLayoutResult(key, lines, size, lineHeight, height, widest);
    }

    /// <summary>Width of the widest line when nothing wraps.</summary>
    public static float PreferredWidth(string text, Font font, IFontMetrics metrics, int size)
    {
        float widest = 0;
        foreach (var (_, _, w) in BreakLines(text, font, metrics, size, float.PositiveInfinity, out _))
            widest = MathF.Max(widest, w);
        return widest;
    }

    /// <summary>Height of all lines when wrapped at the width (no wrapping for an infinite width).</summary>
    public static float PreferredHeight(string text, Font font, IFontMetrics metrics, int size, float lineSpacing, float wrapWidth)
    {
        int n = BreakLines(text, font, metrics, size, wrapWidth, out _).Count;
        float lh = metrics.LineHeight(font, size);
        return TotalHeight(n, lh, lh * lineSpacing);
    }

    /// <summary>
    /// Three lines of height 20 with an advance of 30 take 20 + 2 * 30 = 80.
    /// </summary>
    private static float TotalHeight(int lines, float lineHeight, float advance) =>
        lines == 0 ? 0 : lineHeight + (lines - 1) * advance;

    // The largest size in [min, max] whose lines fit the rectangle without breaking a word; else the minimum.
    private static int BestFitSize(in TextLayoutKey key)
    {
        // Swapped limits are put in order, and the lower one is raised to at least 1.
        int lo = Math.Max(1, Math.Min(key.MinSize, key.MaxSize)), hi = Math.Max(key.MinSize, key.MaxSize);
        int best = lo;
        bool wrap = key.Horizontal == HorizontalWrapMode.Wrap;
        // Halving relies on every size below a fitting one fitting too. From 10 to 40 it tries 25,
        // then 33 if that fits or 17 if not.
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(key, mid, wrap)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best;
    }

    private static bool Fits(in TextLayoutKey key, int size, bool wrap)
    {
        var lines = BreakLines(key.Text, key.Font, key.Metrics, size, wrap ? key.RectSize.X : float.PositiveInfinity, out bool brokeWord);
        // Cut pieces may all fit the width, but best fit prefers a smaller size with whole words.
        if (brokeWord) return false;
        float lh = key.Metrics.LineHeight(key.Font, size);
        if (TotalHeight(lines.Count, lh, lh * key.LineSpacing) > key.RectSize.Y + Epsilon) return false;
        // Catches unwrapped lines, and a single character wider than the rectangle, which is not
        // cut further.
        foreach (var (_, _, w) in lines)
            if (w > key.RectSize.X + Epsilon) return false;
        return true;
    }

    /// <summary>Splits at new lines, then wraps each paragraph greedily at spaces within the width.</summary>
    private static List<(string Text, int Start, float Width)> BreakLines(string text, Font font, IFontMetrics metrics, int size,
                                                                         float maxWidth, out bool brokeWord)
    {
        brokeWord = false;
        var result = new List<(string, int, float)>();
        if (string.IsNullOrEmpty(text)) return result;
        int p = 0;
        // Reaching text.Length itself gives a trailing new line its own empty last line: "a\n"
        // yields two lines.
        while (p <= text.Length)
        {
            int end = text.IndexOf('\n', p);
            if (end < 0) end = text.Length;
            // Drops the '\r' of a "\r\n" pair; start indices still count in the full text, as the
            // caret needs.
            int stop = end > p && text[end - 1] == '\r' ? end - 1 : end;
            WrapParagraph(text, p, stop, font, metrics, size, maxWidth, result, ref brokeWord);
            p = end + 1;
        }
        return result;
    }

    private static void WrapParagraph(string text, int start, int end, Font font, IFontMetrics metrics, int size, float maxWidth,
                                      List<(string, int, float)> into, ref bool brokeWord)
    {
        float Measure(int s, int e) => e <= s ? 0 : metrics.Measure(font, text.Substring(s, e - s), size).X;

        // A width of zero or less counts as unlimited; this path keeps all spaces.
        if (float.IsPositiveInfinity(maxWidth) || maxWidth <= 0)
        {
            into.Add((text.Substring(start, end - start), start, Measure(start, end)));
            return;
        }
        if (start == end)
        {
            into.Add(("", start, 0));
            return;
        }

        // A lineStart of -1 means no line is open. lineEnd stops after the last accepted word, so
        // spaces at a break are left out.
        int lineStart = -1, lineEnd = -1;
        int i = start;
        while (i < end)
        {
            while (i < end && text[i] == ' ') i++;
            if (i >= end) break;
            int wordStart = i;
            while (i < end && text[i] != ' ') i++;
            int wordEnd = i;

            // Measures the whole span, so the spaces between words count towards the width.
            if (lineStart >= 0 && Measure(lineStart, wordEnd) <= maxWidth + Epsilon)
            {
                lineEnd = wordEnd;
                continue;
            }
            if (lineStart >= 0) into.Add((text.Substring(lineStart, lineEnd - lineStart), lineStart, Measure(lineStart, lineEnd)));

            // The word starts a new line; a word wider than the line is cut into pieces that fit.
            int ws = wordStart;
            // Stopping at one character ends the loop even when the width is narrower than any
            // character.
            while (Measure(ws, wordEnd) > maxWidth + Epsilon && wordEnd - ws > 1)
            {
                brokeWord = true;
                // Each piece takes at least one character. With characters 10 wide and a width of
                // 35, "abcdefgh" gives "abc" and "def".
                int cut = ws + 1;
                while (cut < wordEnd && Measure(ws, cut + 1) <= maxWidth + Epsilon) cut++;
                into.Add((text.Substring(ws, cut - ws), ws, Measure(ws, cut)));
                ws = cut;
            }
            // The remainder, "gh" in that case, stays open so that following words can join it.
            lineStart = ws;
            lineEnd = wordEnd;
        }
        // Closes the last open line; a paragraph of only spaces still takes up one empty line.
        if (lineStart >= 0) into.Add((text.Substring(lineStart, lineEnd - lineStart), lineStart, Measure(lineStart, lineEnd)));
        else into.Add(("", start, 0));
    }
}
