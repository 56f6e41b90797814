namespace ArtBake.Content;

/// <summary>
/// Ships Quicksand (display) and DejaVu Sans (text) with their licence files. The generator carries its own
/// copies (tools/ArtBake/Fonts, taken from Debian's fonts-quicksand and fonts-dejavu-core), so a clean clone
/// bakes the same bytes on any machine.
/// </summary>
public static class Fonts
{
    private static readonly string[] Files =
    [
        "Quicksand-Bold.ttf", "Quicksand-Medium.ttf", "Quicksand-LICENSE.txt",
        "DejaVuSans.ttf", "DejaVuSans-Bold.ttf", "DejaVu-LICENSE.txt",
    ];

    /// <summary>The folder of the generator's font copies, beside its binary.</summary>
    public static string Source => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>The font of the review sheets' captions.</summary>
    public static string SheetFont => Path.Combine(Source, "Quicksand-Bold.ttf");

    /// <summary>Copies the fonts and licence files into Fonts/.</summary>
    public static void Copy(string root)
    {
        var dir = Path.Combine(root, "Fonts");
        Directory.CreateDirectory(dir);
        foreach (var f in Files) File.Copy(Path.Combine(Source, f), Path.Combine(dir, f), true);
    }
}
