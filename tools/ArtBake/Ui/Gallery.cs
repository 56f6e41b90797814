using SkiaSharp;

namespace ArtBake.Ui;

/// <summary>Named pictures grouped for the review sheets.</summary>
public sealed class Gallery
{
    /// <summary>Groups by sheet title.</summary>
    public Dictionary<string, List<(string Name, SKBitmap Bitmap)>> Groups { get; } = new();

    /// <summary>Adds a picture to a group.</summary>
    public void Add(string group, string name, SKBitmap bmp)
    {
        if (!Groups.TryGetValue(group, out var list)) Groups[group] = list = new();
        list.Add((name, bmp));
    }
}
