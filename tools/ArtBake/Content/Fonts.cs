namespace ArtBake.Content;

/// <summary>Ships Debian's Quicksand (display) and DejaVu Sans (text) with their licence files.</summary>
public static class Fonts
{
    /// <summary>Copies the fonts and copyright files into Fonts/.</summary>
    public static void Copy(string root)
    {
        var dir = Path.Combine(root, "Fonts");
        Directory.CreateDirectory(dir);
        foreach (var f in new[] { "Quicksand-Bold.ttf", "Quicksand-Medium.ttf" }) File.Copy($"/usr/share/fonts/truetype/quicksand/{f}", Path.Combine(dir, f), true);
        foreach (var f in new[] { "DejaVuSans.ttf", "DejaVuSans-Bold.ttf" }) File.Copy($"/usr/share/fonts/truetype/dejavu/{f}", Path.Combine(dir, f), true);
        File.Copy("/usr/share/doc/fonts-quicksand/copyright", Path.Combine(dir, "Quicksand-LICENSE.txt"), true);
        File.Copy("/usr/share/doc/fonts-dejavu-core/copyright", Path.Combine(dir, "DejaVu-LICENSE.txt"), true);
    }
}
