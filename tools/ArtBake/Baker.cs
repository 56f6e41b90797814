using System.Collections.Concurrent;
using ArtBake.Audio;
using ArtBake.Content;
using ArtBake.Doll;
using ArtBake.Sheets;
using ArtBake.Ui;

namespace ArtBake;

/// <summary>Runs the whole generation: sprites, data, sounds, fonts and the review sheets.</summary>
public static class Baker
{
    /// <summary>Entry point: --out DIR (default assets), --sheets DIR (default contact-sheets beside the output).</summary>
    public static int Run(string[] args)
    {
        var outDir = Path.GetFullPath(Arg(args, "--out") ?? "assets");
        var sheets = Arg(args, "--sheets") ?? Path.Combine(Path.GetDirectoryName(outDir)!, "contact-sheets");
        var started = DateTime.UtcNow;
        // Generated folders are rebuilt from scratch so a removed item leaves no stale file.
        foreach (var sub in new[] { "Sprites", "Data", "Avatar", "Sounds", "Text", "RemoteConfig", "Fonts" })
            if (Directory.Exists(Path.Combine(outDir, sub))) Directory.Delete(Path.Combine(outDir, sub), true);
        Directory.CreateDirectory(outDir);

        var defs = Book.All();
        var rendered = new ConcurrentDictionary<(SLOT_ID, int), RenderedItem>();
        Parallel.ForEach(defs, d => rendered[(d.Slot, d.Id)] = ItemRenderer.Render(d));
        var items = defs.Select(d => rendered[(d.Slot, d.Id)]).ToList();
        Parallel.ForEach(items, r => ItemWriter.Write(outDir, r));
        CatalogWriter.Write(outDir, items);
        SequenceWriter.Write(outDir);
        Outfits.Write(outDir, defs);
        CityUnlockWriter.Write(outDir, defs);
        Events.Write(outDir);
        var bodies = DollModel.All.AsParallel().AsOrdered().Select(BodySprites.Render).ToList();
        DollWriter.Write(outDir, bodies, items);
        var ui = UiBake.Write(outDir, items);
        TextAssets.Write(outDir);
        Fonts.Copy(outDir);
        SoundBank.Write(outDir);

        var writer = new SheetWriter("/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf");
        ContactSheets.WriteCatalogs(sheets, writer, items, bodies[0]);
        ContactSheets.WriteGallery(sheets, writer, ui);
        Console.WriteLine($"{items.Count} items, {Directory.EnumerateFiles(outDir, "*", SearchOption.AllDirectories).Count()} files in {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        foreach (var g in defs.GroupBy(d => d.Slot).OrderBy(g => g.Key)) Console.WriteLine($"  {g.Key,-12} {g.Count(),4}");
        return 0;
    }

    private static string? Arg(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
