namespace Engine.Desktop;

/// <summary>
/// The code points baked into font atlases: ASCII, Latin-1, Latin Extended-A and -B, the Vietnamese
/// block and common punctuation. A glyph not baked is drawn as "?", so the set covers every language we ship.
/// </summary>
internal static class GlyphSet
{
    public static int[] CodePoints { get; } = Build();

    private static int[] Build()
    {
        var set = new SortedSet<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) set.Add(c); }
        Range(0x20, 0x7E);      // ASCII
        Range(0xA0, 0xFF);      // Latin-1: French, German, Spanish, Portuguese...
        Range(0x100, 0x17F);    // Latin Extended-A
        Range(0x180, 0x24F);    // Latin Extended-B (Vietnamese horn letters)
        Range(0x300, 0x323);    // combining accents, for text that arrives decomposed
        Range(0x1EA0, 0x1EF9);  // Vietnamese
        Range(0x2010, 0x2026);  // dashes, quotes, ellipsis
        set.Add(0x20AB);        // dong sign
        set.Add(0x20AC);        // euro sign
        set.Add(0x2022);        // bullet
        return set.ToArray();
    }
}
