using ArtBake.Core;
using ArtBake.Wardrobe;

namespace ArtBake.Content;

/// <summary>Tab sequences: one per theme and one per event, makeup tabs (lipstick first) then dress-up tabs (dress first).</summary>
public static class SequenceWriter
{
    /// <summary>Asset path of a theme's sequence.</summary>
    public static string ThemePath(THEME t) => $"Data/Sequence/Sequence_{t}";

    /// <summary>Asset path of an event's sequence.</summary>
    public static string EventPath(int index) => $"Data/Sequence/SequenceEvent_{index}";

    /// <summary>Writes all sequences.</summary>
    public static void Write(string root)
    {
        foreach (var t in Palette.Themes) Json.Write(Path.Combine(root, ThemePath(t) + ".json"), Sequence((int)t));
        for (var e = 0; e < Events.Real.Length; e++) Json.Write(Path.Combine(root, EventPath(e) + ".json"), Sequence(10 + e));
    }

    private static Dictionary<string, object?> Sequence(int seed)
    {
        // Keep the tutorial's needs (dress first, hair second; lipstick first), rotate the rest a little per theme.
        var dress = Catalogs.DressUpTabs.Take(2).Concat(Rotate(Catalogs.DressUpTabs.Skip(2).ToArray(), seed % 3)).ToList();
        var makeup = Catalogs.MakeUpTabs.Take(1).Concat(Rotate(Catalogs.MakeUpTabs.Skip(1).ToArray(), seed % 2)).ToList();
        var steps = makeup.Concat(dress).Select(s => Catalogs.All[s].AssetPath).ToList();
        return Json.Record("SequenceSO", ("_listStep", steps));
    }

    private static IEnumerable<SLOT_ID> Rotate(SLOT_ID[] a, int k) => a.Skip(k).Concat(a.Take(k));
}
