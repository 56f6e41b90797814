using System.Numerics;

namespace Engine.Tests.UI;

// Headless metrics: a character is 0.55 of the font size wide, a line 1.2 sizes high.
public class TextTests : UiFixture
{
    private Text Label(string value, float w, float h, int size = 10)
    {
        var t = Box("label", null, 0, 0, w, h).Node.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        return t;
    }

    private static string[] LineTexts(Text t) => t.Lines.Select(l => l.Text).ToArray();

    [Fact]
    public void Lines_wrap_at_spaces_and_break_only_words_too_long_for_a_line()
    {
        var t = Label("the quick brown fox", 60, 100);   // 10 characters a line
        Assert.Equal(new[] { "the quick", "brown fox" }, LineTexts(t));
        // Start indexes the source string: the nine characters of the first line and the dropped
        // space put "brown" at 10.
        Assert.Equal(10, t.Lines[1].Start);

        t.Value = "abcdefghijklmnopqrstuvwxy";
        Assert.Equal(new[] { "abcdefghij", "klmnopqrst", "uvwxy" }, LineTexts(t));

        t.Value = "one\ntwo\r\n\nthree";
        // A carriage return with its newline counts as one break, and the empty line between two
        // breaks is kept.
        Assert.Equal(new[] { "one", "two", "", "three" }, LineTexts(t));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 38.5f, 44f)]
    [InlineData(TextAnchor.LowerRight, 77f, 88f)]
    public void Alignment_places_the_lines_in_the_rect(TextAnchor alignment, float x, float y)
    {
        var t = Label("Hi", 88, 100);   // 11 wide, 12 high
        t.Alignment = alignment;
        // The offset runs from the rect's top left; centred, it is (88 - 11) / 2 = 38.5 and (100 -
        // 12) / 2 = 44.
        Assert.Equal(new Vector2(x, y), t.Lines[0].Offset);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rect_but_keeps_the_first()
    {
        var t = Label("a b c d", 10, 30);   // one character a line, two lines fit
        Assert.Equal(new[] { "a", "b" }, LineTexts(t));
        t.RectTransform.SizeDelta = new Vector2(10, 5);
        // Not even one 12-high line fits in 5 units, yet the first stays.
        Assert.Equal(new[] { "a" }, LineTexts(t));
        t.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(4, t.Lines.Count);
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "a b c d" }, LineTexts(t));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_without_breaking_words()
    {
        var t = Label("Daily Reward", 200, 50);
        t.BestFit = true;
        t.BestFitMinSize = 10;
        t.BestFitMaxSize = 60;
        // 12 characters in 200 units: 30 is the largest size on one line (198 wide, 36 high).
        Assert.Equal(30, t.AppliedFontSize);
        Assert.Single(t.Lines);

        t.RectTransform.SizeDelta = new Vector2(20, 5);
        // Nothing fits here, so the minimum size applies.
        Assert.Equal(10, t.AppliedFontSize);
    }

    [Fact]
    public void Text_is_normalised_to_composed_form()
    {
        var t = Label("Tie\u0302\u0301ng Vie\u0323\u0302t", 500, 50);
        Assert.Equal("Ti\u1EBFng Vi\u1EC7t", t.Value);
        t.Value = null!;
        Assert.Equal("", t.Value);
    }

    [Fact]
    public void Preferred_sizes_are_the_unwrapped_width_and_the_wrapped_height()
    {
        var t = Label("the quick brown fox", 60, 10);
        Assert.Equal(19 * 5.5f, t.PreferredWidth, 3);
        // Two wrapped lines, although the rect is only 10 high: its height does not limit the
        // preferred height.
        Assert.Equal(2 * 12, t.PreferredHeight, 3);
        t.RectTransform.SizeDelta = new Vector2(200, 10);
        Assert.Equal(12, t.PreferredHeight, 3);
    }
}
